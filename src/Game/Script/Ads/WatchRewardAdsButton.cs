using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Ads;

/// <summary>
/// The rewarded-ad button of a page: a press ends in exactly one of not ready (at once), failed or succeeded
/// (when the network reports the ad it showed). Presses while an outcome is awaited are ignored, so one ad pays once.
/// </summary>
public class WatchRewardAdsButton : ConfiguredComponent
{
    public AdsMediator? adsMediator;
    public GameEvent? rewardAdsFinishEvent;
    public GameEvent? rewardAdsFailedEvent;
    public WiredEvent adsNotReadyEvent = new();
    public WiredEvent adsFailedEvent = new();
    public WiredEvent adsSuccessEvent = new();

    private bool _listening;

    /// <summary>True between a show and its outcome.</summary>
    public bool IsWaitingForOutcome => _listening;

    public void In_OnPressButton()
    {
        if (isFailedConfig || _listening) return;
        if (!adsMediator!.IsRewardVideoAdsReady())
        {
            adsNotReadyEvent.Invoke();
            return;
        }
        // Listening before the show, so no outcome can slip past.
        StartListening();
        adsMediator.ShowRewardVideoAds();
    }

    protected override void OnDestroy() => StopListening();

    private void OnWatchAdsSucces()
    {
        StopListening();
        adsSuccessEvent.Invoke();
    }

    private void OnWatchAdsFailed()
    {
        StopListening();
        adsFailedEvent.Invoke();
    }

    private void StartListening()
    {
        _listening = true;
        rewardAdsFailedEvent!.Subscribe(OnWatchAdsFailed);
        rewardAdsFinishEvent!.Subscribe(OnWatchAdsSucces);
    }

    private void StopListening()
    {
        if (!_listening) return;
        _listening = false;
        rewardAdsFailedEvent!.Unsubscribe(OnWatchAdsFailed);
        rewardAdsFinishEvent!.Unsubscribe(OnWatchAdsSucces);
    }
}
