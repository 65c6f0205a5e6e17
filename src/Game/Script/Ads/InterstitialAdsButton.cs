/*
 * Carries a press through the purchase check, the readiness check and the show, then waits on the
 * shared close event to run adsClosedHandler. The _listening flag records whether that
 * subscription exists and keeps subscribe and unsubscribe paired. Disabling the button only
 * detaches the click; the wait lasts until the close arrives or the component is destroyed.
 */
using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Ads;

/// <summary>A button that shows an interstitial unless ads are removed, and reports when the interstitial it showed closed.</summary>
public class InterstitialAdsButton : ConfiguredComponent
{
    public IRemoveAdsInventory? userRemoveAdsInventory;
    public AdsMediator? adsMediator;
    public GameEvent? interstitialAdsClosedEvent;
    public WiredEvent adsClosedHandler = new();
    public WiredEvent adsNotReadyHandler = new();
    public Button? mainButton;

    private bool _listening;

    protected override void OnEnable()
    {
        if (!isFailedConfig) mainButton!.onClick.Add(OnPressButton);
    }

    protected override void OnDisable()
    {
        if (!isFailedConfig) mainButton!.onClick.Remove(OnPressButton);
    }

    protected override void OnDestroy() => StopListenToRewardAdsEvents();

    public void OnPressButton() => CheckShowInterstitialAds();

    private void CheckShowInterstitialAds()
    {
        if (userRemoveAdsInventory!.HasPurchased()) return;
        // Asking also makes the mediator tell each unready network it passes to load, so a press
        // that finds none still requests ads.
        if (!adsMediator!.IsInterstitialVideoAdsReady())
        {
            adsNotReadyHandler.Invoke();
            return;
        }
        adsMediator.ShowInterstitialVideoAds();
        // One subscription however often it is pressed, so one close reports once.
        if (_listening) return;
        _listening = true;
        interstitialAdsClosedEvent!.Subscribe(OnInterstialAdsClosed);
    }

    private void OnInterstialAdsClosed()
    {
        // Ends the wait before the handlers run, so a handler that presses again gets a new
        // subscription instead of losing it here.
        StopListenToRewardAdsEvents();
        adsClosedHandler.Invoke();
    }

    private void StopListenToRewardAdsEvents()
    {
        if (!_listening) return;
        _listening = false;
        interstitialAdsClosedEvent!.Unsubscribe(OnInterstialAdsClosed);
    }
}
