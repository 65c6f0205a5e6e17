using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Content.Art;
using ToyHeap.Game.StandardAssetsNew;
using ToyHeap.Game.Ui;

namespace ToyHeap.Game.Scenes.Level.Pages;

/// <summary>
/// The level's pages: a page canvas over everything with its controller, and the pause page, opened by a
/// pause button in the HUD's header. While the page is open the game is paused (the clock counts nothing)
/// and a dim backdrop takes every tap, so no toy can be picked; the sound toggles mute the music or the effects,
/// Resume closes it, Quit leaves the game.
/// </summary>
public static class PausePage
{
    /// <summary>Builds the page canvas with its controller and the pause page on it; returns the controller, which the level's other pages join.</summary>
    public static UIPageController Build(Canvas hud)
    {
        var canvas = UIKit.PageCanvas("Page Canvas");
        var controller = canvas.SceneObject.AddComponent<UIPageController>();
        var popup = PageKit.Build(controller, PageSetup.InLevel("Pause Page", "Paused", 1060f, coins: false));
        var page = popup.Page;

        SoundToggles.Row(popup.Content, size: 180f, gap: 80f, anchoredPosition: new Vector2(0f, 110f));
        UIKit.Button(popup.Content, "Resume", ButtonStyle.Go, new Vector2(580f, 170f), new Vector2(0f, -90f)).Button.onClick.Add(page.UI_CloseSelfOnly);
        var quit = UIKit.Button(popup.Content, "Quit", ButtonStyle.Later, new Vector2(580f, 170f), new Vector2(0f, -300f)).Button;
        quit.onClick.Add(quit.SceneObject.AddComponent<QuitApplicationFunction>().In_QuitApp);

        var header = hud.Transform.Find("Header") ?? throw new InvalidOperationException("The HUD has no header.");
        var pause = UIKit.IconButton(header, GameSprites.Pause, ButtonStyle.Ad, 124f);
        pause.RectTransform().SetAnchors(new Vector2(0f, 0.5f));
        pause.RectTransform().AnchoredPosition = new Vector2(100f, 8f);
        pause.onClick.Add(page.UI_CloseCurrentTopPageAndOpenMe);
        return controller;
    }

    private static RectTransform RectTransform(this Component component) => (RectTransform)component.Transform;
}
