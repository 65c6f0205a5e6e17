/*
 * Keeps one app-open ad at a time, driven by two events. The controller's initialised event starts
 * the first load and hooks the SDK's app-state event; after that, a change to the foreground
 * either shows the held ad or requests one. An ad requested on such a return is not shown when it
 * arrives but waits for a later return. Closing an ad, or failing to open it, starts the next
 * load. SDK answers go through OnMain, which needs the context captured in OnEnable.
 */
using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Ads;

/// <summary>
/// Shows the first network's app-open ad when the player comes back to the game, once the network has started:
/// a loaded ad is good for 4 hours; without a good one a new one is requested. None while ads are removed.
/// </summary>
public class AdmobAppOpenAd : ConfiguredComponent
{
    private static readonly TimeSpan AdLifetime = TimeSpan.FromHours(4);

    public AdmobController? controller;
    public IRemoveAdsInventory? userRemoveAdsInventory;

    private AdmobFullScreenAd? _appOpenAd;
    /// <summary>
    /// Read only while an ad is held, so the old value left behind when LoadAppOpenAd drops the ad
    /// does no harm.
    /// </summary>
    private DateTime _expireTime;
    private SynchronizationContext? _mainThread;
    /// <summary>
    /// Set once the app-state event is hooked, so that disabling before the network has started
    /// leaves that event alone.
    /// </summary>
    private bool _listening;

    /// <summary>True when an ad is held, can be shown and has not expired.</summary>
    public bool IsAdAvailable => _appOpenAd != null && _appOpenAd.CanShowAd() && WallClock.Now < _expireTime;

    protected override void OnEnable()
    {
        if (isFailedConfig) return;
        _mainThread = MainThread.Context;
        controller!.OnInitializedHandler += OnAdmobInitialized;
    }

    protected override void OnDisable()
    {
        if (isFailedConfig) return;
        controller!.OnInitializedHandler -= OnAdmobInitialized;
        EngineLog.Info("UnRegister AppStateEventNotifier.AppStateChanged events");
        if (_listening) TestAds.Current.Admob.AppStateChanged -= OnSdkAppStateChanged;
        _listening = false;
    }

    public void OnAdmobInitialized()
    {
        LoadAppOpenAd();
        EngineLog.Info("Register AppStateEventNotifier.AppStateChanged events");
        TestAds.Current.Admob.AppStateChanged += OnSdkAppStateChanged;
        _listening = true;
    }

    public void LoadAppOpenAd()
    {
        // The held ad goes before the new request, so IsAdAvailable stays false until a load
        // succeeds.
        _appOpenAd?.Destroy();
        _appOpenAd = null;
        EngineLog.Info("Loading the app open ad.");
        TestAds.Current.Admob.LoadAppOpen(controller!.PlacementIdOpenAd, (ad, error) => OnMain(() => OnLoaded(ad, error)));
    }

    public void ShowAppOpenAd()
    {
        // Expiry and the remove-ads purchase are checked in OnAppStateChanged, not here.
        if (_appOpenAd == null || !_appOpenAd.CanShowAd())
        {
            EngineLog.Warning("App open ad is not ready yet.");
            return;
        }
        EngineLog.Info("Showing app open ad.");
        _appOpenAd.Show();
    }

    public void OnAppStateChanged(AppState state)
    {
        EngineLog.Info("App State changed to : {0}", state);
        if (state != AppState.Foreground) return;
        if (userRemoveAdsInventory!.HasPurchased()) return;
        if (IsAdAvailable)
        {
            EngineLog.Info("Show APpOpenAd, time : [{0}] ", Clock.RealtimeSinceStartup);
            ShowAppOpenAd();
        }
        else
        {
            EngineLog.Info("App [{0}] but OpenAds not available, request load ads", state);
            LoadAppOpenAd();
        }
    }

    private void OnSdkAppStateChanged(AppState state) => OnMain(() => OnAppStateChanged(state));

    private void OnLoaded(AdmobFullScreenAd? ad, string? error)
    {
        if (ad == null || error != null)
        {
            // No retry is timed here: the field stays null, and the next return to the foreground
            // requests again.
            EngineLog.Error("app open ad failed to load an ad with error : {0}", error);
            return;
        }
        EngineLog.Info("App open ad loaded with response : {0}", ad.ResponseInfo);
        // Counted from the answer, not the request: an ad that arrives at 10:00 is refused from
        // 14:00 on.
        _expireTime = WallClock.Now + AdLifetime;
        _appOpenAd = ad;
        ad.OnAdImpressionRecorded += () => OnMain(() => EngineLog.Info("App open ad recorded an impression."));
        ad.OnAdFullScreenContentOpened += () => OnMain(() => EngineLog.Info("App open ad full screen content opened."));
        ad.OnAdFullScreenContentClosed += () => OnMain(() =>
        {
            EngineLog.Info("App open ad full screen content closed.");
            LoadAppOpenAd();
        });
        ad.OnAdFullScreenContentFailed += adError => OnMain(() =>
        {
            EngineLog.Error("App open ad failed to open full screen content with error : {0}", adError);
            LoadAppOpenAd();
        });
    }

    // The network answers on its own thread; the work runs on the main thread, and not at all once this is destroyed.
    private void OnMain(Action work) => _mainThread?.Post(static state =>
    {
        // Liveness is tested when the work runs, not when it is posted, so work queued before
        // destruction is dropped too.
        var (self, action) = ((AdmobAppOpenAd, Action))state!;
        if (self.IsAlive()) action();
    }, (this, work));
}
