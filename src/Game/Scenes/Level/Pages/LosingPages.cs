using System.Globalization;
using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Art;
using ToyHeap.Game.Scenes.Start;
using ToyHeap.Game.Script.Ads;
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.StandardAssetsNew;
using ToyHeap.Game.Ui;

namespace ToyHeap.Game.Scenes.Level.Pages;

/// <summary>
/// The roads out of a lost level: a time-up opens the time-up page (once per level) and a full bar the out-of-box
/// page, each offering to go on for a rewarded ad or coins; giving up, or a second time-up, opens the
/// level-failed page, whose Retry plays the level again and whose Home leads home.
/// </summary>
public static class LosingPages
{
    private const float PanelHeight = 1000f;

    /// <summary>
    /// Canvas units from the screen's middle up to the panel's: with <see cref="PanelHeight"/> the page stands between
    /// the header and the bar, so the player still sees the clock and the full bar the page speaks of.
    /// </summary>
    private const float PanelRise = 80f;

    private static readonly Vector2 ButtonSize = new(600f, 170f);
    private static readonly Vector2 HalfButtonSize = new(390f, 170f);

    /// <summary>Where a half-width button of a pair stands from the pair's centre.</summary>
    private static readonly Vector2 HalfButtonOffset = new(205f, 0f);

    /// <summary>On a wide window: the picture on the left, the message and the offers on the right.</summary>
    private static readonly Vector2 WidePanelSize = new(1700f, 720f);

    /// <summary>Lower than the tall panel's rise, so the wide one clears a wide window's header.</summary>
    private const float WidePanelRise = 60f;

    private static readonly Vector2 WidePicture = new(-400f, 0f);
    private static readonly Vector2 WideLine = new(400f, 90f);
    private static readonly Vector2 WideOffers = new(400f, -90f);

    public static void Build(UIPageController pages)
    {
        var failed = BuildLevelFailedPage(pages);
        var timeUp = BuildTimeUpPage(pages, failed);
        var outOfBox = BuildOutOfBoxPage(pages, failed);

        var obj = new SceneObject("Losing Roads");
        var router = obj.AddComponent<CheckShowTimeUpOrLevelFailedPage>();
        router.hasUserUseCoinOrAdsToReviveVar = Assets.Get(LosingAssets.HasUserRevived);
        router.timeUpEvent = Assets.Get(GameAssets.TimeUpEvent);
        router.userLoseEvent = Assets.Get(LosingAssets.UserLoseEvent);
        router.openTimeUpPageCmd.Add(timeUp.UI_CloseCurrentTopPageAndOpenMe);
        router.openLevelFailedPageCmd.Add(failed.UI_CloseCurrentTopPageAndOpenMe);

        // A bar that fills while the player is already on a losing page (a flight that ends at the time-up) changes nothing.
        SceneWiring.Listen(obj, GameAssets.ToyBoxFullEvent, () =>
        {
            var top = pages.LastOpenPage;
            if (top != timeUp && top != failed) outOfBox.UI_CloseCurrentTopPageAndOpenMe();
        });

        LevelScene.AddWinStreak(obj);
    }

    private static UIPage BuildTimeUpPage(UIPageController pages, UIPage failed)
    {
        var popup = Popup(pages, "Time Up Page", "Time's up!", PageClose.CrossWiredByPage);
        int seconds = Assets.Get(GameAssets.LevelTimeAfterRevive).Value;
        var wide = Wide(popup);
        wide.Place(UIKit.Icon(popup.Content, GameSprites.Clock, 220f, new Vector2(0f, 165f)).RectTransform!, WidePicture);
        wide.Place(Line(popup.Content, $"Keep playing with {seconds} more seconds!", -10f), WideLine);

        var page = popup.Page.SceneObject.AddComponent<TimeUpPage>();
        Configure(page, popup, LosingAssets.ReviveCoinPrice);
        page.hasUserUseCoinOrAdsToReviveVar = Assets.Get(LosingAssets.HasUserRevived);
        page.userReviveEvent = Assets.Get(GameAssets.UserReviveEvent);
        var (ad, coins) = BuildOffers(popup, page, $"+{seconds}s", LosingAssets.ReviveCoinPrice, wide);
        ad.adsSuccessEvent.Add(page.In_WatchAdsSuccessToRevive);
        coins.onClick.Add(page.In_PressUseCoinToRevive);
        GiveUp(popup, page, failed);
        return popup.Page;
    }

    private static UIPage BuildOutOfBoxPage(UIPageController pages, UIPage failed)
    {
        var popup = Popup(pages, "Out Of Box Page", "No space left!", PageClose.CrossWiredByPage);
        var wide = Wide(popup);
        wide.Place(BuildFullBarPicture(popup.Content), WidePicture);
        wide.Place(Line(popup.Content, "Clear the bar: its toys go back to the pile.", -10f), WideLine);

        var page = popup.Page.SceneObject.AddComponent<OutOfBoxPage>();
        Configure(page, popup, LosingAssets.ClearBoxesCoinPrice);
        page.userClearBoxesEvent = Assets.Get(LosingAssets.UserClearBoxesEvent);
        var (ad, coins) = BuildOffers(popup, page, "Clear", LosingAssets.ClearBoxesCoinPrice, wide);
        ad.adsSuccessEvent.Add(page.In_WatchAdsSuccessToClearBoxes);
        coins.onClick.Add(page.In_PressUseCoinToClearBoxes);
        GiveUp(popup, page, failed);
        return popup.Page;
    }

    private static UIPage BuildLevelFailedPage(UIPageController pages)
    {
        // Nothing to go back to: the way on is a new try.
        var popup = Popup(pages, "Level Failed Page", "Level failed", PageClose.None);
        var wide = Wide(popup);
        var heart = UIKit.Icon(popup.Content, GameSprites.Heart, 240f, new Vector2(0f, 130f));
        heart.Color = ArtColors.Later;
        wide.Place(heart.RectTransform!, WidePicture);
        wide.Place(Line(popup.Content, "So close! Try the level again.", -40f), WideLine);

        var page = popup.Page.SceneObject.AddComponent<LevelFailedPage>();
        page.adsMediator = Assets.Get(AdAssets.Mediator);
        page.userRemoveAdsInventory = Assets.Get(PlayerDataAssets.UserRemoveAdsInventory);
        page.interstitialShownEvent = Assets.Get(LosingAssets.InterstitialShownEvent);

        var retry = UIKit.Button(popup.Content, "Retry", ButtonStyle.Go, HalfButtonSize, new Vector2(-205f, -190f), GameSprites.Play).Button;
        wide.Place((RectTransform)retry.Transform, WideOffers - HalfButtonOffset);
        retry.onClick.Add(page.UI_OnReplayCurrentLevel);
        SceneWiring.LoadOnClick(retry, SceneNames.Level);

        var home = UIKit.Button(popup.Content, "Home", ButtonStyle.Later, HalfButtonSize, new Vector2(205f, -190f)).Button;
        wide.Place((RectTransform)home.Transform, WideOffers + HalfButtonOffset);
        home.onClick.Add(page.UI_OnReturnHome);
        SceneWiring.LoadOnClick(home, SceneNames.Home);
        // Back from a lost level leads home.
        PageBack.Set(popup.Page, home);
        return popup.Page;
    }

    private static PageParts Popup(UIPageController pages, string name, string title, PageClose close)
    {
        var popup = PageKit.Build(pages, PageSetup.InLevel(name, title, PanelHeight) with { Close = close });
        popup.Panel.AnchoredPosition = new Vector2(0f, PanelRise);
        return popup;
    }

    private static WideArrangement Wide(PageParts popup)
    {
        var wide = WideArrangement.On(popup.Page.SceneObject, popup.Panel, WidePanelSize, new Vector2(0f, WidePanelRise));
        return wide;
    }

    // A line of the page's message across the area, y above its middle; returns its box.
    private static RectTransform Line(Transform area, string text, float y) =>
        (RectTransform)UIKit.Caption(area, text, 54f, new Vector2(780f, PanelHeight - 870f), new Vector2(0f, y)).Transform.Parent!;

    private static void Configure(ContinueLevelPage page, PageParts popup, AssetKey<IntegerVariable> price)
    {
        page.userCoinInventory = Assets.Get(PlayerDataAssets.UserCoinInventory);
        page.userWatchAdsReviveInventory = Assets.Get(PlayerDataAssets.UserWatchAdsToReviveInventory);
        page.coinToReviveVar = Assets.Get(price);
        page.userLoseEvent = Assets.Get(LosingAssets.UserLoseEvent);
        // No shop in the level yet: the page says why nothing happened.
        page.openShopPageCmd.Add(() => popup.Notice!.Show("Not enough coins"));
        page.closeSelfCmd.Add(popup.Page.UI_CloseSelfOnly);
        popup.Page.OnShowStart.Add(page.In_OnPageStartOpen);
    }

    // The two alternative contents: a rewarded ad while today's allowance lasts, else coins.
    private static (WatchRewardAdsButton Ad, Button Coins) BuildOffers(PageParts popup, ContinueLevelPage page, string reward,
        AssetKey<IntegerVariable> price, WideArrangement wide)
    {
        var adContent = UIKit.Rect(popup.Content, "Watch Ad Content", new Vector2(820f, 200f), new Vector2(0f, -170f));
        var watch = UIKit.Button(adContent, reward, ButtonStyle.Ad, ButtonSize, Vector2.Zero, GameSprites.Play).Button;
        var ad = AdsWiring.RewardedAd(watch);
        ad.adsNotReadyEvent.Add(() => popup.Notice!.Show("No ad right now, try again soon"));
        ad.adsFailedEvent.Add(() => popup.Notice!.Show("Watch to the end to go on"));
        watch.onClick.Add(ad.In_OnPressButton);

        var coinContent = UIKit.Rect(popup.Content, "Use Coin Content", new Vector2(820f, 200f), new Vector2(0f, -170f));
        var cost = Assets.Get(price).Value.ToString(CultureInfo.InvariantCulture);
        var coins = UIKit.Button(coinContent, cost, ButtonStyle.Pay, ButtonSize, Vector2.Zero, GameSprites.Coin).Button;

        wide.Place(adContent, WideOffers);
        wide.Place(coinContent, WideOffers);
        page.watchAdsToReviveContent = adContent.SceneObject;
        page.useCoinToReviveContent = coinContent.SceneObject;
        return (ad, coins);
    }

    // The cross gives the level up: the lose event, then the level-failed page in place of this one.
    private static void GiveUp(PageParts popup, ContinueLevelPage page, UIPage failed)
    {
        popup.Close!.onClick.Add(page.In_OnUserPressClose);
        popup.Close.onClick.Add(failed.UI_CloseCurrentTopPageAndOpenMe);
    }

    // Boxed toys' tiles on a tray: the bar that ran out of room.
    private static RectTransform BuildFullBarPicture(Transform content)
    {
        var tray = UIKit.Panel(content, GameSprites.Tray, LevelStyle.Tray, new Vector2(0.5f), new Vector2(0.5f),
            new Vector2(620f, 170f), new Vector2(0f, 150f), "Full Bar");
        for (int i = 0; i < 5; i++)
        {
            var tile = UIKit.Panel(tray.Transform, GameSprites.BoxTile, LevelStyle.Box, new Vector2(0.5f), new Vector2(0.5f),
                new Vector2(104f, 124f), new Vector2(-236f + 118f * i, 0f), $"Full Box {i}");
            UIKit.Icon(tile.Transform, i % 2 == 0 ? GameSprites.Star : GameSprites.Heart, 70f);
        }
        return tray.RectTransform!;
    }
}
