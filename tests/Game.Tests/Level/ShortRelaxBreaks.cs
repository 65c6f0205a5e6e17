using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Script.Game;

namespace ToyHeap.Game.Tests.Level;

/// <summary>
/// Relax breaks short enough to test: a decision every <c>interval</c> seconds, a 1 s corner countdown, half a
/// second of "Take a break", a 1 s notice, then an interstitial that the viewer watches for half a second.
/// </summary>
public static class ShortRelaxBreaks
{
    public static RelaxAdsConfig Install(int interval)
    {
        var config = Assets.Get(RelaxAdsAssets.Config);
        Assets.KeepAlive(config);
        config.intervalToShowAds = interval;
        config.notificationDuration = new RelaxAdsConfig.DurationConfig { cornerCountDown = 1f, delayBeforeShowFullScreenNotification = 0.5f, fullScreen = 1f };
        var interstitial = TestAds.Current.Admob.Script(AdFormat.Interstitial);
        interstitial.Viewer = TestAdViewer.WatchesToEnd;
        interstitial.CountdownSeconds = 0.5f;
        return config;
    }
}
