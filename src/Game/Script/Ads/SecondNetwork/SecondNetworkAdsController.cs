using ToyHeap.Engine;

namespace ToyHeap.Game.Script.Ads;

/// <summary>
/// The second network behind the mediator: a ready flag per format, set by the network's load notifications and
/// cleared before every load and after every show; a rewarded show's outcome becomes the finish or failed callback.
/// The network calls back on its own thread; every notification is handed to the main thread before it touches a flag.
/// </summary>
public partial class SecondNetworkAdsController : BaseAdsController,
    ISecondNetworkInitializationListener, ISecondNetworkLoadListener, ISecondNetworkShowListener
{
    public string gameIdAndroid = string.Empty;
    public string gameIdIos = string.Empty;
    public string gameIdAmazon = string.Empty;
    public bool testMode;
    public PlacementIdGroup placementAndroid = new();
    public PlacementIdGroup placementIOS = new();
    public PlacementIdGroup placementAmazon = new();
    public AdsReadyStatus adsReadyStatus = new();
    public bool isFailedConfig;

    // The main thread's context, where every notification of the network is handled.
    private SynchronizationContext? _mainThread;

    public string PlacementIdBanner => placementAndroid.banner;
    public string PlacementIdVideo => placementAndroid.video;
    public string PlacementIdReward => placementAndroid.reward;

    public PlacementIdGroup GetPlacementGroupForCurrentPlatform() => placementAndroid;

    public string SelectGameIdBaseOnPlatform() => gameIdAndroid;

    private static SecondNetworkStandIn Sdk => TestAds.Current.SecondNetwork;

    public override void Init()
    {
        if (isFailedConfig) return;
        _mainThread ??= MainThread.Context;
        if (string.IsNullOrEmpty(SelectGameIdBaseOnPlatform())) return;
        Sdk.Initialize(SelectGameIdBaseOnPlatform(), testMode, this);
    }

    public override bool IsBannerReady() => !isFailedConfig && adsReadyStatus.isBannerReady;

    public override void LoadBanner()
    {
        if (isFailedConfig) return;
        SetAdsReadyStatus(PlacementIdBanner, false);
        Sdk.BannerLoad(PlacementIdBanner);
    }

    public override void ShowBanner()
    {
        if (isFailedConfig) return;
        Sdk.BannerShow(PlacementIdBanner);
        Sdk.BannerSetPosition(AdPosition.Bottom);
    }

    public override void HideBanner()
    {
        if (!isFailedConfig) Sdk.BannerHide();
    }

    public override bool IsRewardVideoReady() => !isFailedConfig && adsReadyStatus.isRewardReady;

    public override void LoadRewardVideo()
    {
        if (isFailedConfig || adsReadyStatus.isRewardReady) return;
        // Not ready from the moment the load is asked for, whatever the SDK answers.
        SetAdsReadyStatus(PlacementIdReward, false);
        Sdk.Load(PlacementIdReward, this);
    }

    public override void ShowRewardVideo()
    {
        if (!isFailedConfig) Sdk.Show(PlacementIdReward, this);
    }

    public override bool IsVideoReady() => !isFailedConfig && adsReadyStatus.isVideoReady;

    public override void LoadVideo()
    {
        if (isFailedConfig || adsReadyStatus.isVideoReady) return;
        SetAdsReadyStatus(PlacementIdVideo, false);
        Sdk.Load(PlacementIdVideo, this);
    }

    public override void ShowVideo()
    {
        if (!isFailedConfig) Sdk.Show(PlacementIdVideo, this);
    }

    // The network's notifications: each runs its work on the main thread.
    public void OnSecondNetworkAdsAdLoaded(string placementId) => OnMainThread(() => SetAdsReadyStatus(placementId, true));

    public void OnSecondNetworkAdsFailedToLoad(string placementId, SecondNetworkError error, string message) =>
        OnMainThread(() => SetAdsReadyStatus(placementId, false));

    public void OnSecondNetworkAdsShowFailure(string placementId, SecondNetworkError error, string message) => OnMainThread(() =>
    {
        // Reported for the format that failed, so a reward button never hears an interstitial's failure;
        // an interstitial that could not show is over, as if closed.
        SetAdsReadyStatus(placementId, false);
        if (string.Equals(placementId, PlacementIdReward, StringComparison.Ordinal)) InvokeRewardFailedEvent();
        else if (string.Equals(placementId, PlacementIdVideo, StringComparison.Ordinal)) InvokeInterstitialAdsClose();
    });

    public void OnSecondNetworkAdsShowStart(string placementId) { }

    public void OnSecondNetworkAdsShowClick(string placementId) { }

    public void OnSecondNetworkAdsShowComplete(string placementId, ShowCompletionState showCompletionState) => OnMainThread(() =>
    {
        CheckRaiseRewardAdsEvent(placementId, showCompletionState);
        SetAdsReadyStatus(placementId, false);
        RequestLoadNextAds(placementId);
    });

    public void OnInitializationComplete() { }

    public void OnInitializationFailed(SecondNetworkError error, string message) { }

    /// <summary>Sets the flag of the first format whose placement is <paramref name="placementId"/>: banner, then video, then reward.</summary>
    public void SetAdsReadyStatus(string placementId, bool isReady)
    {
        var group = GetPlacementGroupForCurrentPlatform();
        if (string.Equals(placementId, group.banner, StringComparison.Ordinal)) adsReadyStatus.isBannerReady = isReady;
        else if (string.Equals(placementId, group.video, StringComparison.Ordinal)) adsReadyStatus.isVideoReady = isReady;
        else if (string.Equals(placementId, group.reward, StringComparison.Ordinal)) adsReadyStatus.isRewardReady = isReady;
    }

    protected override void OnLoaded()
    {
        _mainThread = MainThread.Context;
        if (!isFailedConfig) adsReadyStatus.ResetAll(false);
    }

    protected override void OnUnloaded()
    {
        if (!isFailedConfig) adsReadyStatus.ResetAll(false);
    }

    private void CheckRaiseRewardAdsEvent(string placementId, ShowCompletionState state)
    {
        if (!string.Equals(placementId, PlacementIdReward, StringComparison.Ordinal)) return;
        if (state == ShowCompletionState.Completed) InvokeRewardFinishEvent();
        else if (state is ShowCompletionState.Skipped or ShowCompletionState.Unknown) InvokeRewardFailedEvent();
    }

    private void RequestLoadNextAds(string placementId)
    {
        var group = GetPlacementGroupForCurrentPlatform();
        if (string.Equals(placementId, group.banner, StringComparison.Ordinal)) LoadBanner();
        else if (string.Equals(placementId, group.video, StringComparison.Ordinal)) LoadVideo();
        else if (string.Equals(placementId, group.reward, StringComparison.Ordinal)) LoadRewardVideo();
    }

    private void OnMainThread(Action work)
    {
        if (_mainThread == null) EngineLog.Error("{0} heard the network before it was loaded; the notification is dropped", this);
        else _mainThread.Post(static state => ((Action)state!)(), work);
    }
}
