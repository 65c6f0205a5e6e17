using ToyHeap.Engine;
using ToyHeap.Game.Content;

namespace ToyHeap.Bench;

/// <summary>
/// Moments of the notice that saving fails: <c>savenotice-home</c> over the home, <c>savenotice-level</c> over a
/// level taking input, <c>savenotice-page</c> over the home's shop and <c>savenotice-timeup</c> over the level's
/// time-up page, each shortly after a save failed.
/// </summary>
internal static class SaveNoticeShots
{
    public static readonly Dictionary<string, Func<ShotRun, bool>> Moments = new()
    {
        ["savenotice-home"] = run => run.StartHome() && FailASave(run),
        ["savenotice-level"] = run => run.StartLevel() && FailASave(run),
        ["savenotice-page"] = run => run.StartHome(atLeast: 3) && OpenShop(run) && FailASave(run),
        ["savenotice-timeup"] = run => LosingRoadShots.ShortLevel(run) && LosingRoadShots.RunOutOfTime(run)
                                       && run.WaitForPage("Time Up Page", settle: 0.3f) && FailASave(run),
    };

    private static bool OpenShop(ShotRun run)
    {
        run.Pages.Tap("Shop Button");
        return run.WaitForPage("Shop Page", settle: 0.3f);
    }

    // A folder where the coins' new file would be written makes their next save fail.
    private static bool FailASave(ShotRun run)
    {
        var coins = Assets.Get(PlayerDataAssets.UserCoinInventory);
        Directory.CreateDirectory(coins.SavePath + ".tmp");
        run.Host.Invoke(() => coins.IncreaseCoin(5));
        return run.Wait(0.6f);
    }
}
