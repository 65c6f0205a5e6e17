using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Ads;

/// <summary>
/// Shows an interstitial each time a scene change has covered the screen, after letting the first covers pass;
/// none while ads are removed, and none on the cover that follows an interstitial shown by a page just left.
/// </summary>
public class OpenInterstitialAdsWhenScreenIsCovered : ConfiguredComponent
{
    public AdsMediator? adsMediator;
    public GameEvent? screenGotCoverInLoadingEvent;
    public IRemoveAdsInventory? userRemoveAdsInventory;
    public int ignoreSomeFirstLoadingCount = 3;

    /// <summary>Raised when a page has just shown an interstitial of its own; optional.</summary>
    public GameEvent? interstitialShownEvent;

    private bool _skipNextCover;

    protected override IReadOnlyCollection<string>? OptionalFields => [nameof(interstitialShownEvent)];

    protected override void OnEnable()
    {
        if (isFailedConfig) return;
        screenGotCoverInLoadingEvent!.Subscribe(OnScreenGotCover);
        interstitialShownEvent?.Subscribe(OnInterstitialShown);
    }

    protected override void OnDisable()
    {
        if (isFailedConfig) return;
        screenGotCoverInLoadingEvent!.Unsubscribe(OnScreenGotCover);
        interstitialShownEvent?.Unsubscribe(OnInterstitialShown);
    }

    private void OnInterstitialShown() => _skipNextCover = true;

    private void OnScreenGotCover()
    {
        bool skip = _skipNextCover;
        _skipNextCover = false;
        if (ignoreSomeFirstLoadingCount >= 1)
        {
            ignoreSomeFirstLoadingCount--;
            return;
        }
        if (skip) return;
        if (userRemoveAdsInventory!.HasPurchased()) return;
        adsMediator!.ShowInterstitialVideoAds();
    }
}
