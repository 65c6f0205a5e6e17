/*
 * Drives the scripted ad network behind TestAds.Current through a headless host and checks which
 * thread its answers come on, in which frame, and what the game sees meanwhile. Each test asks for
 * an ad, steps frames until the load answers, shows it and steps again so that its events can
 * arrive. Hear turns those events into words in one shared list, which the tests compare in order.
 * A word also records whether it arrived on the test's own thread, so a plain "opened" proves both
 * the event and its thread.
 */
using System.Numerics;

namespace ToyHeap.Engine.Tests.Ads;

/// <summary>The stand-in networks answer on their own thread in a later frame, and a full-window ad pauses the game under it.</summary>
public sealed class TestAdsTests : HostTest
{
    private readonly List<string> _heard = new();
    private readonly int _mainThread = Environment.CurrentManagedThreadId;

    private AdmobStandIn Sdk => TestAds.Current.Admob;

    private AdmobFullScreenAd LoadInterstitial()
    {
        // The load answers from another thread, so the result is polled between frames; 64 frames
        // without an ad fail the test here.
        AdmobFullScreenAd? loaded = null;
        Sdk.LoadInterstitial("unit", (ad, _) => loaded = ad);
        Assert.True(Host.StepUntil(() => loaded != null, 64, Frame));
        return loaded!;
    }

    private void Hear(AdmobFullScreenAd ad)
    {
        ad.OnAdFullScreenContentOpened += () => Note("opened");
        ad.OnAdImpressionRecorded += () => Note("impression");
        ad.OnAdFullScreenContentClosed += () => Note("closed");
        ad.OnAdFullScreenContentFailed += _ => Note("failed");
    }

    private void Note(string what)
    {
        // Callbacks write from the network thread, hence the lock. The " on main" suffix makes an
        // event raised on the test's thread break the exact lists expected below.
        lock (_heard) _heard.Add(what + (Environment.CurrentManagedThreadId == _mainThread ? " on main" : ""));
    }

    [Fact]
    public void A_load_answers_on_the_network_thread_in_a_later_frame_never_inside_the_call()
    {
        int? thread = null;
        long asked = Host.FrameCount, answered = -1;
        Sdk.LoadRewarded("unit", (_, _) =>
        {
            thread = Environment.CurrentManagedThreadId;
            answered = Host.FrameCount;
        });
        Assert.Null(thread);

        Assert.True(Host.StepUntil(() => thread != null, 64, Frame));
        Assert.Equal(Sdk.CallbackThreadId, thread);
        Assert.NotEqual(_mainThread, thread);
        Assert.True(answered > asked);
    }

    [Fact]
    public void A_full_window_ad_pauses_time_and_input_under_it_until_its_close_button_is_pressed()
    {
        var canvas = SceneObject.Create<RectTransform>("Canvas").AddComponent<Canvas>();
        var button = UITestObjects.Button("Under", canvas.Transform, new Vector2(2000f, 3000f));
        var clicks = button.SceneObject.AddComponent<ClickCounter>();
        button.onClick.Add(clicks.Count);
        var pointer = new FakePointer(Host, Frame);
        var middle = UITestObjects.ScreenCenter(Host);
        // A scale other than the usual 1 shows that closing the ad restores the earlier value
        // instead of resetting it.
        Clock.TimeScale = 0.5f;

        var ad = LoadInterstitial();
        Hear(ad);
        ad.Show();
        Assert.Equal(0f, Clock.TimeScale);
        pointer.Tap(middle);
        // The tap lands on the button in the middle of the screen, yet the ad above swallows it.
        Assert.Equal(0, clicks.Clicks);
        Assert.NotNull(TestAds.Current.FullScreen);

        var screen = new Vector2(Host.Screen.Width, Host.Screen.Height);
        pointer.Tap(TestAdLayout.CloseButtonCenter(screen));
        Assert.Null(TestAds.Current.FullScreen);
        Assert.Equal(0.5f, Clock.TimeScale);
        // The ad is already gone, but its events reach the listeners only as further frames run.
        Host.StepFrames(2, Frame);
        Assert.Equal(["opened", "closed"], _heard);

        pointer.Tap(middle);
        Assert.Equal(1, clicks.Clicks);
    }

    [Theory]
    [InlineData(TestAdViewer.WatchesToEnd, new[] { "opened", "impression", "closed" })]
    [InlineData(TestAdViewer.ClosesEarly, new[] { "opened", "closed" })]
    public void The_viewer_decides_whether_the_ad_counts_as_watched(TestAdViewer viewer, string[] expected)
    {
        Sdk.Script(AdFormat.Interstitial).Viewer = viewer;
        // The countdown of 1 s fits inside the 2 s stepped below, so the viewer who watches to the
        // end also gets there.
        Sdk.Script(AdFormat.Interstitial).CountdownSeconds = 1f;
        var ad = LoadInterstitial();
        Hear(ad);
        ad.Show();
        Host.StepSeconds(2f, Frame);
        Assert.Null(TestAds.Current.FullScreen);
        Assert.Equal(expected, _heard);
    }

    [Fact]
    public void A_scripted_show_failure_shows_nothing_and_is_reported_later()
    {
        Sdk.Script(AdFormat.Interstitial).FailShow = true;
        var ad = LoadInterstitial();
        Hear(ad);
        ad.Show();
        Assert.Null(TestAds.Current.FullScreen);
        Assert.Equal(1f, Clock.TimeScale);
        // Show returns without having raised the failure; the event follows within the next two
        // frames.
        Assert.Empty(_heard);
        Host.StepFrames(2, Frame);
        Assert.Equal(["failed"], _heard);
    }

    [Fact]
    public void The_window_losing_and_regaining_focus_reaches_the_network_as_app_states()
    {
        var states = new List<AppState>();
        // The handler locks the list because the state changes may be raised away from the test's
        // thread.
        Sdk.AppStateChanged += state => { lock (states) states.Add(state); };
        var backend = (NullBackend)Host.Backend;
        backend.HasFocus = false;
        Host.StepFrames(3, Frame);
        backend.HasFocus = true;
        Host.StepFrames(3, Frame);
        Assert.Equal([AppState.Background, AppState.Foreground], states);
    }
}
