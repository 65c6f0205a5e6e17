using ToyHeap.Engine;
using ToyHeap.Engine.Testing;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Testing;

/// <summary>Finds a scene's pages and buttons by name and taps the buttons with the fake pointer, as a player would.</summary>
public sealed class PageDriver(EngineHost host, FakePointer pointer)
{
    public static UIPage Page(string name) => Objects.FindAll<UIPage>().Single(page => page.Name == name);

    /// <summary>Drawn and taking taps: the page's show has ended and nothing covers it.</summary>
    public static bool TakesInput(UIPage page) => page.CacheCanvas.Enabled && page.CachedCanvasGroup.BlocksRaycasts;

    public static Button Button(string name) => Objects.FindAll<Button>(includeInactive: true).Single(button => button.Name == name);

    /// <summary>Steps until the page named <paramref name="page"/> takes input; false when it has not after <paramref name="maxFrames"/>.</summary>
    public bool WaitUntilOpen(string page, int maxFrames = 64 * 3) => host.StepUntil(() => TakesInput(Page(page)), maxFrames);

    public void Tap(string button) => pointer.Tap(((RectTransform)Button(button).Transform).ScreenPosition);
}
