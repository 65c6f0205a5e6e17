using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Game;

/// <summary>
/// Routes a time-up: to the revive page while the player has not continued after a time-up in this level, else
/// to the level-failed page with the lose event. Each level offers one continuation of its clock.
/// </summary>
public class CheckShowTimeUpOrLevelFailedPage : ConfiguredComponent
{
    public BooleanVariable? hasUserUseCoinOrAdsToReviveVar;
    public GameEvent? timeUpEvent;
    public GameEvent? userLoseEvent;
    public WiredEvent openTimeUpPageCmd = new();
    public WiredEvent openLevelFailedPageCmd = new();

    protected override void OnEnable()
    {
        if (isFailedConfig) return;
        hasUserUseCoinOrAdsToReviveVar!.Value = false;
        timeUpEvent!.Subscribe(OnTimeUp);
    }

    protected override void OnDisable()
    {
        if (!isFailedConfig) timeUpEvent!.Unsubscribe(OnTimeUp);
    }

    // The flag is cleared after every time-up: only a continuation on the time-up page sets it again, so the
    // time-up after a continuation finds it set and ends the level.
    private void OnTimeUp()
    {
        if (!hasUserUseCoinOrAdsToReviveVar!.Value) openTimeUpPageCmd.Invoke();
        else
        {
            openLevelFailedPageCmd.Invoke();
            userLoseEvent!.Raise();
        }
        hasUserUseCoinOrAdsToReviveVar.Value = false;
    }
}
