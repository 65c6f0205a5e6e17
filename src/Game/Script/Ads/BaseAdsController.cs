using ToyHeap.Engine;

namespace ToyHeap.Game.Script.Ads;

/// <summary>
/// One ad network behind the mediator: readiness, load and show per format, and its results as callbacks.
/// A removal takes out the last attached callback equal to the one given.
/// </summary>
public abstract class BaseAdsController : DataAsset
{
    /// <summary>The provider name the provider-name selection compares.</summary>
    public string identicalName = string.Empty;

    /// <summary>A rewarded ad ended with the reward earned.</summary>
    public event Action? onRewardAdsFinishHandler;

    /// <summary>A rewarded ad did not end with the reward (not shown, failed, skipped).</summary>
    public event Action? onRewardAdsFailedHandler;

    /// <summary>An interstitial was closed.</summary>
    public event Action? onInterstitialAdsCloseHandler;

    public abstract void Init();
    public abstract bool IsBannerReady();
    public abstract void LoadBanner();
    public abstract void ShowBanner();
    public abstract void HideBanner();
    public abstract bool IsRewardVideoReady();
    public abstract void LoadRewardVideo();
    public abstract void ShowRewardVideo();
    public abstract bool IsVideoReady();
    public abstract void LoadVideo();
    public abstract void ShowVideo();

    protected void InvokeRewardFinishEvent() => onRewardAdsFinishHandler?.Invoke();

    protected void InvokeRewardFailedEvent() => onRewardAdsFailedHandler?.Invoke();

    protected void InvokeInterstitialAdsClose() => onInterstitialAdsCloseHandler?.Invoke();
}
