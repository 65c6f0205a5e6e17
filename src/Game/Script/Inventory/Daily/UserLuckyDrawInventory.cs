/*
 * Counts the free spins and the ad-paid spins used on the current local date, each against its own
 * configured limit. Both counts share one date stamp, so a change of date clears them together.
 * The limit checks run that reset before they compare, while the plain getters return the stored
 * count as it stands. Nothing here refuses a spin over the limit: callers ask first, then count.
 */
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Inventory;

/// <summary>A daily number of free spins of the lucky-draw wheel and of spins paid by ads.</summary>
public class UserLuckyDrawInventory : UserInventory<UserLuckyDrawInventory.SaveForm>
{
    public sealed class SaveForm
    {
        public long saveDateBinary;
        public int freeDrawUsed;
        public int adsWatchedCount;
    }

    public UserLuckyDrawInventory()
    {
        SAVE_NAME_EDTOR = "UserLuckyDraw-EditorNameOnly.data";
        SAVE_NAME = "madfubeqbyaf.data";
    }

    public IntegerVariable? freeDrawPerDayVar;
    public IntegerVariable? freeAdsToDrawPerDayVar;

    public int FreeDrawPerDay => freeDrawPerDayVar?.Value ?? 0;

    public int FreeAdsToDrawPerDay => freeAdsToDrawPerDayVar?.Value ?? 0;

    public bool IsReachFreeDrawPerDay()
    {
        // A failed configuration reads as limit reached, so no spin is offered.
        if (isFailedConfig) return true;
        CheckResetDrawCountIfDayHasPassed();
        return Record.freeDrawUsed >= FreeDrawPerDay;
    }

    public void IncreaseFreeDrawUsed()
    {
        if (isFailedConfig) return;
        CheckResetDrawCountIfDayHasPassed();
        Record.freeDrawUsed = StoredCount.Add(Record.freeDrawUsed, 1);
        SaveToDisk();
    }

    /// <summary>
    /// May still give yesterday's count until a method that runs the reset is called.
    /// </summary>
    public int GetFreeDrawUsedCount() => isFailedConfig ? FreeDrawPerDay : Record.freeDrawUsed;

    public bool IsReachFreeAdsToDrawPerDay()
    {
        if (isFailedConfig) return true;
        CheckResetDrawCountIfDayHasPassed();
        return Record.adsWatchedCount >= FreeAdsToDrawPerDay;
    }

    /// <summary>Counts an ad-paid spin without the day-change reset: a spin paid after midnight counts for the old day.</summary>
    public void IncreaseAdsWatchedCount()
    {
        if (isFailedConfig) return;
        // The stamp stays old here, so the first check on the new date clears this spin along with
        // the rest.
        Record.adsWatchedCount = StoredCount.Add(Record.adsWatchedCount, 1);
        SaveToDisk();
    }

    public int GetAdsWatchedCount() => isFailedConfig ? FreeAdsToDrawPerDay : Record.adsWatchedCount;

    public void CheckResetDrawCountIfDayHasPassed()
    {
        KeepStampsUpToNow(Record);
        // Dates are compared, not hours: a stamp of 23:59 is out of date at 00:01. The first check
        // of a day clears and restamps, and later ones that day stop here.
        if (!BinaryDateTime.IsOtherLocalDate(Record.saveDateBinary)) return;
        Record.freeDrawUsed = 0;
        Record.adsWatchedCount = 0;
        Record.saveDateBinary = BinaryDateTime.NowBinary;
        SaveToDisk();
    }

    protected override void KeepInRange(SaveForm record)
    {
        record.freeDrawUsed = StoredCount.Clamp(record.freeDrawUsed);
        record.adsWatchedCount = StoredCount.Clamp(record.adsWatchedCount);
    }

    protected override void KeepStampsUpToNow(SaveForm record) => record.saveDateBinary = BinaryDateTime.NotAfterNow(record.saveDateBinary);

    protected override SaveForm NewDefaultRecord() => new() { saveDateBinary = BinaryDateTime.NowBinary };
}
