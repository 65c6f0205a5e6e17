using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Art;
using ToyHeap.Game.Content.Levels;
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.StandardAssetsNew;
using ToyHeap.Game.Ui;

namespace ToyHeap.Game.Scenes.Level;

/// <summary>
/// The level's relax breaks: the controller that counts the interval, the corner countdown under the header and
/// the full-screen notice page, which pauses the clock while it covers the level; an interstitial follows it.
/// </summary>
public static class RelaxBreaks
{
    /// <summary>Builds the breaks; returns the corner pill, for the frame fit to place.</summary>
    public static RectTransform Build(UIPageController pages)
    {
        var corner = BuildCorner();
        BuildNotice(pages);

        var controller = new SceneObject("Relax Ads Controller").AddComponent<RelaxAdsController>();
        controller.userRemoveAdsInventory = Assets.Get(PlayerDataAssets.UserRemoveAdsInventory);
        controller.adsMediator = Assets.Get(AdAssets.Mediator);
        controller.config = Assets.Get(RelaxAdsAssets.Config);
        controller.levelDurationVar = Assets.Get(LevelAssets.LevelTime);
        controller.activeToyListVar = Assets.Get(LevelAssets.ActiveToyList);
        controller.toyInBoxListVar = Assets.Get(GameAssets.ToyInBoxesList);
        controller.readyForPlayerToStartInput = Assets.Get(GameAssets.ReadyForUserToInputEvent);
        controller.gamePauseEvent = Assets.Get(GameAssets.GamePauseEvent);
        controller.gameUnPauseEvent = Assets.Get(GameAssets.GameUnpauseEvent);
        controller.levelEndEvents = [Assets.Get(GameAssets.GameWinEvent), Assets.Get(GameAssets.TimeUpEvent), Assets.Get(GameAssets.ToyBoxFullEvent)];
        controller.levelContinueEvents = [Assets.Get(GameAssets.UserReviveEvent), Assets.Get(LosingAssets.UserClearBoxesEvent)];
        return corner;
    }

    private static RectTransform BuildCorner()
    {
        var canvas = UIKit.Canvas("Relax Corner Canvas", SortOrders.Corner);
        // Off the pile: the frame fit stands it in the strip under the header, or in the header's row on a landscape window.
        var pill = UIKit.Pill(canvas.Transform, GameSprites.Clock, RelaxAdsCornerNotificationUI.BreakText, width: 460f, height: 54f);
        pill.Panel.SceneObject.Name = "Relax Corner Panel";
        pill.Panel.Color = ArtColors.Ink.WithAlpha(0.7f);
        pill.Panel.RectTransform!.SetAnchors(new Vector2(0.5f, 1f));
        pill.Panel.RectTransform.AnchoredPosition = LevelFrameSizes.RelaxInStrip;
        pill.Label.FontSize = 38f;

        var transition = pill.Panel.SceneObject.AddComponent<UIElementTransition>();
        transition.showTransitions = [PageMotion.Zoom(0.3f, 1f, 0.3f), PageMotion.Fade(0f, 1f, 0.2f)];
        transition.hideTranstions = [PageMotion.Zoom(1f, 0.6f, 0.2f, TweenEaseType.easeInQuad), PageMotion.Fade(1f, 0f, 0.2f)];
        var corner = pill.Panel.SceneObject.AddComponent<RelaxAdsCornerNotificationUI>();
        corner.contentText = pill.Label;
        corner.animator = transition;
        return pill.Panel.RectTransform;
    }

    private static void BuildNotice(UIPageController pages)
    {
        var (page, panel, _, _, _, _) = PageKit.Build(pages, new PageSetup("Relax Notice Page", RelaxAdsCornerNotificationUI.BreakText, new Vector2(840f, 700f))
        {
            Close = PageClose.None, PausesGame = true,
        });
        UIKit.Icon(panel, GameSprites.Heart, 260f, new Vector2(0f, 60f));
        UIKit.Caption(panel, "Rest your eyes for a moment.\nAn ad comes next.", 50f, new Vector2(780f, 150f), new Vector2(0f, -190f));
        page.SceneObject.AddComponent<RelaxAdsFullScreenNotificationUI>().uiPage = page;
    }
}
