using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Script.Ads;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Scenes.Start;

/// <summary>The scenes' ad objects: what the editor would have placed for the ad networks, the interstitials and the banner.</summary>
public static class AdsWiring
{
    /// <summary>Covers of scene changes that pass before the first scene-change interstitial.</summary>
    public const int FreeCovers = 3;

    /// <summary>
    /// The first scene's ad objects, each kept for the whole run: the networks' start-up, the interstitial after
    /// scene changes (counting covers for the run) and the app-open ad, which must be listening before the first
    /// network has started.
    /// </summary>
    public static void BuildStart()
    {
        var mediator = Assets.Get(AdAssets.Mediator);
        // Objects kept for the run read the purchase, so the record stays loaded for the run too.
        var removeAds = Assets.Get(PlayerDataAssets.UserRemoveAdsInventory);
        Assets.KeepAlive(removeAds);

        var start = new SceneObject("Ads Mediator Awaker").AddComponent<AdsMediatorAwaker>();
        start.mediator = mediator;

        var coverObject = new SceneObject("Interstitial On Scene Change");
        coverObject.AddComponent<KeepAcrossScenes>();
        var cover = coverObject.AddComponent<OpenInterstitialAdsWhenScreenIsCovered>();
        cover.adsMediator = mediator;
        cover.screenGotCoverInLoadingEvent = Assets.Get(GameAssets.ScreenCoveredEvent);
        cover.userRemoveAdsInventory = removeAds;
        cover.ignoreSomeFirstLoadingCount = FreeCovers;
        cover.interstitialShownEvent = Assets.Get(LosingAssets.InterstitialShownEvent);

        var appOpenObject = new SceneObject("App Open Ad");
        appOpenObject.AddComponent<KeepAcrossScenes>();
        var appOpen = appOpenObject.AddComponent<AdmobAppOpenAd>();
        appOpen.controller = Assets.Get(AdAssets.Admob);
        appOpen.userRemoveAdsInventory = removeAds;
    }

    /// <summary>A rewarded-ad button on <paramref name="button"/>'s object, showing ads through the mediator; wire its press and outcomes.</summary>
    public static WatchRewardAdsButton RewardedAd(Button button)
    {
        var ad = button.SceneObject.AddComponent<WatchRewardAdsButton>();
        ad.adsMediator = Assets.Get(AdAssets.Mediator);
        ad.rewardAdsFinishEvent = Assets.Get(AdAssets.RewardAdsSuccessEvent);
        ad.rewardAdsFailedEvent = Assets.Get(AdAssets.RewardAdsFailedEvent);
        return ad;
    }

    /// <summary>The level's banner: shown once the level is ready for the player, unless ads are removed.</summary>
    public static void BuildLevel()
    {
        var mediator = Assets.Get(AdAssets.Mediator);
        var removeAds = Assets.Get(PlayerDataAssets.UserRemoveAdsInventory);
        SceneWiring.Listen(new SceneObject("Banner"), GameAssets.ReadyForUserToInputEvent, () =>
        {
            if (!removeAds.HasPurchased()) mediator.In_ShowBanner();
        });
    }
}
