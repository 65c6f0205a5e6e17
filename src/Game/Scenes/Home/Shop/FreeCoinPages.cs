using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Art;
using ToyHeap.Game.Scenes.Start;
using ToyHeap.Game.Script.Home;
using ToyHeap.Game.StandardAssetsNew;
using ToyHeap.Game.Ui;

namespace ToyHeap.Game.Scenes.Home.Shop;

/// <summary>
/// The free-coin page (a claim once per cool-down, more coins per rewarded ad within the daily allowance) and the
/// rate prompt with the check that opens it.
/// </summary>
public static class FreeCoinPages
{
    private static readonly Vector2 WidePanelSize = new(1760f, 640f);

    /// <summary>The free-coin page under <paramref name="parent"/>.</summary>
    public static FreeCoinPage BuildFreeCoins(Transform parent, UIPageController controller)
    {
        var (page, panel, _, _, _, _) = PageKit.Build(controller, PageSetup.InShop("Free Coin Page", "Free Coins", new Vector2(900f, 1140f)), parent);
        var freeCoins = Assets.Get(PlayerDataAssets.UserFreeGoldInventory);
        var component = page.SceneObject.AddComponent<FreeCoinPage>();
        component.userCoinInventory = Assets.Get(PlayerDataAssets.UserCoinInventory);
        component.userFreeCoinInventory = freeCoins;

        // The free claim: a button over the countdown, which shows while the button is hidden.
        // On a wide window the two offers stand side by side on a low, wide panel, clear of the home's top bar.
        var wide = WideArrangement.On(page.SceneObject, panel, WidePanelSize, panel.AnchoredPosition);
        var free = PanelKit.Well(panel, "Free Claim", new Vector2(780f, 440f), new Vector2(0f, 210f), ArtColors.Gold.WithAlpha(0.25f));
        wide.Place(free, new Vector2(-410f, -10f));
        UIKit.Icon(free, GameSprites.Coin, 170f, new Vector2(-150f, 90f));
        UIKit.Caption(free, "+" + freeCoins.FreeCoinPerTime, 92f, new Vector2(300f, 120f), new Vector2(110f, 90f), ArtColors.Gold, outlined: true);
        var timer = UIKit.Rect(free, "Free Coin Timer", new Vector2(560f, 150f), new Vector2(0f, -110f));
        UIKit.Icon(timer, GameSprites.Clock, 90f, new Vector2(-150f, 0f));
        component.freeCoinCoolDownTimerText = UIKit.Caption(timer, "", 72f, new Vector2(300f, 150f), new Vector2(50f, 0f));
        var claim = UIKit.Button(free, "Claim", ButtonStyle.Go, new Vector2(460f, 160f), new Vector2(0f, -110f)).Button;
        claim.onClick.Add(component.In_OnPressClaimFreeCoin);
        component.claimFreeCoinButton = claim.SceneObject;

        // Coins per rewarded ad, while today's allowance lasts.
        var ads = PanelKit.Well(panel, "Ad Coins", new Vector2(780f, 380f), new Vector2(0f, -260f), ArtColors.Ad.WithAlpha(0.2f));
        wide.Place(ads, new Vector2(410f, -10f));
        UIKit.Icon(ads, GameSprites.Coin, 120f, new Vector2(-150f, 90f));
        UIKit.Caption(ads, "+" + freeCoins.CoinPerAds, 80f, new Vector2(300f, 110f), new Vector2(90f, 90f), ArtColors.Gold, outlined: true);
        var watch = UIKit.Button(ads, "Watch ad", ButtonStyle.Ad, new Vector2(460f, 150f), new Vector2(-60f, -70f)).Button;
        component.freeCoinByAdsButton = watch;
        component.freeAdsRemainText = UIKit.Caption(ads, "", 56f, new Vector2(180f, 120f), new Vector2(270f, -70f));
        var reward = AdsWiring.RewardedAd(watch);
        reward.adsSuccessEvent.Add(component.In_OnSuccessWatchAdsToGetFreeCoin);
        watch.onClick.Add(reward.In_OnPressButton);

        page.OnShowFinshed.Add(component.In_OnPageOpen);
        page.OnHideStart.Add(component.In_OnPageClose);
        return component;
    }

    /// <summary>The rate prompt under <paramref name="parent"/>, and the check that opens it (call its entry point when the home shows).</summary>
    public static CheckOpenRateGamePopup BuildRatePrompt(Transform parent, UIPageController controller)
    {
        var setup = PageSetup.InShop("Rate Game Page", "Enjoying ToyHeap?", new Vector2(900f, 1000f)) with { Close = PageClose.None };
        var (page, panel, _, _, _, _) = PageKit.Build(controller, setup, parent);
        var streak = Assets.Get(PlayerDataAssets.UserWinStreakData);
        for (int i = 0; i < 5; i++)
            UIKit.Icon(panel, GameSprites.Star, 140f, new Vector2((i - 2) * 150f, 250f + (i is 1 or 3 ? 20f : i == 2 ? 36f : 0f)));
        UIKit.Caption(panel, "You are on a roll! Would you rate us?", 48f, new Vector2(780f, 120f), new Vector2(0f, 90f));

        var answers = page.SceneObject.AddComponent<RateGamePopup>();
        answers.winStreakData = streak;
        answers.storePageUrl = Assets.Get(ShopAssets.StorePageUrl);
        answers.closeCmd.Add(page.UI_CloseSelfOnly);
        UIKit.Button(panel, "Rate", ButtonStyle.Go, new Vector2(560f, 160f), new Vector2(0f, -80f)).Button.onClick.Add(answers.In_OnPressRate);
        UIKit.Button(panel, "Later", ButtonStyle.Later, new Vector2(400f, 130f), new Vector2(0f, -250f)).Button.onClick.Add(answers.In_OnPressLater);
        UIKit.Button(panel, "Never", ButtonStyle.Later, new Vector2(300f, 110f), new Vector2(0f, -390f)).Button.onClick.Add(answers.In_OnPressNever);

        var check = page.SceneObject.AddComponent<CheckOpenRateGamePopup>();
        check.winStreakData = streak;
        check.openRateGameHandler.Add(() => controller.RequestKeepCurrentAndOpenNewPage(page));
        return check;
    }
}
