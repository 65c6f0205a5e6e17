using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Ads;

/// <summary>
/// Every banner, interstitial and rewarded request of the game: served by the first controller in list order
/// that has that format ready; each controller passed over is told to load one. Results come back only as the
/// three shared events. Knows nothing of the remove-ads flag: callers that honour it check it themselves.
/// </summary>
public class AdsMediator : DataAsset
{
    public BaseAdsController[] adsControllerList = [];
    public StringVariable? selectedAdsNetworkNameVar;
    public GameEvent? rewardAdsSuccessEvent;
    public GameEvent? rewardAdsFailedEvent;
    public GameEvent? interstitialAdsCloseEvent;
    public bool isFailedConfig;

    private BaseAdsController? _selectedAdsController;

    /// <summary>The controller chosen by provider name; chosen now when there is none yet.</summary>
    public BaseAdsController? SelectedAdsController
    {
        get
        {
            if (_selectedAdsController == null) CheckRePickAdsControllerBaseOnProviderName();
            return _selectedAdsController;
        }
    }

    /// <summary>The check an editor makes when the asset is saved: every event, the name variable and every listed controller set.</summary>
    public bool CheckConfig()
    {
        isFailedConfig = Validator.CheckNullAllSerializedFields(this, null) || Array.Exists(adsControllerList, NoneCheck.IsNone);
        return isFailedConfig;
    }

    /// <summary>Starts every network, in list order.</summary>
    public void Init()
    {
        if (isFailedConfig) return;
        foreach (var controller in adsControllerList) controller.Init();
    }

    /// <summary>Asks every network for a banner, a rewarded ad and an interstitial, in list order.</summary>
    public void PreloadAllNeccessaryAds()
    {
        if (isFailedConfig) return;
        foreach (var controller in adsControllerList)
        {
            controller.LoadBanner();
            controller.LoadRewardVideo();
            controller.LoadVideo();
        }
    }

    public bool IsBannderReady() => !isFailedConfig && PickBannerReadyNetwork() != null;

    public void ShowBanner()
    {
        if (isFailedConfig) return;
        PickBannerReadyNetwork()?.ShowBanner();
    }

    /// <summary>Hides the banner of every network, also those that never showed one.</summary>
    public void HideBanner()
    {
        if (isFailedConfig) return;
        foreach (var controller in adsControllerList) controller.HideBanner();
    }

    public bool IsRewardVideoAdsReady() => !isFailedConfig && PickRewardVideoReadyNetwork() != null;

    /// <summary>Shows a rewarded ad of the first ready network; does nothing (no event) when none is ready.</summary>
    public void ShowRewardVideoAds()
    {
        if (isFailedConfig) return;
        PickRewardVideoReadyNetwork()?.ShowRewardVideo();
    }

    public bool IsInterstitialVideoAdsReady() => !isFailedConfig && PickVideoReadyNetwork() != null;

    /// <summary>Shows an interstitial of the first ready network; does nothing when none is ready.</summary>
    public void ShowInterstitialVideoAds()
    {
        if (isFailedConfig) return;
        PickVideoReadyNetwork()?.ShowVideo();
    }

    /// <summary>Selects the first controller whose provider name equals the name variable's value, else the first one.</summary>
    public void CheckRePickAdsControllerBaseOnProviderName()
    {
        if (isFailedConfig) return;
        string? wanted = selectedAdsNetworkNameVar?.Value;
        _selectedAdsController = Array.Find(adsControllerList, c => string.Equals(c.identicalName, wanted, StringComparison.Ordinal))
                                 ?? (adsControllerList.Length > 0 ? adsControllerList[0] : null);
    }

    public void In_ShowBanner() => ShowBanner();
    public void In_HideBanner() => HideBanner();
    public void In_ShowRewardVideo() => ShowRewardVideoAds();
    public void In_ShowVideo() => ShowInterstitialVideoAds();
    public void In_CheckRePickAdsControllerBaseOnProviderName() => CheckRePickAdsControllerBaseOnProviderName();

    protected override void OnCreated() => CheckConfig();

    protected override void OnLoaded()
    {
        if (isFailedConfig) return;
        foreach (var controller in adsControllerList)
        {
            controller.onRewardAdsFailedHandler += OnRewardVideoFailed;
            controller.onRewardAdsFinishHandler += OnRewardVideoSuccess;
            controller.onInterstitialAdsCloseHandler += OnInterstitialAdsClose;
        }
    }

    protected override void OnUnloaded()
    {
        if (isFailedConfig) return;
        foreach (var controller in adsControllerList)
        {
            controller.onRewardAdsFailedHandler -= OnRewardVideoFailed;
            controller.onRewardAdsFinishHandler -= OnRewardVideoSuccess;
            controller.onInterstitialAdsCloseHandler -= OnInterstitialAdsClose;
        }
    }

    private BaseAdsController? PickBannerReadyNetwork() => Pick(static c => c.IsBannerReady(), static c => c.LoadBanner());

    private BaseAdsController? PickRewardVideoReadyNetwork() => Pick(static c => c.IsRewardVideoReady(), static c => c.LoadRewardVideo());

    private BaseAdsController? PickVideoReadyNetwork() => Pick(static c => c.IsVideoReady(), static c => c.LoadVideo());

    // Readiness in list order; every controller passed over is told to load, the ones after the first ready one are left alone.
    private BaseAdsController? Pick(Func<BaseAdsController, bool> isReady, Action<BaseAdsController> load)
    {
        foreach (var controller in adsControllerList)
        {
            if (isReady(controller)) return controller;
            load(controller);
        }
        return null;
    }

    private void OnRewardVideoSuccess() => rewardAdsSuccessEvent?.Raise();

    private void OnRewardVideoFailed() => rewardAdsFailedEvent?.Raise();

    private void OnInterstitialAdsClose() => interstitialAdsCloseEvent?.Raise();
}
