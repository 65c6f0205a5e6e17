/*
 * Moves a fake clock over midnights, months and cool-downs to check when revives, free coins,
 * wheel spins and the daily reward become available again. Tests set a record or use up an
 * allowance, advance the clock and ask the inventory. Several of those questions also change the
 * record, so the order of the assertions matters.
 */
using ToyHeap.Game.Content;
using ToyHeap.Game.Script.Inventory;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.Inventory;

/// <summary>Daily counts across day changes on the fake clock; a new day is a new local date.</summary>
public sealed class DailyAllowanceTests : InventoryTest
{
    private UserWatchAdsToReviveInventory Revives => Open(PlayerDataAssets.UserWatchAdsToReviveInventory);

    /// <summary>
    /// The restart shows that the used revive survives in the file. Midnight comes only 14 hours
    /// after the 10:00 start, so the date decides and not a span of 24 hours.
    /// </summary>
    [Fact]
    public void One_ad_revive_a_day_comes_back_on_the_next_day()
    {
        Assert.False(Revives.IsReachFreeAdsToRevivePerDay());
        Revives.IncreaseAdsWatched();
        Assert.True(Revives.IsReachFreeAdsToRevivePerDay());
        Restart();
        Assert.True(Revives.IsReachFreeAdsToRevivePerDay());

        SetNow(new DateTime(2026, 3, 6, 0, 0, 0));
        Assert.False(Revives.IsReachFreeAdsToRevivePerDay());
    }

    [Theory]
    [InlineData("2026-03-05 09:00", "2026-03-05 23:59", true)]  // later the same day
    [InlineData("2026-03-05 09:00", "2026-04-05 08:00", false)] // the same day of another month is a new day
    [InlineData("2026-01-31 23:00", "2026-03-31 10:00", false)]
    [InlineData("2026-03-05 09:00", "2027-03-05 09:00", false)] // and of another year
    [InlineData("2026-03-31 23:59", "2026-04-01 00:00", false)] // across a month end
    [InlineData("2027-02-28 12:00", "2027-03-01 12:00", false)]
    [InlineData("2026-03-05 23:59", "2026-03-06 00:00", false)]
    public void The_count_is_kept_while_the_local_date_is_the_same(string stamp, string now, bool kept)
    {
        var stampTime = DateTime.Parse(stamp);
        var nowTime = DateTime.Parse(now);
        // The clock only moves forward from 5 March 2026, 10:00. An earlier stamp, such as 31
        // January, is simply stored as a past time.
        if (stampTime > Now) SetNow(stampTime);
        Revives._data = new() { saveDateBinary = BinaryDateTime.FromLocal(stampTime), adsWatchedCount = 1 };
        SetNow(nowTime);

        // Asking is what renews the record: on a new date the stamp becomes the present time, and
        // on the same date it stays, which the next assertion checks.
        Assert.Equal(kept, Revives.IsReachFreeAdsToRevivePerDay());
        Assert.Equal(kept ? stampTime : nowTime, BinaryDateTime.ToLocal(Revives._data!.saveDateBinary));
    }

    [Fact]
    public void Free_coins_are_ready_again_when_the_cool_down_has_passed()
    {
        var gold = Open(PlayerDataAssets.UserFreeGoldInventory);
        // A cool-down fixed at 60 minutes: at 59:59 the coins are not ready, at 60:00 exactly they
        // are.
        gold.freeCoinCoolDownInMinuteVar = new IntegerVariable { _value = 60 };
        Assert.True(gold.IsFreeCoinReady());

        gold.OnUserClaimFreeCoin();
        SetNow(Start.AddMinutes(59).AddSeconds(59));
        Assert.False(gold.IsFreeCoinReady());
        SetNow(Start.AddMinutes(60));
        Assert.True(gold.IsFreeCoinReady());
        Assert.Equal(Start, gold.GetLastTimeClaimFreeCoin());
    }

    [Fact]
    public void A_free_spin_a_day_and_the_ad_spin_that_counts_without_the_reset()
    {
        var draw = Open(PlayerDataAssets.UserLuckyDrawInventory);
        draw.IncreaseFreeDrawUsed();
        Assert.True(draw.IsReachFreeDrawPerDay());
        SetNow(new DateTime(2026, 3, 6, 0, 1, 0));
        draw.IncreaseAdsWatchedCount(); // after midnight with the popup still open: counted for the old day

        // The two getters only read, so the old day's counts still show. IsReachFreeDrawPerDay
        // notices the new date and sets both to 0, hence the same read again after it.
        Assert.Equal((1, 1), (draw.GetFreeDrawUsedCount(), draw.GetAdsWatchedCount()));
        Assert.False(draw.IsReachFreeDrawPerDay());
        Assert.Equal((0, 0), (draw.GetFreeDrawUsedCount(), draw.GetAdsWatchedCount()));
    }

    /// <summary>
    /// Progress 2, claimed, gives 3 a day later, but claimed step 6 wraps to 0. Unclaimed, it is
    /// still 2 after seven days.
    /// </summary>
    [Theory]
    [InlineData(6, true, 1, 0, false)] // claimed at step 6: the next day starts the round again
    [InlineData(2, true, 1, 3, false)]
    [InlineData(2, false, 7, 2, false)] // a day without a claim keeps the progress
    [InlineData(2, true, 0, 2, true)]
    public void The_daily_reward_moves_on_only_after_a_claimed_day(int progress, bool claimed, int days, int expected, bool claimedAfter)
    {
        var reward = Open(PlayerDataAssets.UserDailyRewardInventory);
        reward._data = new() { claimProgress = progress, isClaimedCurrentDay = claimed, lastClaimRewardDate = BinaryDateTime.NowBinary };
        SetNow(Start.AddDays(days));

        Assert.Equal(expected, reward.GetCurrentProgressDate());
        Assert.Equal(claimedAfter, reward.IsUserClaimTheCurrentDayReward());
    }
}
