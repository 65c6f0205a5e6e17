using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Ads;

/// <summary>Shows an interstitial each time a scene change has covered the screen, after letting the first covers pass; none while ads are removed.</summary>
public class OpenInterstitialAdsWhenScreenIsCovered : ConfiguredComponent
{
    public AdsMediator? adsMediator;
    public GameEvent? screenGotCoverInLoadingEvent;
    public IRemoveAdsInventory? userRemoveAdsInventory;
    public int ignoreSomeFirstLoadingCount = 3;

    protected override void OnEnable()
    {
        if (!isFailedConfig) screenGotCoverInLoadingEvent!.Subscribe(OnScreenGotCover);
    }

    protected override void OnDisable()
    {
        if (!isFailedConfig) screenGotCoverInLoadingEvent!.Unsubscribe(OnScreenGotCover);
    }

    private void OnScreenGotCover()
    {
        if (ignoreSomeFirstLoadingCount >= 1)
        {
            ignoreSomeFirstLoadingCount--;
            return;
        }
        if (userRemoveAdsInventory!.HasPurchased()) return;
        adsMediator!.ShowInterstitialVideoAds();
    }
}
