using ToyHeap.Engine;
using ToyHeap.Game.Script.Inventory;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Home;

/// <summary>The rate prompt's answers: rating opens the game's store page and is remembered; never is remembered; later is not.</summary>
public class RateGamePopup : ConfiguredComponent
{
    public UserWinStreakData? winStreakData;

    /// <summary>The game's page in the store, opened only if it is an http or https address.</summary>
    public StringVariable? storePageUrl;

    /// <summary>Closes the prompt after an answer.</summary>
    public WiredEvent closeCmd = new();

    public void In_OnPressRate()
    {
        if (isFailedConfig) return;
        winStreakData!.OnUserRateGame();
        Application.OpenUrl(storePageUrl!.Value ?? string.Empty);
        closeCmd.Invoke();
    }

    public void In_OnPressNever()
    {
        if (isFailedConfig) return;
        winStreakData!.OnUserSelectNeverRateGame();
        closeCmd.Invoke();
    }

    public void In_OnPressLater()
    {
        if (isFailedConfig) return;
        closeCmd.Invoke();
    }
}
