/*
 * Each test drives the second ad network through the mediator with scripted ads. It sets how the
 * format's script behaves, calls LoadBoth to initialise the network and step until both formats
 * are ready, then asks for a show or a load and steps time on. Results are read from Events, from
 * the script's count of requested loads, and from OffMainThread, which must stay empty.
 */
using ToyHeap.Engine;

namespace ToyHeap.Game.Tests.Ads;

/// <summary>
/// The second network behind the mediator, with the first one not started so every request reaches it: ready
/// flags from the network's notifications (sent from its own thread), outcomes of shows, reloads after them.
/// </summary>
public sealed class SecondNetworkTests : AdsTest
{
    private TestAdScript Script(AdFormat format) => Ads.SecondNetwork.Script(format);

    /// <summary>
    /// The ready flags must be false straight after Init and true only once time has been stepped.
    /// This uses up one load for the format, which the later counts include.
    /// </summary>
    private void LoadBoth()
    {
        Second.Init();
        Assert.False(Mediator.IsRewardVideoAdsReady());
        Assert.False(Mediator.IsInterstitialVideoAdsReady());
        StepSeconds(0.5f);
        Assert.True(Second.IsRewardVideoReady());
        Assert.True(Second.IsVideoReady());
    }

    [Theory]
    [InlineData(TestAdViewer.WatchesToEnd, "reward earned")]
    [InlineData(TestAdViewer.ClosesEarly, "reward failed")]
    public void A_rewarded_show_reports_its_outcome_later_then_the_placement_reloads(TestAdViewer viewer, string outcome)
    {
        Script(AdFormat.Rewarded).Viewer = viewer;
        LoadBoth();
        Mediator.ShowRewardVideoAds();
        Assert.Equal(AdFormat.Rewarded, Ads.FullScreen?.Format);
        // Nothing may be reported while the ad still covers the screen; the outcome belongs to a
        // later step.
        Assert.Empty(Events);

        StepSeconds(6f);
        Assert.Null(Ads.FullScreen);
        Assert.Equal([outcome], Events);
        // One load from LoadBoth and one reload after the show.
        Assert.Equal(2, Script(AdFormat.Rewarded).LoadsRequested);
        Assert.True(Second.IsRewardVideoReady());
        Assert.Equal(Array.Empty<string>(), OffMainThread);
    }

    [Fact]
    public void A_completed_interstitial_reports_nothing_and_reloads()
    {
        Script(AdFormat.Interstitial).Viewer = TestAdViewer.WatchesToEnd;
        LoadBoth();
        Mediator.ShowInterstitialVideoAds();
        StepSeconds(6f);
        Assert.Empty(Events);
        Assert.Equal(2, Script(AdFormat.Interstitial).LoadsRequested);
        Assert.Equal(Array.Empty<string>(), OffMainThread);
    }

    // A show that fails is reported for its own format, and that format stops counting as ready.
    [Theory]
    [InlineData(AdFormat.Rewarded, "reward failed")]
    [InlineData(AdFormat.Interstitial, "interstitial closed")]
    public void A_failed_show_is_reported_for_the_format_that_failed_and_drops_its_ready_flag(AdFormat format, string outcome)
    {
        Script(format).FailShow = true;
        LoadBoth();
        if (format == AdFormat.Rewarded) Mediator.ShowRewardVideoAds();
        else Mediator.ShowInterstitialVideoAds();
        // Checked before any step: a show that fails must not leave an ad on screen.
        Assert.Null(Ads.FullScreen);
        StepSeconds(0.1f);
        Assert.Equal([outcome], Events);
        Assert.False(format == AdFormat.Rewarded ? Second.IsRewardVideoReady() : Second.IsVideoReady());
        Assert.Equal(Array.Empty<string>(), OffMainThread);
    }

    [Fact]
    public void A_load_marks_the_format_not_ready_before_it_starts_and_a_ready_format_is_not_loaded_again()
    {
        LoadBoth();
        Second.LoadRewardVideo();
        Assert.Equal(1, Script(AdFormat.Rewarded).LoadsRequested);

        // Clearing the flag lifts the guard that made the load above do nothing. No step runs
        // between the next two calls, so the flag is still false at the second and both reach the
        // script: 1 + 2 = 3.
        Second.adsReadyStatus.isRewardReady = false;
        Script(AdFormat.Rewarded).Load = TestAdLoad.NoFill;
        Second.LoadRewardVideo();
        Second.LoadRewardVideo();
        Assert.Equal(3, Script(AdFormat.Rewarded).LoadsRequested);
        StepSeconds(0.5f);
        Assert.False(Second.IsRewardVideoReady());
    }
}
