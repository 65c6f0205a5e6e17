using ToyHeap.Engine;
using ToyHeap.Game.Script.Inventory;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Home;

/// <summary>Opens the rate prompt after enough won levels when the last one was won, until the player rates or says never.</summary>
public class CheckOpenRateGamePopup : ConfiguredComponent
{
    public UserWinStreakData? winStreakData;
    public WiredEvent openRateGameHandler = new();

    public void In_CheckOpenRateGamePopup()
    {
        if (isFailedConfig) return;
        var streak = winStreakData!;
        var data = streak.Data;
        if (data.isUserChooseNeverRateGame || data.hasUserRatedGame) return;
        if (data.winStreakCount >= streak.winCountToShowRateGame && streak.IsLastPlayWasWin()) openRateGameHandler.Invoke();
    }
}
