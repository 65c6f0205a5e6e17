using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Components;
using ToyHeap.Game.Content.Art;
using ToyHeap.Game.Scenes.Level;
using ToyHeap.Game.Scenes.Start;
using ToyHeap.Game.Script.Home;
using ToyHeap.Game.StandardAssetsNew;
using ToyHeap.Game.Ui;

namespace ToyHeap.Game.Scenes.Home.Popups;

/// <summary>
/// The lucky wheel's popup: the wheel with its eight prizes under a pointer, the free spin (or, once used, a spin
/// for a watched ad), and the reward sub-page that shows the prize won.
/// </summary>
public static class WheelPopup
{
    /// <summary>Reference units from the wheel's centre to its prizes' icons.</summary>
    private const float PrizeRadius = 225f;

    public static readonly LuckyDrawPopup.SpinConfig Spin = new()
    {
        duration = 1.5f,
        circleToRotateBeforeSlowingDown = 3,
        circleToRoateMoreBeforeStop = 4,
        slowDownToResultDuration = 4f,
    };

    // The pointer stays under the prize page's top, which covers the wheel when a spin ends.
    private static readonly Vector2 WidePanelSize = new(1800f, 1000f), WideButtons = new(430f, 0f);
    private const float WideWheelX = -500f;

    public static UIPage Build(UIPageController controller)
    {
        var (page, panel, content, _, close, _) = PageKit.Build(controller, new PageSetup("Lucky Draw Page", "Lucky Spin", new Vector2(940f, 1280f)));

        // On a wide window the wheel stands on the left of a low, wide panel and the buttons on its right, clear of the top bar.
        var wide = WideArrangement.On(page.SceneObject, panel, WidePanelSize, panel.AnchoredPosition);
        var board = UIKit.Rect(content, "Lucky Board", new Vector2(700f, 700f), new Vector2(0f, 90f));
        wide.Place(board, new Vector2(WideWheelX, -60f));
        var disc = board.SceneObject.AddComponent<Image>();
        disc.Sprite = GameSprites.WheelDisc;
        disc.RaycastTarget = false;
        var pointer = UIKit.Icon(content, GameSprites.Play, 150f, new Vector2(0f, 450f));
        wide.Place(pointer.RectTransform!, new Vector2(WideWheelX, 300f));
        pointer.Color = ArtColors.Red;
        pointer.Transform.LocalEulerAngles = new Vector3(0f, 0f, -90f);

        // Under the spin buttons, seen while they are away for a spin.
        var luck = UIKit.Caption(content, "Good luck!", 64f, new Vector2(700f, 100f), new Vector2(0f, -420f));
        wide.Place((RectTransform)luck.Transform.Parent!, WideButtons);
        var (freeSpin, freeLabel, _) = UIKit.Button(content, "SPIN", ButtonStyle.Go, new Vector2(620f, 180f), new Vector2(0f, -420f));
        var (adSpin, adLabel, _) = UIKit.Button(content, "Ad spin", ButtonStyle.Ad, new Vector2(620f, 180f), new Vector2(0f, -420f));
        wide.Place((RectTransform)freeSpin.Transform, WideButtons);
        wide.Place((RectTransform)adSpin.Transform, WideButtons);
        adLabel.RectTransform!.AnchoredPosition = new Vector2(-60f, 6f);
        var adCount = UIKit.Label(UIKit.Rect(adSpin.Transform, "Ad Count", new Vector2(200f, 80f), new Vector2(190f, 6f)), "(0/3)", 56f);

        var (rewardPage, prize, collect) = BuildRewardPage(panel, wide);

        var popup = page.SceneObject.AddComponent<LuckyDrawPopup>();
        popup.userLuckyDrawInventory = Assets.Get(PlayerDataAssets.UserLuckyDrawInventory);
        popup.userCoinInventory = Assets.Get(PlayerDataAssets.UserCoinInventory);
        popup.userBoosterInventory = Assets.Get(PlayerDataAssets.UserBoosterInventory);
        popup.rewardData = Assets.Get(HomeAssets.LuckyDrawRewards);
        popup.luckyDrawItemTemplate = PrizeTemplate();
        popup.spinConfig = Spin;
        popup.luckyBoardRootItem = board;
        (popup.closeButton, popup.freeSpinButton, popup.watchAdsToSpinButton) = (close, freeSpin, adSpin);
        popup.freeDrawRemainText = freeLabel;
        popup.freeAdsRemainText = adCount;
        (popup.receiveRewardPage, popup.receiveRewardDisplayItem) = (rewardPage, prize);

        page.OnShowStart.Add(popup.In_OnPageOpen);
        freeSpin.onClick.Add(popup.In_FreeSpinPress);
        var ad = AdsWiring.RewardedAd(adSpin);
        adSpin.onClick.Add(ad.In_OnPressButton);
        ad.adsSuccessEvent.Add(popup.In_FinishWatchAdsForFreeSpin);
        // Under the spin button: why an ad spin did not turn the wheel.
        var said = UIKit.Caption(content, "", 40f, new Vector2(820f, 60f), new Vector2(0f, -555f), ArtColors.RedDark);
        wide.Place((RectTransform)said.Transform.Parent!, WideButtons - new Vector2(0f, 135f));
        said.SceneObject.Name = "Ad Notice";
        var notice = new PageNotice(said);
        ad.adsNotReadyEvent.Add(() => notice.Show("No ad right now, try again soon"));
        ad.adsFailedEvent.Add(() => notice.Show("Watch to the end to spin"));
        collect.onClick.Add(popup.In_OnPressReceiveReward);
        collect.onClick.Add(() => popup.SetActiveReceiveRewardPage(false));
        return page;
    }

    // One wheel segment: the prize's icon and amount out along the segment's middle.
    private static LuckyDrawItemDisplayer PrizeTemplate()
    {
        var root = SceneObject.CreateTemplate<RectTransform>("Prize Segment");
        ((RectTransform)root.Transform).SizeDelta = Vector2.Zero;
        // Upright whatever the segment's place on the wheel and through the spin, so no amount reads upside down.
        var prize = UIKit.Rect(root.Transform, "Prize", Vector2.Zero, new Vector2(0f, PrizeRadius));
        prize.SceneObject.AddComponent<UprightOnScreen>();
        var (icon, amount) = PrizeParts(prize, Vector2.Zero, 110f, 50f);
        return Displayer(root, icon, amount);
    }

    private static (Image Icon, Text Amount) PrizeParts(Transform parent, Vector2 at, float iconSize, float textSize)
    {
        var icon = UIKit.Icon(parent, GameSprites.Coin, iconSize, at);
        var amount = UIKit.Label(UIKit.Rect(parent, "Amount", new Vector2(iconSize * 2f, textSize * 1.3f), at - new Vector2(0f, iconSize * 0.75f)), "+0", textSize);
        return (icon, amount);
    }

    private static LuckyDrawItemDisplayer Displayer(SceneObject obj, Image icon, Text amount)
    {
        var displayer = obj.AddComponent<LuckyDrawItemDisplayer>();
        displayer.boosterToSpriteMapper = Assets.Get(HomeAssets.BoosterToSpriteMapper);
        displayer.coinIconSprite = GameSprites.Coin;
        (displayer.rewardIconImage, displayer.rewardAmountText) = (icon, amount);
        return displayer;
    }

    // On the wide panel it is lower: its parts close up.
    private static (SceneObject Page, LuckyDrawItemDisplayer Prize, Button Collect) BuildRewardPage(RectTransform panel, WideArrangement wide)
    {
        var root = UIKit.Rect(panel, "Receive Reward Page", Vector2.Zero);
        root.StretchToParent();
        // Inside the panel's rim and under its ribbon, which stay in view; high enough to cover the wheel's pointer.
        root.SizeDelta = new Vector2(-60f, -145f);
        root.AnchoredPosition = new Vector2(0f, -42.5f);
        var dim = root.SceneObject.AddComponent<Image>();
        dim.Sprite = GameSprites.Panel;
        dim.Type = ImageType.Sliced;
        dim.Color = ArtColors.Darker(LevelStyle.Header, 0.45f);
        var sparkle = UIKit.Icon(root, GameSprites.Sparkle, 620f, new Vector2(0f, 120f));
        sparkle.Color = ArtColors.GoldLight.WithAlpha(0.9f);
        wide.Place(sparkle.RectTransform!, new Vector2(0f, 40f));
        var won = UIKit.Rect(root, "You Won", new Vector2(800f, 120f), new Vector2(0f, 380f));
        wide.Place(won, new Vector2(0f, 340f));
        UIKit.Label(won, "You won!", 96f, ArtColors.GoldLight);
        var shown = UIKit.Rect(root, "Prize", Vector2.Zero, new Vector2(0f, 120f));
        wide.Place(shown, new Vector2(0f, 40f));
        var (icon, amount) = PrizeParts(shown, Vector2.Zero, 280f, 96f);
        var collect = UIKit.Button(root, "Collect", ButtonStyle.Go, new Vector2(560f, 170f), new Vector2(0f, -380f)).Button;
        wide.Place((RectTransform)collect.Transform, new Vector2(0f, -330f));
        root.SceneObject.SetActive(false);
        return (root.SceneObject, Displayer(shown.SceneObject, icon, amount), collect);
    }
}
