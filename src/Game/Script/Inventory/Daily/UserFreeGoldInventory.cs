/*
 * Keeps two separate allowances in one saved record: free coins behind a cool-down in minutes, and
 * a count of ads watched on the current local date. Nothing runs on a timer: the checks compare
 * the stored stamps with now when called, then update and save the record. The methods change only
 * this record, so paying out the coins is left to the caller.
 */
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Inventory;

/// <summary>Free coins claimed once per cool-down, and a daily number of coin-paying ads.</summary>
public class UserFreeGoldInventory : UserInventory<UserFreeGoldInventory.SaveForm>
{
    public sealed class SaveForm
    {
        public long lastTimeClaimFreeCoin;
        public long adsSaveDate;
        public int adsWatchedCount;
        /// <summary>
        /// Starts true, so a new player can claim at once although a new record's claim time is
        /// now.
        /// </summary>
        public bool isFreeCoinReady = true;
    }

    public UserFreeGoldInventory()
    {
        SAVE_NAME_EDTOR = "UserFreeGold-EditorNameOnly.data";
        SAVE_NAME = "fgadfhdfsdf.data";
    }

    public IntegerVariable? freeAdsToOpenPerDayVar;
    public IntegerVariable? coinAmountPerAdsVar;
    public IntegerVariable? freeCoinPerTimeVar;
    public IntegerVariable? freeCoinCoolDownInMinuteVar;

    /// <summary>Not read.</summary>
    public IntegerVariable? adsRemainToGetFreeCoinVar;

    public int FreeAdsPerDay => freeAdsToOpenPerDayVar?.Value ?? 0;

    public int CoinPerAds => coinAmountPerAdsVar?.Value ?? 0;

    public int FreeCoinPerTime => freeCoinPerTimeVar?.Value ?? 0;

    public int FreeCoinCoolDownInMinute => freeCoinCoolDownInMinuteVar?.Value ?? 0;

    /// <summary>The ad count, without the day-change reset.</summary>
    public int AdsWatchedCount => Record.adsWatchedCount;

    /// <summary>True once the cool-down since the last claim has passed (saved at each such check); only a claim clears it.</summary>
    public bool IsFreeCoinReady()
    {
        if (isFailedConfig) return false;
        KeepStampsUpToNow(Record);
        // Whole minutes count: with a cool-down of 30, a claim 29 minutes 59 seconds old gives 29
        // and leaves the flag as it was.
        if (BinaryDateTime.MinutesBetween(BinaryDateTime.ToLocal(Record.lastTimeClaimFreeCoin), BinaryDateTime.Now) >= FreeCoinCoolDownInMinute)
        {
            Record.isFreeCoinReady = true;
            SaveToDisk();
        }
        return Record.isFreeCoinReady;
    }

    public void OnUserClaimFreeCoin() => SetReady(false);

    public void ForceFreeCoinReady() => SetReady(true);

    public DateTime GetLastTimeClaimFreeCoin()
    {
        if (isFailedConfig) return BinaryDateTime.Now;
        KeepStampsUpToNow(Record);
        return BinaryDateTime.ToLocal(Record.lastTimeClaimFreeCoin);
    }

    /// <summary>The day-change reset of the ad count.</summary>
    public void CheckResetOpenCountIfDayHasPassed()
    {
        KeepStampsUpToNow(Record);
        if (!BinaryDateTime.IsOtherLocalDate(Record.adsSaveDate)) return;
        Record.adsWatchedCount = 0;
        // The new date must go in with the zero; under the old one, each later check would clear
        // the count again.
        Record.adsSaveDate = BinaryDateTime.NowBinary;
        SaveToDisk();
    }

    public void IncreaseFreeAdsOpenUsed()
    {
        if (isFailedConfig) return;
        // Reset first, so an ad after midnight becomes the first of the new day instead of joining
        // the old count.
        CheckResetOpenCountIfDayHasPassed();
        Record.adsWatchedCount = StoredCount.Add(Record.adsWatchedCount, 1);
        SaveToDisk();
    }

    public int GetRemainAdsCount()
    {
        if (isFailedConfig) return 0;
        CheckResetOpenCountIfDayHasPassed();
        // Falls below zero when the limit is lowered under the count: 3 allowed and 5 watched
        // gives -2.
        return FreeAdsPerDay - Record.adsWatchedCount;
    }

    public bool IsReachFreeAdsOpenPerDay()
    {
        if (isFailedConfig) return true;
        CheckResetOpenCountIfDayHasPassed();
        return Record.adsWatchedCount >= FreeAdsPerDay;
    }

    protected override SaveForm NewDefaultRecord()
    {
        long now = BinaryDateTime.NowBinary;
        return new SaveForm { lastTimeClaimFreeCoin = now, adsSaveDate = now };
    }

    protected override void KeepInRange(SaveForm record) => record.adsWatchedCount = StoredCount.Clamp(record.adsWatchedCount);

    protected override void KeepStampsUpToNow(SaveForm record)
    {
        // A stamp ahead of now would make the elapsed minutes negative and lengthen the wait
        // beyond one cool-down.
        record.lastTimeClaimFreeCoin = BinaryDateTime.NotAfterNow(record.lastTimeClaimFreeCoin);
        record.adsSaveDate = BinaryDateTime.NotAfterNow(record.adsSaveDate);
    }

    private void SetReady(bool ready)
    {
        if (isFailedConfig) return;
        Record.isFreeCoinReady = ready;
        // Stamped for both callers, so forcing readiness also moves the time
        // GetLastTimeClaimFreeCoin returns.
        Record.lastTimeClaimFreeCoin = BinaryDateTime.NowBinary;
        SaveToDisk();
    }
}
