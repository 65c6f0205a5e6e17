namespace ToyHeap.Game.Script.Inventory;

/// <summary>Levels won and the rate-game answers. Its operations load on demand and save even when its configuration failed.</summary>
public class UserWinStreakData : BaseUserDataAsset<UserWinStreakData.SaveForm>
{
    public sealed class SaveForm
    {
        public int winStreakCount;
        public bool isLastPlayWin;
        public bool isUserChooseNeverRateGame;
        public bool hasUserRatedGame;
    }

    /// <summary>Won levels from which the rate-game prompt opens after a win.</summary>
    public int winCountToShowRateGame = 5;

    public void OnUserWinLevel()
    {
        Data.winStreakCount = StoredCount.Add(Data.winStreakCount, 1);
        Data.isLastPlayWin = true;
        SaveToDisk();
    }

    /// <summary>Marks the last play lost; the count of won levels is kept.</summary>
    public void OnUserFailedLevel()
    {
        Data.isLastPlayWin = false;
        SaveToDisk();
    }

    public bool IsLastPlayWasWin() => Data.isLastPlayWin;

    protected override void KeepInRange(SaveForm record) => record.winStreakCount = StoredCount.Clamp(record.winStreakCount);

    public void ResetWinStreak()
    {
        Data.winStreakCount = 0;
        Data.isLastPlayWin = false;
        SaveToDisk();
    }

    public void OnUserSelectNeverRateGame()
    {
        Data.isUserChooseNeverRateGame = true;
        SaveToDisk();
    }

    public void OnUserRateGame()
    {
        Data.hasUserRatedGame = true;
        SaveToDisk();
    }
}
