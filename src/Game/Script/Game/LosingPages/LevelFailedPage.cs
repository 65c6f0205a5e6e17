using ToyHeap.Game.Script.Ads;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Game;

/// <summary>
/// The level-failed page: leaving it (replay or home) shows an interstitial when one is ready, unless ads are
/// removed, and at most one however often it is left. The shown event tells the scene-change interstitial to
/// let the coming cover pass, so leaving never puts two ads in a row.
/// </summary>
public class LevelFailedPage : ConfiguredComponent
{
    public AdsMediator? adsMediator;
    public IRemoveAdsInventory? userRemoveAdsInventory;
    public GameEvent? interstitialShownEvent;

    private bool _left;

    public void UI_OnReplayCurrentLevel() => Leave();

    public void UI_OnReturnHome() => Leave();

    private void Leave()
    {
        if (isFailedConfig || _left) return;
        _left = true;
        if (userRemoveAdsInventory!.HasPurchased() || !adsMediator!.IsInterstitialVideoAdsReady()) return;
        adsMediator.ShowInterstitialVideoAds();
        interstitialShownEvent!.Raise();
    }
}
