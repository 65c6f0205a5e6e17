/*
 * Drives the app-open ad component in a small scene over the test ad network and checks when an ad
 * shows or is requested again. Each test loads one ad through StartWithAppOpenAd, then takes the
 * window's focus away and gives it back through LeaveAndComeBack. The request count, the
 * full-screen ad and the log lines tell the outcome.
 */
using ToyHeap.Engine;
using ToyHeap.Game.Script.Ads;

namespace ToyHeap.Game.Tests.Ads;

/// <summary>The app-open ad: loaded once the first network has started, shown when the window comes back to the front while it is fresh.</summary>
public sealed class AppOpenAdTests : AdsTest
{
    private readonly RemoveAdsSwitch _removeAds = new();
    private readonly MovableClock _clock;

    /// <summary>
    /// Makes the clock first, so that the chained constructor can give the same instance to the
    /// engine options and to the field that tests advance.
    /// </summary>
    public AppOpenAdTests() : this(new MovableClock())
    {
    }

    private AppOpenAdTests(MovableClock clock) : base(TestOptions.Create(wallClock: clock)) => _clock = clock;

    private TestAdScript Script => Ads.Admob.Script(AdFormat.AppOpen);

    private void StartWithAppOpenAd()
    {
        LoadScene(() =>
        {
            var appOpen = new SceneObject("App Open Ad").AddComponent<AdmobAppOpenAd>();
            appOpen.controller = Admob;
            appOpen.userRemoveAdsInventory = _removeAds;
        });
        Admob.Init();
        StepSeconds(1f);
        // One request is the baseline: a count of 2 later on means a reload.
        Assert.Equal(1, Script.LoadsRequested);
    }

    private void LeaveAndComeBack()
    {
        var backend = (NullBackend)Host.Backend;
        backend.HasFocus = false;
        // Frames must run between the two focus changes, or the focus would be back before a frame
        // could see it gone.
        Step(2);
        backend.HasFocus = true;
        Step(3);
    }

    // Hours between the load and the return to the front, and whether the ad shows.
    [Theory]
    [InlineData(1, true)]
    [InlineData(5, false)]
    public void Coming_back_shows_an_ad_loaded_less_than_four_hours_ago_and_else_requests_a_new_one(int hours, bool shown)
    {
        StartWithAppOpenAd();
        _clock.Advance(TimeSpan.FromHours(hours));
        LeaveAndComeBack();

        Assert.Equal(shown ? AdFormat.AppOpen : null, Ads.FullScreen?.Format);
        Assert.Equal(shown ? 1 : 2, Script.LoadsRequested);
        Assert.Equal(shown ? 0 : 1, Logs.Count(l => l == "App [Foreground] but OpenAds not available, request load ads"));
        // One line for leaving and one for coming back.
        Assert.Equal(2, Logs.Count(l => l.StartsWith("App State changed to : ", StringComparison.Ordinal)));
        Assert.Empty(OffMainThread);
    }

    [Fact]
    public void A_closed_app_open_ad_is_followed_by_a_new_request()
    {
        StartWithAppOpenAd();
        LeaveAndComeBack();
        Ads.PressClose();
        StepSeconds(0.5f);
        Assert.Equal(2, Script.LoadsRequested);
        Assert.Contains("App open ad full screen content closed.", Logs);
    }

    [Fact]
    public void No_app_open_ad_shows_once_ads_are_removed()
    {
        StartWithAppOpenAd();
        _removeAds.Removed = true;
        LeaveAndComeBack();
        Assert.Null(Ads.FullScreen);
        Assert.Equal(1, Script.LoadsRequested);
    }
}
