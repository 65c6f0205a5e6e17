/*
 * Plays the free coin page and the rate prompt through the fake pointer, with time moved on the
 * fake wall clock. BuildPages must run before Pages is touched; a second call stands for a later
 * visit, so what the new scene shows has to come from stored player data. Step runs frames alone,
 * Advance moves the clock alone and Seconds moves both. The rate tests feed WinStreak directly,
 * then invoke the check that decides whether the prompt opens.
 */
using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Scenes.Home.Shop;

namespace ToyHeap.Game.Tests.Home;

/// <summary>Free coins (100 each 240 minutes, 50 per ad, 3 ads a day) and the rate prompt (after 5 counted wins).</summary>
public sealed class FreeCoinAndRateTests : HomePagesTest
{
    private bool ClaimShown => Pages.FreeCoins.claimFreeCoinButton!.ActiveSelf;
    private string Countdown => Pages.FreeCoins.freeCoinCoolDownTimerText!.Value;

    /// <summary>
    /// Scripts a rewarded ad that is watched through after 0.1 s, then starts the ad service and
    /// gives it half a second of frames. Call it before the first tap on an ad button.
    /// </summary>
    private void WatchAdsToEnd()
    {
        var ad = TestAds.Current.Admob.Script(AdFormat.Rewarded);
        ad.Viewer = TestAdViewer.WatchesToEnd;
        ad.CountdownSeconds = 0.1f;
        Assets.Get(AdAssets.Admob).Init();
        Host.StepSeconds(0.5f, Frame);
    }

    [Fact]
    public void A_claim_pays_once_then_the_cool_down_counts_down_and_ends_in_a_new_claim()
    {
        BuildPages();
        Open(Pages.FreeCoins);
        Assert.True(ClaimShown);

        Tap(Pages.FreeCoins, "Claim");
        Assert.Equal(100, Wallet.GetUserCoin());
        Assert.False(ClaimShown);
        Step();
        Assert.Equal("04:00:00", Countdown);
        Seconds(1);
        Assert.Equal("03:59:59", Countdown);

        // One second is already gone, so this leaves 2 s of the 14,400: the two Seconds(1) calls
        // below show 00:00:01 and then the claim button.
        Advance(TimeSpan.FromMinutes(240) - TimeSpan.FromSeconds(3));
        Seconds(1);
        Assert.Equal("00:00:01", Countdown);
        Seconds(1);
        Assert.True(ClaimShown);
        // The cool-down's end only brings the button back; the coins wait for another tap.
        Assert.Equal(100, Wallet.GetUserCoin());
    }

    /// <summary>
    /// 10,790 s after the claim, 3,610 s of the 14,400 remain, shown as 01:00:10. A null countdown
    /// means the claim button must be back, at exactly 240 minutes as well as later.
    /// </summary>
    [Theory]
    [InlineData(179 * 60 + 50, "01:00:10")]
    [InlineData(240 * 60, null)]
    [InlineData(300 * 60, null)]
    public void Reopened_later_the_page_resumes_the_stored_cool_down(int secondsAfterClaim, string? countdown)
    {
        BuildPages();
        Open(Pages.FreeCoins);
        Tap(Pages.FreeCoins, "Claim");
        Step();
        Host.Invoke(HomeShopPages.PageOf(Pages.FreeCoins).UI_CloseSelfOnly);
        Step(32);

        Advance(TimeSpan.FromSeconds(secondsAfterClaim));
        BuildPages();
        Open(Pages.FreeCoins);
        Step();

        Assert.Equal(countdown == null, ClaimShown);
        if (countdown != null) Assert.Equal(countdown, Countdown);
    }

    [Fact]
    public void Ads_pay_within_the_daily_allowance_and_a_new_day_opens_it_again()
    {
        BuildPages();
        WatchAdsToEnd();
        Open(Pages.FreeCoins);
        Assert.Equal("(0/3)", Pages.FreeCoins.freeAdsRemainText!.Value);

        // The fourth round still finds the button to tap but earns nothing: 3 × 50 = 150.
        for (int ad = 1; ad <= 4; ad++)
        {
            Tap(Pages.FreeCoins, "Watch ad");
            Host.StepSeconds(1f, Frame);
        }

        Assert.Equal(150, Wallet.GetUserCoin());
        Assert.Equal("(3/3)", Pages.FreeCoins.freeAdsRemainText!.Value);
        Assert.False(Pages.FreeCoins.freeCoinByAdsButton!.Interactable);

        // 10:00 plus 15 hours is 01:00 on the next local day, so the allowance returns before 24
        // hours have passed.
        Advance(TimeSpan.FromHours(15));
        BuildPages();
        Open(Pages.FreeCoins);
        Assert.Equal("(0/3)", Pages.FreeCoins.freeAdsRemainText!.Value);
        Assert.True(Pages.FreeCoins.freeCoinByAdsButton!.Interactable);
    }

    /// <summary>
    /// Plays in order, and whether the prompt then opens. A loss holds it back without clearing the
    /// count: five wins and a loss keep it shut, and one more win opens it.
    /// </summary>
    public static TheoryData<string, bool> Streaks => new()
    {
        { "W W W W", false },
        { "W W W W W", true },
        { "W W W W W L", false },
        { "W W W W W L W", true },
        { "W W W W W W never W", false },
        { "W W W W W rate W W", false },
    };

    [Theory]
    [MemberData(nameof(Streaks))]
    public void The_rate_prompt_opens_after_the_fifth_counted_win_while_the_last_play_was_won(string plays, bool opens)
    {
        foreach (var play in plays.Split(' '))
        {
            switch (play)
            {
                case "W": WinStreak.OnUserWinLevel(); break;
                case "L": WinStreak.OnUserFailedLevel(); break;
                case "never": WinStreak.OnUserSelectNeverRateGame(); break;
                case "rate": WinStreak.OnUserRateGame(); break;
            }
        }
        BuildPages();
        Host.Invoke(Pages.RateCheck.In_CheckOpenRateGamePopup);
        Step(64);
        Assert.Equal(opens, HomeShopPages.PageOf(Pages.RateCheck).CacheCanvas.Enabled);
    }

    [Theory]
    [InlineData("Rate", true, false)]
    [InlineData("Never", false, true)]
    [InlineData("Later", false, false)]
    public void The_rate_prompt_records_its_answer_and_rating_opens_the_store_page(string answer, bool rated, bool never)
    {
        for (int i = 0; i < 5; i++) WinStreak.OnUserWinLevel();
        BuildPages();
        Host.Invoke(Pages.RateCheck.In_CheckOpenRateGamePopup);
        var page = HomeShopPages.PageOf(Pages.RateCheck);
        Assert.True(Host.StepUntil(() => page.CachedCanvasGroup.Interactable, 128));

        Tap(Pages.RateCheck, answer);
        Step(64);

        Assert.False(page.CacheCanvas.Enabled);
        Assert.Equal(rated, WinStreak.Data.hasUserRatedGame);
        Assert.Equal(never, WinStreak.Data.isUserChooseNeverRateGame);
        Assert.Equal(rated ? [new Uri(Assets.Get(ShopAssets.StorePageUrl).Value!)] : [], Opened);
        // Checking again reopens the prompt only after Later, the answer that sets neither flag.
        Host.Invoke(Pages.RateCheck.In_CheckOpenRateGamePopup);
        Step(64);
        Assert.Equal(!rated && !never, page.CacheCanvas.Enabled);
    }
}
