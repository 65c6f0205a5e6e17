using ToyHeap.Engine;

namespace ToyHeap.Game.Script.Home;

/// <summary>
/// Stands in for a rewarded-ad button until ads exist: a press counts as a watched ad and raises the success
/// event on the next frame, as an ad's result would come.
/// </summary>
public class WatchAdStandInButton : Component
{
    public WiredEvent OnRewardAdsSuccessHandler = new();

    public void In_OnClick() => Tweens.DelayedCall(0f, OnRewardAdsSuccessHandler.Invoke);
}
