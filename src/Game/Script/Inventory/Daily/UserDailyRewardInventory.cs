namespace ToyHeap.Game.Script.Inventory;

/// <summary>A seven-step daily reward: a claimed day moves the progress on when the day of the month changes.</summary>
public class UserDailyRewardInventory : UserInventory<UserDailyRewardInventory.SaveForm>
{
    public sealed class SaveForm
    {
        public long lastClaimRewardDate;
        public int claimProgress;
        public bool isClaimedCurrentDay;
    }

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

    /// <summary>After a claimed day, a new day of the month moves the progress on (back to 0 after 6); an unclaimed day changes nothing.</summary>
    public void CheckResetClaimStatusIfDayHasPassed()
    {
        if (!Record.isClaimedCurrentDay || !BinaryDateTime.IsOtherDayOfMonth(Record.lastClaimRewardDate)) return;
        Record.isClaimedCurrentDay = false;
        Record.claimProgress = Record.claimProgress + 1 >= 7 ? 0 : Record.claimProgress + 1;
        SaveToDisk();
    }

    protected override SaveForm NewDefaultRecord() => new() { lastClaimRewardDate = BinaryDateTime.NowBinary };
}
