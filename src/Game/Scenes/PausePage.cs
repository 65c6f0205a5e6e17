using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Art;
using ToyHeap.Game.Content.UI;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Scenes;

/// <summary>
/// The level's pages: a page canvas over everything with its controller, and the pause page, opened by a
/// pause button in the HUD's header. While the page is open the game is paused (the clock counts nothing)
/// and a dim backdrop takes every tap, so no toy can be picked; the sound toggles mute the music or the effects,
/// Resume closes it, Quit leaves the game.
/// </summary>
public static class PausePage
{
    /// <summary>Over the HUD and the world; under the loading cover.</summary>
    public const int CanvasSortOrder = 100;

    public static UIPage Build(Canvas hud)
    {
        var canvas = UIKit.Canvas("Page Canvas", CanvasSortOrder);
        var controller = canvas.SceneObject.AddComponent<UIPageController>();
        var backdrop = BuildBackdrop(canvas.Transform);
        var page = PageKit.Page(canvas.Transform, "Pause Page");
        BuildPanel(page);
        controller.pageList.Add(page);

        // The backdrop lies outside the page, so it blocks taps on the pile for as long as the page is up,
        // also while the page animates and takes no input itself.
        page.OnShowStart.Add(Assets.Get<GameEvent>(GameAssets.GamePauseEvent).Raise);
        page.OnShowStart.Add(backdrop.Show);
        page.OnHideStart.Add(Assets.Get<GameEvent>(GameAssets.GameUnpauseEvent).Raise);
        page.OnHideStart.Add(backdrop.Hide);
        page.OnHideFinished.Add(() => backdrop.SceneObject.SetActive(false));

        var header = hud.Transform.Find("Header") ?? throw new InvalidOperationException("The HUD has no header.");
        var pause = UIKit.IconButton(header, GameSprites.Pause, ButtonStyle.Ad, 124f);
        pause.RectTransform().SetAnchors(new Vector2(0f, 0.5f));
        pause.RectTransform().AnchoredPosition = new Vector2(100f, 8f);
        pause.onClick.Add(page.UI_CloseCurrentTopPageAndOpenMe);
        return page;
    }

    private static UIElement BuildBackdrop(Transform canvas)
    {
        var backdrop = UIKit.Backdrop(canvas);
        backdrop.SceneObject.Name = "Pause Backdrop";
        backdrop.SceneObject.SetActive(false);
        return PageKit.Element(backdrop.SceneObject, [PageKit.Fade(0f, 1f, 0.25f)], [PageKit.Fade(1f, 0f, 0.2f)]);
    }

    private static void BuildPanel(UIPage page)
    {
        var panel = UIKit.Rect(page.Transform, "Pause Panel", new Vector2(840f, 880f), new Vector2(0f, -20f));
        UIKit.Panel(panel, GameSprites.Panel, ArtColors.Cream, Vector2.Zero, Vector2.One);

        var ribbon = UIKit.Rect(panel, "Pause Ribbon", new Vector2(780f, 200f), new Vector2(0f, 440f));
        UIKit.Panel(ribbon, GameSprites.Ribbon, LevelStyle.Header, Vector2.Zero, Vector2.One);
        UIKit.Label(ribbon, "Paused", 96f).RectTransform!.AnchoredPosition = new Vector2(0f, 14f);

        var sound = SoundToggles.Row(panel, 180f, 80f, new Vector2(0f, 210f));

        var buttons = UIKit.Rect(panel, "Pause Buttons", new Vector2(600f, 420f), new Vector2(0f, -115f));
        var resume = UIKit.Button(buttons, "Resume", ButtonStyle.Go, new Vector2(580f, 170f));
        resume.RectTransform().AnchoredPosition = new Vector2(0f, 110f);
        resume.onClick.Add(page.UI_CloseSelfOnly);
        var quit = UIKit.Button(buttons, "Quit", ButtonStyle.Later, new Vector2(580f, 170f));
        quit.RectTransform().AnchoredPosition = new Vector2(0f, -110f);
        quit.onClick.Add(quit.SceneObject.AddComponent<QuitApplicationFunction>().In_QuitApp);

        // The panel pops in, its ribbon swings into place, the sound toggles pop, the buttons rise; all leave together.
        PageKit.AddTo(page, PageKit.Element(panel.SceneObject,
            [PageKit.Zoom(0.5f, 1f, 0.3f), PageKit.Fade(0f, 1f, 0.15f)],
            [PageKit.Zoom(1f, 0.8f, 0.2f, TweenEaseType.easeInQuad), PageKit.Fade(1f, 0f, 0.2f)]), delayShowNext: 0.1f);
        PageKit.AddTo(page, PageKit.Element(ribbon.SceneObject,
            [PageKit.Zoom(0f, 1f, 0.3f), PageKit.Turn(-10f, 0f, 0.3f)],
            [PageKit.Fade(1f, 0f, 0.15f)]), delayShowNext: 0.05f);
        PageKit.AddTo(page, PageKit.Element(sound.SceneObject,
            [PageKit.Zoom(0.6f, 1f, 0.25f), PageKit.Fade(0f, 1f, 0.15f)],
            [PageKit.Fade(1f, 0f, 0.15f)]), delayShowNext: 0.05f);
        PageKit.AddTo(page, PageKit.Element(buttons.SceneObject,
            [PageKit.MoveY(-80f, 0f, 0.25f), PageKit.Fade(0f, 1f, 0.25f)],
            [PageKit.Fade(1f, 0f, 0.15f)]));
        page.hideOrder = ShowHideOrderType.Revert;
    }

    private static RectTransform RectTransform(this Component component) => (RectTransform)component.Transform;
}
