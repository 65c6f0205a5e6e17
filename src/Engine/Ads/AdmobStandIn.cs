using System.Collections.Concurrent;

namespace ToyHeap.Engine;

/// <summary>
/// A stand-in for the first ad network's SDK: initialisation, a consent step, interstitial, rewarded, app-open
/// and banner ads, a run-in-update executor and app-state notifications. Every answer and ad event arrives on
/// the network's own thread in a later frame; nothing is ever contacted.
/// </summary>
public sealed class AdmobStandIn : TestAdNetwork
{
    private readonly ConcurrentQueue<Action> _inUpdate = new();

    internal AdmobStandIn(TestAds ads) : base(ads, "AdMob")
    {
        Consent = new ConsentStandIn(Deliver);
    }

    /// <summary>The consent step.</summary>
    public ConsentStandIn Consent { get; }

    /// <summary>Times <see cref="Initialize"/> was called.</summary>
    public int Initializations { get; private set; }

    /// <summary>Raised on the network's thread when the window comes to the front or goes behind.</summary>
    public event Action<AppState>? AppStateChanged;

    /// <summary>Whether the app pauses when it goes to the background on phones; nothing to do on a desktop.</summary>
    public void SetiOSAppPauseOnBackground(bool pause) { }

    /// <summary>Starts the SDK; <paramref name="onComplete"/> gets each adapter's state.</summary>
    public void Initialize(Action<IReadOnlyDictionary<string, AdmobAdapterState>> onComplete)
    {
        Initializations++;
        var status = new Dictionary<string, AdmobAdapterState> { ["TestAdapter"] = AdmobAdapterState.Ready };
        Deliver(0f, () => onComplete(status));
    }

    /// <summary>Runs <paramref name="action"/> on the main thread in the engine's next update; callable from any thread.</summary>
    public void RunInUpdate(Action action) => _inUpdate.Enqueue(action);

    /// <summary>Loads an interstitial; <paramref name="callback"/> gets the ad or a load error.</summary>
    public void LoadInterstitial(string unitId, Action<AdmobFullScreenAd?, string?> callback) => LoadFullScreen(AdFormat.Interstitial, unitId, callback);

    /// <summary>Loads a rewarded ad; <paramref name="callback"/> gets the ad or a load error.</summary>
    public void LoadRewarded(string unitId, Action<AdmobFullScreenAd?, string?> callback) => LoadFullScreen(AdFormat.Rewarded, unitId, callback);

    /// <summary>Loads an app-open ad; <paramref name="callback"/> gets the ad or a load error.</summary>
    public void LoadAppOpen(string unitId, Action<AdmobFullScreenAd?, string?> callback) => LoadFullScreen(AdFormat.AppOpen, unitId, callback);

    /// <summary>Makes a banner view for <paramref name="unitId"/> at <paramref name="position"/>; it loads when asked.</summary>
    public AdmobBannerView CreateBanner(string unitId, AdPosition position) => new(this, NewBanner(), unitId, position);

    internal static string Describe(TestAdLoad answer) => answer == TestAdLoad.NoFill
        ? "No fill: the test network has no ad to give."
        : "Load error: the test network failed the request.";

    internal void Later(Action callback) => Deliver(0f, callback);

    internal void Later(float seconds, Action callback) => Deliver(seconds, callback);

    internal TestAdLoad BeginBannerLoad(out float seconds) => BeginLoad(AdFormat.Banner, out seconds);

    internal bool Present(AdFormat format, Action onOpened, Action onWatched, Action<bool> onClosed) =>
        TryPresent(format, onOpened, onWatched, onClosed);

    internal void ShowBanner(TestBanner banner)
    {
        banner.Shown = true;
        Ads.Raise(banner);
    }

    internal void RunUpdateWork()
    {
        int count = _inUpdate.Count;
        for (int i = 0; i < count && _inUpdate.TryDequeue(out var action); i++)
        {
            try { action(); }
            catch (Exception e) { EngineLog.Exception(e, null, "work the ad network ran in an update"); }
        }
    }

    internal void NotifyAppState(AppState state) => Deliver(0f, () => AppStateChanged?.Invoke(state));

    private void LoadFullScreen(AdFormat format, string unitId, Action<AdmobFullScreenAd?, string?> callback)
    {
        var answer = BeginLoad(format, out float seconds);
        Deliver(seconds, () =>
        {
            if (answer == TestAdLoad.Fill) callback(new AdmobFullScreenAd(this, format, unitId), null);
            else callback(null, Describe(answer));
        });
    }
}
