namespace ToyHeap.Game.Script.Inventory;

/// <summary>A seven-step daily reward: a claimed day moves the progress on when the local date changes.</summary>
public class UserDailyRewardInventory : UserInventory<UserDailyRewardInventory.SaveForm>
{
    public sealed class SaveForm
    {
        public long lastClaimRewardDate;
        public int claimProgress;
        public bool isClaimedCurrentDay;
    }

    /// <summary>The seventh and last step of the reward; the round starts again after it.</summary>
    private const int LastStep = 6;

    public UserDailyRewardInventory()
    {
        SAVE_NAME_EDTOR = "UserDailyReward-EditorNameOnly.data";
        SAVE_NAME = "fgarujyfabnm.data";
    }

    public int GetCurrentProgressDate()
    {
        if (isFailedConfig) return 0;
        CheckResetClaimStatusIfDayHasPassed();
        return Record.claimProgress;
    }

    public bool IsUserClaimTheCurrentDayReward()
    {
        if (isFailedConfig) return false;
        CheckResetClaimStatusIfDayHasPassed();
        return Record.isClaimedCurrentDay;
    }

    public void MarkUserClaimCurrentReward()
    {
        if (isFailedConfig) return;
        Record.isClaimedCurrentDay = true;
        Record.lastClaimRewardDate = BinaryDateTime.NowBinary;
        SaveToDisk();
    }

    /// <summary>After a claimed day, a new local date moves the progress on (back to 0 after 6); an unclaimed day changes nothing.</summary>
    public void CheckResetClaimStatusIfDayHasPassed()
    {
        KeepStampsUpToNow(Record);
        if (!Record.isClaimedCurrentDay || !BinaryDateTime.IsOtherLocalDate(Record.lastClaimRewardDate)) return;
        Record.isClaimedCurrentDay = false;
        Record.claimProgress = Record.claimProgress >= LastStep ? 0 : Record.claimProgress + 1;
        SaveToDisk();
    }

    protected override void KeepInRange(SaveForm record) => record.claimProgress = StoredCount.Clamp(record.claimProgress, LastStep);

    protected override void KeepStampsUpToNow(SaveForm record) => record.lastClaimRewardDate = BinaryDateTime.NotAfterNow(record.lastClaimRewardDate);

    protected override SaveForm NewDefaultRecord() => new() { lastClaimRewardDate = BinaryDateTime.NowBinary };
}
