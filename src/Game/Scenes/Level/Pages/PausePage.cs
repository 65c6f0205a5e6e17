using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Components;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Art;
using ToyHeap.Game.StandardAssetsNew;
using ToyHeap.Game.Ui;

namespace ToyHeap.Game.Scenes.Level.Pages;

/// <summary>
/// The level's pages: a page canvas over everything with its controller, and the pause page, opened by a
/// pause button in the HUD's header or the back key. While the page is open the game is paused (the clock counts
/// nothing) and a dim backdrop takes every tap, so no toy can be picked; the sound toggles mute the music or the
/// effects, Resume closes it, Home leaves the level as a loss (as giving up does) and Quit game asks before the
/// game closes.
/// </summary>
public static class PausePage
{
    private static readonly Vector2 WideButton = new(580f, 170f);
    private static readonly Vector2 HalfButton = new(390f, 150f);

    /// <summary>Builds the page canvas with its controller and the pause page on it; returns the controller, which the level's other pages join.</summary>
    public static UIPageController Build(Canvas hud)
    {
        var canvas = UIKit.PageCanvas("Page Canvas");
        var controller = canvas.SceneObject.AddComponent<UIPageController>();
        // No taller than its three rows need, so on a short landscape window its ribbon stays under the header's stars.
        var popup = PageKit.Build(controller, PageSetup.InLevel("Pause Page", "Paused", 900f, coins: false));
        var page = popup.Page;
        var question = QuitQuestionPage.Build(controller);

        SoundToggles.Row(popup.Content, size: 180f, gap: 80f, anchoredPosition: new Vector2(0f, 190f));
        UIKit.Button(popup.Content, "Resume", ButtonStyle.Go, WideButton, new Vector2(0f, 0f), GameSprites.Play).Button.onClick.Add(page.UI_CloseSelfOnly);
        BuildHome(popup.Content, new Vector2(-205f, -200f));
        var quit = UIKit.Button(popup.Content, "Quit game", ButtonStyle.Later, HalfButton, new Vector2(205f, -200f)).Button;
        quit.onClick.Add(() => page.UI_KeepSelfAndOpenPage(question));

        var header = hud.Transform.Find("Header") ?? throw new InvalidOperationException("The HUD has no header.");
        var pause = UIKit.IconButton(header, GameSprites.Pause, ButtonStyle.Ad, 124f);
        pause.RectTransform().SetAnchors(new Vector2(0f, 0.5f));
        pause.RectTransform().AnchoredPosition = new Vector2(100f, 8f);
        pause.onClick.Add(page.UI_CloseCurrentTopPageAndOpenMe);
        // A won level is over: nothing is left to pause or to give up.
        SceneWiring.Listen(pause.SceneObject, GameAssets.GameWinEvent, () => pause.Interactable = false);

        var back = canvas.SceneObject.AddComponent<BackKey>();
        back.pages = controller;
        back.onBareScreen.Add(() =>
        {
            if (pause.IsInteractableInHierarchy) pause.onClick.Invoke();
        });
        return controller;
    }

    // Home gives the level up: the loss is counted, and the life was spent when the level started.
    private static void BuildHome(Transform content, Vector2 at)
    {
        var home = UIKit.Button(content, "Home", ButtonStyle.Later, HalfButton, at).Button;
        home.onClick.Add(Assets.Get(LosingAssets.UserLoseEvent).Raise);
        SceneWiring.LoadOnClick(home, SceneNames.Home);
    }

    private static RectTransform RectTransform(this Component component) => (RectTransform)component.Transform;
}
