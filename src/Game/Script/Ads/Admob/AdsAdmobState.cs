using ToyHeap.Engine;

namespace ToyHeap.Game.Script.Ads;

/// <summary>The first network wrapper's state for the whole run; one per host, so every test run starts clean.</summary>
internal sealed class AdsAdmobState : IEngineSystem
{
    public string? idBanner, idInterstitial, idRewarded, idAppOpen;
    public Action? onInitComplete;
    public SynchronizationContext? mainThread;
    public AdmobBannerView? banner;
    public AdmobFullScreenAd? interstitial, rewarded;
    public int bannerLoadAttemp, interstitalLoadAttemp, rewardedLoadAttemp;
    public TweenHandle bannerTween, interstitalTween, rewardedTween;
    public TweenHandle interstitialCloseTween, rewardedCloseTween;
    public bool isRewarded;
    public Action? onInterstitialClosed;
    public Action<bool>? onRewardedClosed;

    public void Attach(EngineHost host) { }

    public void Detach() { }
}
