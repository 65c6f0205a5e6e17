namespace ToyHeap.Game.Script.Inventory;

/// <summary>
/// The star chest: pending stars earned after won levels, moved into the chest by the home screen, up to
/// <see cref="starChestCapacity"/>; when full it opens for a rolled reward.
/// </summary>
public class UserStarChestInventory : UserInventory<UserStarChestInventory.SaveForm>
{
    public sealed class SaveForm
    {
        public int starInChest;
        public int starEarnMoreFromLevels;
    }

    public UserStarChestInventory()
    {
        SAVE_NAME_EDTOR = "UserStarChest-EditorNameOnly.data";
        SAVE_NAME = "hjeiorjanfuava.data";
    }

    public int starChestCapacity = 1000;
    public RewardRange randomCoinRewardAmount;
    public RewardRange randomBoosterAmountReward;
    public List<BoosterID> randomBoosterList = new();

    public int StarChestCapacity => starChestCapacity;

    public int GetStarSavedInChest() => isFailedConfig ? 0 : Record.starInChest;

    public int GetStarUserHasEarnMoreInLevels() => isFailedConfig ? 0 : Record.starEarnMoreFromLevels;

    /// <summary>Adds pending stars up to the room left in the chest; stars beyond it are dropped for the chest.</summary>
    public void AddStarsUserHasEarnMoreFromLevels(int amount)
    {
        if (isFailedConfig) return;
        long room = (long)starChestCapacity - Record.starInChest - Record.starEarnMoreFromLevels;
        if (amount > room) amount = (int)Math.Max(room, 0);
        Record.starEarnMoreFromLevels = StoredCount.Add(Record.starEarnMoreFromLevels, amount);
        SaveToDisk();
    }

    public void In_AddStarsUserHasEarnMoreFromLevels(StandardAssetsNew.IntegerVariable amountVar) =>
        AddStarsUserHasEarnMoreFromLevels(amountVar.Value);

    /// <summary>Moves the pending stars into the chest, which holds at most its capacity.</summary>
    public void MoveStarEarnedToSavedAndResetEarnedStarToZero()
    {
        if (isFailedConfig) return;
        Record.starInChest = StoredCount.Clamp((long)Record.starInChest + Record.starEarnMoreFromLevels, starChestCapacity);
        Record.starEarnMoreFromLevels = 0;
        SaveToDisk();
    }

    /// <summary>Empties the chest; pending stars stay.</summary>
    public void ResetSavedStars()
    {
        if (isFailedConfig) return;
        Record.starInChest = 0;
        SaveToDisk();
    }

    public int GetCoinReward() => isFailedConfig ? 0 : randomCoinRewardAmount.RollInclusive();

    public int GetBoosterRewardAmount() => isFailedConfig ? 0 : randomBoosterAmountReward.RollExclusive();

    public BoosterID? GetRewardBoosterID() => isFailedConfig ? null : ChestReward.RollKind(randomBoosterList);

    protected override void KeepInRange(SaveForm record)
    {
        record.starInChest = StoredCount.Clamp(record.starInChest, starChestCapacity);
        record.starEarnMoreFromLevels = StoredCount.Clamp(record.starEarnMoreFromLevels, starChestCapacity - record.starInChest);
    }

    protected override bool HasSettingError() =>
        starChestCapacity < 1 || ChestReward.HasError(randomCoinRewardAmount, randomBoosterAmountReward, randomBoosterList);
}
