using ToyHeap.Game.Script.Game;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Inventory;

/// <summary>
/// The number of levels passed, mirrored into <see cref="reachLevelVar"/> after every load and every save; it
/// never passes the highest level the catalogue can reach.
/// </summary>
public class UserLevelScoreInventory : UserInventory<UserLevelScoreInventory.SaveForm>
{
    public sealed class SaveForm
    {
        public int reachedLevel;
    }

    public UserLevelScoreInventory()
    {
        SAVE_NAME_EDTOR = "UserData-EditorNameOnly.data";
        SAVE_NAME = "kq7vmd2rtle9.data";
    }

    public IntegerVariable? reachLevelVar;

    /// <summary>Levels passed; 0 when the configuration failed.</summary>
    public int GetCurrentReachLevel() => isFailedConfig ? 0 : Record.reachedLevel;

    public void IncreaseCurrentLevel()
    {
        if (isFailedConfig) return;
        Record.reachedLevel = StoredCount.Add(Record.reachedLevel, 1, LevelDataStorage.HighestReachableLevel);
        SaveToDisk();
    }

    /// <summary>The level-end wiring's entry point: the only way the count rises in play.</summary>
    public void In_IncreaseCurrentLevel() => IncreaseCurrentLevel();

    /// <summary>Developer tool: adds 10 levels whatever <paramref name="amount"/> says.</summary>
    public void CheatSkipLevel(int amount)
    {
        if (isFailedConfig) return;
        Record.reachedLevel = StoredCount.Add(Record.reachedLevel, 10, LevelDataStorage.HighestReachableLevel);
        SaveToDisk();
    }

    public void CheatResetLevel()
    {
        if (isFailedConfig) return;
        Record.reachedLevel = 0;
        SaveToDisk();
    }

    protected override void KeepInRange(SaveForm record) =>
        record.reachedLevel = StoredCount.Clamp(record.reachedLevel, LevelDataStorage.HighestReachableLevel);

    protected override void OnRecordLoaded() => Mirror();

    protected override void OnRecordSaved() => Mirror();

    private void Mirror() => reachLevelVar?.Value = Record.reachedLevel;
}
