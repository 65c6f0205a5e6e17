using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Ads;

/// <summary>
/// The first network behind the mediator: a thin adapter over <see cref="AdsAdmob"/>, which loads on its own
/// schedule. A load request reaches it only for a format that has given up after repeated failures.
/// </summary>
public partial class AdmobController : BaseAdsController
{
    public PlacementIdGroup placementAndroid = new();
    public PlacementIdGroup placementIOS = new();
    public PlacementIdGroup placementAmazon = new();
    public float delayReloadAdsWhenLoadFailed = 3.5f;
    public bool isFailedConfig;

    /// <summary>Raised when the wrapper has finished its start-up.</summary>
    public event Action? OnInitializedHandler;

    public string PlacementIdBanner => placementAndroid.banner;
    public string PlacementIdVideo => placementAndroid.video;
    public string PlacementIdReward => placementAndroid.reward;
    public string PlacementIdOpenAd => placementAndroid.openAd;

    public PlacementIdGroup GetPlacementGroupForCurrentPlatform() => placementAndroid;

    public override void Init()
    {
        if (isFailedConfig) return;
        AdsAdmob.Init(placementAndroid.banner, placementAndroid.video, placementAndroid.reward, placementAndroid.openAd,
            () => OnInitializedHandler?.Invoke());
    }

    public override bool IsBannerReady() => AdsAdmob.IsBannerReady();

    public override void LoadBanner() => AdsAdmob.LoadAgainIfGivenUp(AdFormat.Banner);

    public override void ShowBanner() => AdsAdmob.ShowBanner(AdPosition.Bottom);

    public override void HideBanner() => AdsAdmob.HideBanner();

    public override bool IsRewardVideoReady() => AdsAdmob.IsRewardedReady();

    public override void LoadRewardVideo() => AdsAdmob.LoadAgainIfGivenUp(AdFormat.Rewarded);

    public override void ShowRewardVideo() => AdsAdmob.ShowRewarded(rewarded =>
    {
        if (rewarded) InvokeRewardFinishEvent();
        else InvokeRewardFailedEvent();
    });

    public override bool IsVideoReady() => AdsAdmob.IsInterstitialReady();

    public override void LoadVideo() => AdsAdmob.LoadAgainIfGivenUp(AdFormat.Interstitial);

    // No close receiver: this controller never reports an interstitial's close.
    public override void ShowVideo() => AdsAdmob.ShowInterstitial(null);

    protected override void OnCreated() => isFailedConfig = Validator.CheckNullAllSerializedFields(this, null);
}
