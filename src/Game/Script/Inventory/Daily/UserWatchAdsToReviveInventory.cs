/*
 * Limits how many revive ads count per local day. The query and the increment both run the day
 * check first, which zeroes the count and restamps the record once its date is no longer today.
 * The count therefore belongs to the stamp's day.
 */
namespace ToyHeap.Game.Script.Inventory;

/// <summary>A daily number of ads that continue a lost level, shared by the time-up and out-of-box pages.</summary>
public class UserWatchAdsToReviveInventory : UserInventory<UserWatchAdsToReviveInventory.SaveForm>
{
    public sealed class SaveForm
    {
        public long saveDateBinary;
        public int adsWatchedCount;
    }

    public UserWatchAdsToReviveInventory()
    {
        SAVE_NAME_EDTOR = "UserAdsToRevive-EditorNameOnly.data";
        SAVE_NAME = "sffgag64567.data";
    }

    public int freeAdsToRevivePerDay = 1;

    public bool IsReachFreeAdsToRevivePerDay()
    {
        // A failed configuration answers as if the limit were reached.
        if (isFailedConfig) return true;
        CheckResetOpenCountIfDayHasPassed();
        return Record.adsWatchedCount >= freeAdsToRevivePerDay;
    }

    public void IncreaseAdsWatched()
    {
        if (isFailedConfig) return;
        // Must come before the increment: run after it, a new day's reset would wipe the ad just
        // counted.
        CheckResetOpenCountIfDayHasPassed();
        Record.adsWatchedCount = StoredCount.Add(Record.adsWatchedCount, 1);
        SaveToDisk();
    }

    public void CheckResetOpenCountIfDayHasPassed()
    {
        // A stamp ahead of now is pulled back first, so it counts as today and the count stays.
        KeepStampsUpToNow(Record);
        if (!BinaryDateTime.IsOtherLocalDate(Record.saveDateBinary)) return;
        Record.adsWatchedCount = 0;
        Record.saveDateBinary = BinaryDateTime.NowBinary;
        SaveToDisk();
    }

    protected override void KeepInRange(SaveForm record) => record.adsWatchedCount = StoredCount.Clamp(record.adsWatchedCount);

    protected override void KeepStampsUpToNow(SaveForm record) => record.saveDateBinary = BinaryDateTime.NotAfterNow(record.saveDateBinary);

    protected override SaveForm NewDefaultRecord() => new() { saveDateBinary = BinaryDateTime.NowBinary };
}
