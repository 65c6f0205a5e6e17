using ToyHeap.Engine;

namespace ToyHeap.Game.Script.Ads;

/// <summary>
/// The wrapper around the first network's SDK: consent, initialisation, one interstitial, one rewarded ad and
/// one banner, reloads after failures (a few, with growing delays) and after each use, and close results a moment
/// after the close. The SDK calls back on its own thread; every answer is handed to the main thread first.
/// </summary>
public static class AdsAdmob
{
    public static float s_adsCloseCallbackDelay = 0.2f;
    public static int s_reloadMaxAttempt = 3;
    public static float s_reloadInterval = 5.0f;
    public static bool s_bannerCollapsible;

    private const int HandOverMilliseconds = 100;

    private static AdsAdmobState S => EngineHost.CurrentOrNull?.GetSystem<AdsAdmobState>()
                                      ?? throw new InvalidOperationException("No engine host is running.");

    private static AdmobStandIn Sdk => TestAds.Current.Admob;

    /// <summary>Stores the ad unit ids, asks for consent, starts the SDK and loads every format; then calls <paramref name="onInitComplete"/>.</summary>
    public static void Init(string banner, string inter, string reward, string appOpen, Action? onInitComplete)
    {
        var s = S;
        s.idBanner = banner;
        s.idInterstitial = inter;
        s.idRewarded = reward;
        s.idAppOpen = appOpen;
        s.onInitComplete = onInitComplete;
        s.mainThread = MainThread.Context;
        Sdk.SetiOSAppPauseOnBackground(true);
        Sdk.Consent.Update(error => OnMain(() => OnConsentUpdated(error)));
    }

    public static bool IsBannerReady() => S.banner != null;

    public static bool IsInterstitialReady() => S.interstitial is { } ad && ad.CanShowAd();

    public static bool IsRewardedReady() => S.rewarded is { } ad && ad.CanShowAd();

    public static void ShowBanner(AdPosition position)
    {
        if (S.banner is not { } banner) return;
        banner.SetPosition(position);
        banner.Show();
    }

    public static void HideBanner() => S.banner?.Hide();

    public static void LoadInterstitial()
    {
        var s = S;
        if (string.IsNullOrEmpty(s.idInterstitial))
        {
            EngineLog.Warning("Interstitial ID is empty");
            return;
        }
        EngineLog.Info("Requesting Interstitial Ad.");
        s.interstitial?.Destroy();
        s.interstitial = null;
        Sdk.LoadInterstitial(s.idInterstitial, (ad, error) => OnMain(() => OnInterstitialLoaded(ad, error)));
    }

    public static void LoadRewarded()
    {
        var s = S;
        if (string.IsNullOrEmpty(s.idRewarded))
        {
            EngineLog.Warning("Rewarded ID is empty");
            return;
        }
        EngineLog.Info("Requesting Rewarded Ad.");
        s.rewarded?.Destroy();
        s.rewarded = null;
        Sdk.LoadRewarded(s.idRewarded, (ad, error) => OnMain(() => OnRewardedLoaded(ad, error)));
    }

    public static void LoadBanner()
    {
        var s = S;
        if (string.IsNullOrEmpty(s.idBanner))
        {
            EngineLog.Warning("Banner ID is empty");
            return;
        }
        EngineLog.Info("Requesting Banner Ad.");
        s.banner?.Destroy();
        var view = Sdk.CreateBanner(s.idBanner, AdPosition.Bottom);
        s.banner = view;
        view.OnBannerAdLoaded += () => OnMain(() => EngineLog.Warning("Banner loaded"));
        view.OnBannerAdLoadFailed += error => OnMain(() => OnBannerLoadFailed(error));
        view.LoadAd(collapsible: s_bannerCollapsible);
    }

    /// <summary>
    /// Loads a format again once its reloads have given up after repeated failures (the mediator's request);
    /// a format that is held, loading or still retrying is left alone.
    /// </summary>
    public static void LoadAgainIfGivenUp(AdFormat format)
    {
        var s = S;
        switch (format)
        {
            case AdFormat.Interstitial when s.interstitalLoadAttemp >= s_reloadMaxAttempt:
                s.interstitalLoadAttemp = 0;
                LoadInterstitial();
                break;
            case AdFormat.Rewarded when s.rewardedLoadAttemp >= s_reloadMaxAttempt:
                s.rewardedLoadAttemp = 0;
                LoadRewarded();
                break;
            case AdFormat.Banner when s.bannerLoadAttemp >= s_reloadMaxAttempt:
                s.bannerLoadAttemp = 0;
                LoadBanner();
                break;
        }
    }

    /// <summary>Shows the interstitial; <paramref name="onClosed"/> hears its close (or, in a later frame, that nothing could show).</summary>
    public static void ShowInterstitial(Action? onClosed)
    {
        var s = S;
        if (!IsInterstitialReady())
        {
            if (onClosed != null) Later(onClosed);
            return;
        }
        s.onInterstitialClosed = onClosed;
        s.interstitial!.Show();
    }

    /// <summary>Shows the rewarded ad; <paramref name="onRewarded"/> hears whether it was watched (false, in a later frame, when nothing could show).</summary>
    public static void ShowRewarded(Action<bool>? onRewarded)
    {
        var s = S;
        if (!IsRewardedReady())
        {
            if (onRewarded != null) Later(() => onRewarded(false));
            return;
        }
        s.onRewardedClosed = onRewarded;
        s.isRewarded = false;
        s.rewarded!.Show();
    }

    private static void OnConsentUpdated(string? error)
    {
        if (error != null)
        {
            EngineLog.Warning("{0}", error);
            StartLoading();
            return;
        }
        Sdk.Consent.LoadAndShowFormIfRequired(formError => OnMain(() => OnConsentFormDone(formError)));
    }

    private static void OnConsentFormDone(string? formError)
    {
        if (formError != null)
        {
            EngineLog.Warning("{0}", formError);
            StartLoading();
            return;
        }
        if (Sdk.Consent.CanRequestAds) InitializeAtEndOfFrame().Forget();
    }

    private static async Task InitializeAtEndOfFrame()
    {
        await GameTask.EndOfFrame();
        Sdk.Initialize(status => OnMain(() =>
        {
            EngineLog.Info("Initialization status: {0} adapter(s)", status.Count);
            foreach (var (name, state) in status)
                EngineLog.Info("{0}{1}", name, state == AdmobAdapterState.Ready ? " is initialized." : " not ready.");
            StartLoading();
        }));
    }

    private static void StartLoading()
    {
        EngineLog.Info("Init Start");
        Sdk.RunInUpdate(static () =>
        {
            LoadInterstitial();
            LoadRewarded();
            LoadBanner();
            S.onInitComplete?.Invoke();
        });
    }

    private static void OnInterstitialLoaded(AdmobFullScreenAd? ad, string? error)
    {
        var s = S;
        if (ad == null || error != null)
        {
            EngineLog.Warning("Interstitial ad failed to load an ad with error: {0}", error);
            s.interstitalLoadAttemp++;
            RetryAfterHandOver(() => s.interstitalLoadAttemp, delay =>
            {
                EngineLog.Info("Interstitial ad reload in.. {0}s", delay);
                s.interstitalTween.Kill();
                s.interstitalTween = Tweens.DelayedCall(delay, LoadInterstitial).SetUnscaled();
            });
            return;
        }
        EngineLog.Info("Interstitial ad loaded with response: {0}", ad.ResponseInfo);
        s.interstitalLoadAttemp = 0;
        s.interstitalTween.Kill();
        s.interstitial = ad;
        ad.OnAdFullScreenContentClosed += () => OnMain(() =>
        {
            s.interstitialCloseTween.Kill();
            s.interstitialCloseTween = Tweens.DelayedCall(s_adsCloseCallbackDelay, () =>
            {
                s.onInterstitialClosed?.Invoke();
                LoadInterstitial();
            }).SetUnscaled();
        });
        ad.OnAdFullScreenContentFailed += adError => OnMain(() =>
        {
            EngineLog.Error("Interstitial failed to show: {0}", adError);
            s.onInterstitialClosed?.Invoke();
            LoadInterstitial();
        });
    }

    private static void OnRewardedLoaded(AdmobFullScreenAd? ad, string? error)
    {
        var s = S;
        if (ad == null || error != null)
        {
            EngineLog.Warning("Rewarded ad failed to load an ad with error: {0}", error);
            s.rewardedLoadAttemp++;
            RetryAfterHandOver(() => s.rewardedLoadAttemp, delay =>
            {
                s.rewardedTween.Kill();
                s.rewardedTween = Tweens.DelayedCall(delay, LoadRewarded).SetUnscaled();
            });
            return;
        }
        EngineLog.Info("Rewarded ad loaded with response: {0}", ad.ResponseInfo);
        s.rewardedLoadAttemp = 0;
        s.rewardedTween.Kill();
        s.rewarded = ad;
        ad.OnAdImpressionRecorded += () => OnMain(() =>
        {
            EngineLog.Info("Rewarded ads impression recorded");
            s.isRewarded = true;
        });
        ad.OnAdFullScreenContentClosed += () => OnMain(() =>
        {
            EngineLog.Info("Rewarded ads closed");
            s.rewardedCloseTween.Kill();
            s.rewardedCloseTween = Tweens.DelayedCall(s_adsCloseCallbackDelay, () =>
            {
                s.onRewardedClosed?.Invoke(s.isRewarded);
                LoadRewarded();
            }).SetUnscaled();
        });
        ad.OnAdFullScreenContentFailed += adError => OnMain(() =>
        {
            EngineLog.Warning("Reward ads failed: {0}", adError);
            s.onRewardedClosed?.Invoke(false);
            // The failed ad is spent; without a reload the format would stay empty for the rest of the run.
            LoadRewarded();
        });
    }

    private static void OnBannerLoadFailed(string error)
    {
        var s = S;
        EngineLog.Warning("Banner load failed: {0}", error);
        s.bannerLoadAttemp++;
        RetryAfterHandOver(() => s.bannerLoadAttemp, delay =>
        {
            EngineLog.Info("Banner ad reload in.. {0}s", delay);
            s.bannerTween.Kill();
            s.bannerTween = Tweens.DelayedCall(delay, LoadBanner).SetUnscaled();
        });
    }

    // A short real-time pause after a failed load, then a reload after the interval times the failures so far,
    // unless the format has failed too often in a row.
    private static void RetryAfterHandOver(Func<int> attempts, Action<float> scheduleReload)
    {
        Tweens.DelayedCall(HandOverMilliseconds / 1000f, () =>
        {
            int count = attempts();
            if (count >= s_reloadMaxAttempt) return;
            scheduleReload(s_reloadInterval * count);
        }).SetUnscaled();
    }

    private static void Later(Action action) => Tweens.DelayedCall(0f, action).SetUnscaled();

    // Everything the SDK reports is handled on the main thread, in a later frame.
    private static void OnMain(Action work)
    {
        var main = S_MainThread;
        if (main == null) EngineLog.Error("The ad network answered before it was started; the answer is dropped");
        else main.Post(static state => ((Action)state!)(), work);
    }

    // Read from the SDK's thread: only the context, never the rest of the state.
    private static SynchronizationContext? S_MainThread => EngineHost.CurrentOrNull?.FindSystem<AdsAdmobState>()?.mainThread;
}
