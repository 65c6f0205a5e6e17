/*
 * Runs the first ad network's controller against a scripted network and checks what reaches the
 * mediator's events, the log and the load counters. A test scripts consent, load results or viewer
 * behaviour first, then calls Start, because the first loads happen during start-up. Time then
 * moves only through the step calls, which let answers from the network's thread arrive on the
 * main thread. Load counts include the start-up request, so a count of 2 means one reload.
 */
using ToyHeap.Engine;

namespace ToyHeap.Game.Tests.Ads;

/// <summary>
/// The first network behind the mediator: consent, start-up, scripted outcomes of its ads (answered from the
/// network's own thread), reloads after failures and after use; everything the game hears arrives on the main thread.
/// </summary>
public sealed class AdmobTests : AdsTest
{
    private TestAdScript Script(AdFormat format) => Ads.Admob.Script(format);

    private void Start()
    {
        // The handler is added before Init so that the start-up report cannot be missed. Its
        // "initialized" entry stays in the journal, which is why later tests clear Events after
        // calling Start.
        Admob.OnInitializedHandler += () => Note("initialized");
        Admob.Init();
        StepSeconds(0.5f);
    }

    // Consent scripted as: update error, form error, ads allowed; then how many SDK starts, loads of each format and start-up reports.
    [Theory]
    [InlineData(null, null, true, 1, 1, true)]
    [InlineData("consent unavailable", null, true, 0, 1, true)]
    [InlineData(null, "form failed", true, 0, 1, true)]
    [InlineData(null, null, false, 0, 0, false)]
    public void Consent_decides_whether_the_sdk_starts_and_whether_anything_loads(
        string? updateError, string? formError, bool allowed, int sdkStarts, int loadsEach, bool reported)
    {
        Ads.Admob.Consent.UpdateError = updateError;
        Ads.Admob.Consent.FormError = formError;
        Ads.Admob.Consent.CanRequestAds = allowed;
        Start();

        // A consent error skips the SDK start but not the loads: the second row expects 0 starts,
        // 1 load per format and still a start-up report. Only a refusal, as in the last row, stops
        // everything.
        Assert.Equal(sdkStarts, Ads.Admob.Initializations);
        foreach (var format in new[] { AdFormat.Interstitial, AdFormat.Rewarded, AdFormat.Banner })
            Assert.Equal(loadsEach, Script(format).LoadsRequested);
        Assert.Equal(reported ? ["initialized"] : [], Events);
        // One combined check is enough for both outcomes: true needs all three formats ready, and
        // in the refused case nothing was loaded, so it is false.
        Assert.Equal(allowed, Admob.IsRewardVideoReady() && Admob.IsVideoReady() && Admob.IsBannerReady());
        if (updateError != null) Assert.Contains(updateError, Logs);
        Assert.Empty(OffMainThread);
    }

    [Theory]
    [InlineData(TestAdViewer.WatchesToEnd, "reward earned")]
    [InlineData(TestAdViewer.ClosesEarly, "reward failed")]
    public void A_rewarded_ad_pays_only_when_watched_to_the_end_and_a_new_one_is_requested_after_the_close(TestAdViewer viewer, string outcome)
    {
        Script(AdFormat.Rewarded).Viewer = viewer;
        Start();
        Events.Clear();
        Mediator.ShowRewardVideoAds();
        Assert.Equal(("AdMob", AdFormat.Rewarded), (Ads.FullScreen?.Network, Ads.FullScreen?.Format));
        // The game's time is frozen while the ad covers it and must run again once the ad has
        // closed, whichever way it ended.
        Assert.Equal(0f, Clock.TimeScale);

        StepSeconds(6f);
        Assert.Equal([outcome], Events);
        Assert.Equal(1f, Clock.TimeScale);
        Assert.Equal(2, Script(AdFormat.Rewarded).LoadsRequested);
        Assert.Empty(OffMainThread);
    }

    [Fact]
    public void A_rewarded_show_that_fails_reports_a_failure_and_loads_a_new_ad()
    {
        Script(AdFormat.Rewarded).FailShow = true;
        Start();
        Events.Clear();
        Mediator.ShowRewardVideoAds();
        StepSeconds(0.5f);
        Assert.Equal(["reward failed"], Events);
        Assert.Contains("Reward ads failed: The test ad could not be shown (scripted failure or another ad on screen).", Logs);
        Assert.Equal(2, Script(AdFormat.Rewarded).LoadsRequested);
        // The scripted failure affects showing, not loading, so the replacement ad is ready within
        // the same half second.
        Assert.True(Admob.IsRewardVideoReady());
    }

    [Fact]
    public void A_show_with_nothing_loaded_answers_in_a_later_frame_not_inside_the_call()
    {
        // Start is not called here, so no ad exists. The failure must wait for the next frame, so
        // that a caller never hears the result before its own call has returned.
        Admob.ShowRewardVideo();
        Assert.Empty(Events);
        Step();
        Assert.Equal(["reward failed"], Events);
    }

    [Fact]
    public void Three_failed_loads_in_a_row_stop_the_reloads_until_the_mediator_asks_again()
    {
        Script(AdFormat.Interstitial).Then(TestAdLoad.Error, TestAdLoad.NoFill, TestAdLoad.Error);
        Start();
        // Twenty seconds outlast both waits: load 1 fails, 5 s pass, load 2 fails, 10 s pass, load
        // 3 fails at about 15 s. A third reload would have been logged by then.
        StepSeconds(20f);
        Assert.Equal(3, Script(AdFormat.Interstitial).LoadsRequested);
        Assert.Equal(["Interstitial ad reload in.. 5s", "Interstitial ad reload in.. 10s"], Logs.Where(l => l.Contains("reload in")).ToList());
        // Asking has a side effect: the answer is false, and the same call requests the fourth
        // load, which the next assertion counts.
        Assert.False(Mediator.IsInterstitialVideoAdsReady());
        Assert.Equal(4, Script(AdFormat.Interstitial).LoadsRequested);

        // The three scripted outcomes are used up, so the fourth load succeeds.
        StepSeconds(0.5f);
        Assert.True(Mediator.IsInterstitialVideoAdsReady());
        Assert.Empty(OffMainThread);
    }

    [Fact]
    public void A_closed_interstitial_reports_nothing_and_the_next_one_is_requested_a_moment_later()
    {
        Script(AdFormat.Interstitial).Viewer = TestAdViewer.ClosesEarly;
        Start();
        Events.Clear();
        Mediator.ShowInterstitialVideoAds();
        Assert.Equal(AdFormat.Interstitial, Ads.FullScreen?.Format);
        StepSeconds(1f);
        Assert.Null(Ads.FullScreen);
        // Closing the interstitial leaves the mediator's close event unraised, so no "interstitial
        // closed" entry is expected.
        Assert.Empty(Events);
        Assert.Equal(2, Script(AdFormat.Interstitial).LoadsRequested);
    }
}
