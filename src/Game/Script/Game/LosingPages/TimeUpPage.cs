using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Game;

/// <summary>The time-up page: going on restarts the clock from the revive time.</summary>
public class TimeUpPage : ContinueLevelPage
{
    /// <summary>Set on a continuation: the level's next time-up ends it.</summary>
    public BooleanVariable? hasUserUseCoinOrAdsToReviveVar;
    public GameEvent? userReviveEvent;

    public void In_WatchAdsSuccessToRevive() => PayByAd();

    public void In_PressUseCoinToRevive() => PayByCoins();

    protected override void OnPaid() => hasUserUseCoinOrAdsToReviveVar!.Value = true;

    protected override void RaiseContinue() => userReviveEvent!.Raise();
}
