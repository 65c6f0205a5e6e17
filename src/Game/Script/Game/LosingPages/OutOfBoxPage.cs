using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Game;

/// <summary>The out-of-box page: going on throws the boxed toys back onto the pile.</summary>
public class OutOfBoxPage : ContinueLevelPage
{
    public GameEvent? userClearBoxesEvent;

    public void In_WatchAdsSuccessToClearBoxes() => PayByAd();

    public void In_PressUseCoinToClearBoxes() => PayByCoins();

    protected override void RaiseContinue() => userClearBoxesEvent!.Raise();
}
