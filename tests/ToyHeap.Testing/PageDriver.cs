using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Testing;

/// <summary>Finds a scene's pages and buttons by name and taps the buttons with the fake pointer, as a player would.</summary>
public sealed class PageDriver(EngineHost host, FakePointer pointer)
{
    /// <summary>The pointer that taps.</summary>
    public FakePointer Pointer => pointer;

    /// <summary>The one page named <paramref name="name"/>.</summary>
    public static UIPage Page(string name) => Objects.FindAll<UIPage>().Single(page => page.Name == name);

    /// <summary>The page named <paramref name="name"/>, or null while the scene has none.</summary>
    public static UIPage? FindPage(string name) => Objects.FindAll<UIPage>().SingleOrDefault(page => page.Name == name);

    /// <summary>Drawn and taking taps: the page's show has ended and nothing covers it.</summary>
    public static bool TakesInput(UIPage page) => page.CacheCanvas.Enabled && page.CachedCanvasGroup.BlocksRaycasts;

    /// <summary>The one button named <paramref name="name"/>, shown or not.</summary>
    public static Button Button(string name) => Objects.FindAll<Button>(includeInactive: true).Single(button => button.Name == name);

    /// <summary>
    /// The first shown button (any, with <paramref name="includeInactive"/>) whose name starts with
    /// <paramref name="prefix"/> somewhere under the object named <paramref name="under"/>; null when there is none.
    /// </summary>
    public static Button? FindButton(string under, string prefix, bool includeInactive = false) =>
        Objects.FindAll<Button>(includeInactive).FirstOrDefault(button => IsUnder(button.Transform, under) && button.Name.StartsWith(prefix, StringComparison.Ordinal));

    /// <summary>True when <paramref name="transform"/> or one of its parents is the object named <paramref name="name"/>.</summary>
    public static bool IsUnder(Transform transform, string name)
    {
        for (var t = transform; t != null; t = t.Parent)
            if (t.SceneObject.Name == name) return true;
        return false;
    }

    /// <summary>Steps until the page named <paramref name="page"/> takes input; false when it has not after <paramref name="maxFrames"/>.</summary>
    public bool WaitUntilOpen(string page, int maxFrames = 64 * 3) =>
        host.StepUntil(() => FindPage(page) is { } open && TakesInput(open), maxFrames, pointer.FrameDelta);

    /// <summary>Taps the one button named <paramref name="button"/>.</summary>
    public void Tap(string button) => Tap(Button(button));

    /// <summary>Taps the middle of <paramref name="target"/>'s rectangle.</summary>
    public void Tap(Component target) => pointer.Tap(((RectTransform)target.Transform).ScreenPosition);
}
