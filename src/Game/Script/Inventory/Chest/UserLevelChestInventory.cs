using ToyHeap.Game.Script.Game;

namespace ToyHeap.Game.Script.Inventory;

/// <summary>
/// The level chest: full when <see cref="levelCountToGetChest"/> levels have been passed since its running period
/// began; opening it starts the next period at the reached level rounded down to a whole multiple.
/// </summary>
public class UserLevelChestInventory : UserInventory<UserLevelChestInventory.SaveForm>
{
    public sealed class SaveForm
    {
        public int previousBonusLevel;
        public bool claimed = true;
    }

    public UserLevelChestInventory()
    {
        SAVE_NAME_EDTOR = "UserLevelChest-EditorNameOnly.data";
        SAVE_NAME = "sfgtjjjfafd.data";
    }

    public int levelCountToGetChest = 10;
    public RewardRange randomCoinRewardAmount;
    public RewardRange randomBoosterAmountReward;
    public List<BoosterID> randomBoosterList = new();

    public int LevelCountToGetChest => levelCountToGetChest;

    public int GetPreviousBonusLevel() => isFailedConfig ? 0 : Record.previousBonusLevel;

    public bool IsClaimedPreviousBonus() => isFailedConfig || Record.claimed;

    /// <summary>Starts the next period at <paramref name="currentLevel"/> rounded toward zero to a multiple of the levels per chest.</summary>
    public void ResetClaimAndSaveLastPreviousLevel(int currentLevel)
    {
        if (isFailedConfig) return;
        Record.claimed = true;
        Record.previousBonusLevel = levelCountToGetChest < 1 ? currentLevel : currentLevel - currentLevel % levelCountToGetChest;
        KeepInRange(Record);
        SaveToDisk();
    }

    public int GetCoinReward() => isFailedConfig ? 0 : randomCoinRewardAmount.RollInclusive();

    public int GetBoosterRewardAmount() => isFailedConfig ? 0 : randomBoosterAmountReward.RollExclusive();

    public BoosterID? GetRewardBoosterID() => isFailedConfig ? null : ChestReward.RollKind(randomBoosterList);

    protected override void KeepInRange(SaveForm record) =>
        record.previousBonusLevel = StoredCount.Clamp(record.previousBonusLevel, LevelDataStorage.HighestReachableLevel);

    protected override bool HasSettingError() =>
        levelCountToGetChest < 1 || ChestReward.HasError(randomCoinRewardAmount, randomBoosterAmountReward, randomBoosterList);
}
