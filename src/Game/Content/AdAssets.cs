using ToyHeap.Engine;
using ToyHeap.Game.Script.Ads;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Content;

/// <summary>
/// The ad system's shared assets: the two network controllers in priority order, the mediator and its result
/// events, and the remove-ads flag the ad triggers read.
/// </summary>
public static class AdAssets
{
    public static readonly AssetKey<GameEvent> RewardAdsSuccessEvent = Event(nameof(RewardAdsSuccessEvent));
    public static readonly AssetKey<GameEvent> RewardAdsFailedEvent = Event(nameof(RewardAdsFailedEvent));
    public static readonly AssetKey<GameEvent> InterstitialAdsCloseEvent = Event(nameof(InterstitialAdsCloseEvent));
    public static readonly AssetKey<StringVariable> SelectedAdsNetworkName = new(nameof(SelectedAdsNetworkName), () => new StringVariable { _value = "admob" });

    // Until the player's saved data exists the flag is a plain variable; the saved remove-ads inventory replaces it.

    public static readonly AssetKey<AdmobController> Admob = new(nameof(Admob), () => new AdmobController
    {
        identicalName = "admob",
        placementAndroid = new AdmobController.PlacementIdGroup
        {
            banner = AdUnitIds.AdmobBanner,
            video = AdUnitIds.AdmobInterstitial,
            reward = AdUnitIds.AdmobRewarded,
            openAd = AdUnitIds.AdmobAppOpen,
        },
    });

    public static readonly AssetKey<SecondNetworkAdsController> SecondNetwork = new(nameof(SecondNetwork), () => new SecondNetworkAdsController
    {
        identicalName = "second",
        gameIdAndroid = AdUnitIds.SecondNetworkGameId,
        testMode = true,
        placementAndroid = new SecondNetworkAdsController.PlacementIdGroup
        {
            banner = AdUnitIds.SecondNetworkBanner,
            video = AdUnitIds.SecondNetworkInterstitial,
            reward = AdUnitIds.SecondNetworkRewarded,
        },
    });

    public static readonly AssetKey<AdsMediator> Mediator = new(nameof(Mediator), () => new AdsMediator
    {
        adsControllerList = [Assets.Get(Admob), Assets.Get(SecondNetwork)],
        selectedAdsNetworkNameVar = Assets.Get(SelectedAdsNetworkName),
        rewardAdsSuccessEvent = Assets.Get(RewardAdsSuccessEvent),
        rewardAdsFailedEvent = Assets.Get(RewardAdsFailedEvent),
        interstitialAdsCloseEvent = Assets.Get(InterstitialAdsCloseEvent),
    });

    /// <summary>Declares every asset above, and the second network's placements on its (stand-in) side.</summary>
    public static void Declare()
    {
        Assets.Declare(RewardAdsSuccessEvent, RewardAdsFailedEvent, InterstitialAdsCloseEvent, SelectedAdsNetworkName,
            Admob, SecondNetwork, Mediator);
        var second = TestAds.Current.SecondNetwork;
        second.AddPlacement(AdUnitIds.SecondNetworkBanner, AdFormat.Banner);
        second.AddPlacement(AdUnitIds.SecondNetworkInterstitial, AdFormat.Interstitial);
        second.AddPlacement(AdUnitIds.SecondNetworkRewarded, AdFormat.Rewarded);
    }

    private static AssetKey<GameEvent> Event(string name) => new(name, () => new GameEvent());
}
