using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Levels;
using ToyHeap.Game.Script.Inventory;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Bench;

/// <summary>
/// Moments of the level's footer and losing roads: <c>footer</c> (both booster buttons), <c>cooldown</c> (the hint
/// just used), <c>buy</c> (the buy-booster popup after a press with no hint left, too poor to pay), <c>timeup</c>
/// (the ad offer), <c>timeup-coins</c> (today's ad used: the coin offer), <c>outofbox</c> (the bar filled badly) and
/// <c>failed</c> (the time-up page given up).
/// </summary>
internal static class LosingRoadShots
{
    /// <summary>A level with more kinds than fit the bar twice over, so the bar can fill without a match.</summary>
    private const int ManyKindsLevel = 3;

    public static readonly Dictionary<string, Func<ShotRun, bool>> Moments = new()
    {
        ["footer"] = run => run.StartLevel() && run.Wait(1f),
        ["cooldown"] = run => run.StartLevel() && run.Wait(0.5f) && run.Tap("HUD Canvas", "Bulb") && run.Wait(0.3f),
        ["buy"] = run => run.StartLevel() && NoHintsLeft(run) && run.Tap("HUD Canvas", "Bulb") && run.WaitForPage("Buy Booster Page")
                         && run.Tap("Buy Booster Page", Price(PlayerDataAssets.BoosterPrice)) && run.Wait(0.3f),
        ["timeup"] = run => ShortLevel(run) && RunOutOfTime(run) && run.WaitForPage("Time Up Page"),
        ["timeup-coins"] = run => ShortLevel(run) && AdAllowanceUsed() && RunOutOfTime(run) && run.WaitForPage("Time Up Page"),
        ["outofbox"] = run => run.StartLevel(ManyKindsLevel) && FillBar(run) && run.WaitForPage("Out Of Box Page"),
        ["failed"] = run => ShortLevel(run) && RunOutOfTime(run) && run.WaitForPage("Time Up Page", settle: 0.2f)
                            && run.Tap("Time Up Page", "Close") && run.WaitForPage("Level Failed Page"),
    };

    private static UserBoosterInventory Boosters => Assets.Get(PlayerDataAssets.UserBoosterInventory);

    private static string Price(AssetKey<IntegerVariable> price) => Assets.Get(price).Value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static bool NoHintsLeft(ShotRun run)
    {
        var hint = Assets.Get(PlayerDataAssets.BoosterHint);
        run.Host.Invoke(() => Boosters.DeductBooster(hint, Boosters.GetBoosterRemain(hint)));
        return run.Wait(0.2f);
    }

    private static bool AdAllowanceUsed()
    {
        Assets.Get(PlayerDataAssets.UserWatchAdsToReviveInventory).IncreaseAdsWatched();
        return true;
    }

    // The level's clock starts from a few seconds, as a level nearly lost would stand.
    internal static bool ShortLevel(ShotRun run)
    {
        var spawned = Assets.Get(LevelAssets.ToyFinishSpawningEvent);
        Assets.KeepAlive(spawned);
        spawned.Subscribe(() => Assets.Get(LevelAssets.LevelTime).Value = 3);
        return run.StartLevel();
    }

    internal static bool RunOutOfTime(ShotRun run) =>
        run.Host.StepUntil(() => Assets.Get(GameAssets.RemainTimeInSecond).Value <= 0, 60 * 10, ShotRun.Dt);

    private static bool FillBar(ShotRun run)
    {
        int boxed = new PilePlayer(run.Host, run.Pointer, seed: 1).TapBadly(7);
        if (boxed == 7) return true;
        Console.WriteLine($"shots: only {boxed} toys boxed");
        return false;
    }
}
