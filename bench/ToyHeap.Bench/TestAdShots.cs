using ToyHeap.Engine;
using ToyHeap.Game.Content;

namespace ToyHeap.Bench;

/// <summary>
/// Moments of the test ads over a level: <c>ad-interstitial</c> and <c>ad-rewarded</c>, asked of the game's mediator
/// once the level has been playing for a moment, as the game would ask for them.
/// </summary>
internal static class TestAdShots
{
    private const float SecondsIntoLevel = 1.5f;

    public static readonly Dictionary<string, Func<ShotRun, bool>> Moments = new()
    {
        ["ad-interstitial"] = run => run.StartLevel() && run.Wait(SecondsIntoLevel) && Show(run, rewarded: false),
        ["ad-rewarded"] = run => run.StartLevel() && run.Wait(SecondsIntoLevel) && Show(run, rewarded: true),
    };

    private static bool Show(ShotRun run, bool rewarded)
    {
        var mediator = Assets.Get(AdAssets.Mediator);
        if (!run.Host.StepUntil(() => rewarded ? mediator.IsRewardVideoAdsReady() : mediator.IsInterstitialVideoAdsReady(), 60 * 5, ShotRun.Dt))
            return false;
        run.Host.Invoke(rewarded ? mediator.ShowRewardVideoAds : mediator.ShowInterstitialVideoAds);
        return run.Host.StepUntil(() => TestAds.Current.FullScreen != null, 60 * 2, ShotRun.Dt) && run.Wait(0.5f);
    }
}
