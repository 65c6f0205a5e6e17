using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Levels;

namespace ToyHeap.Bench;

/// <summary>
/// Moments of the level's look: <c>rest</c> (the largest level's pile at rest), <c>held</c> (a toy of it pressed
/// and lifted), <c>merge</c> (the third toy of a kind landed, its pop under way) and <c>fullbar</c> (the bar filled
/// without a match, before its page opens).
/// </summary>
internal static class LevelLookShots
{
    private const int ManyKindsLevel = 3;

    public static readonly Dictionary<string, Func<ShotRun, bool>> Moments = new()
    {
        ["rest"] = run => run.StartLevel(LevelList.LargestLevel()) && Settle(run),
        ["held"] = run => run.StartLevel(LevelList.LargestLevel()) && Settle(run) && Hold(run),
        ["merge"] = run => run.StartLevel() && MergeOnce(run),
        ["fullbar"] = run => run.StartLevel(ManyKindsLevel) && new PilePlayer(run.Host, run.Pointer, seed: 1).TapBadly(6) == 6 && run.Wait(0.6f),
    };

    private static bool Settle(ShotRun run) => run.Host.StepUntil(() => SteadyLevelPlay.PileAsleep, 60 * 20, ShotRun.Dt) || run.Wait(0f);

    private static bool Hold(ShotRun run)
    {
        var toy = SteadyLevelPlay.Ground.Value.FirstOrDefault(t => t.IsAlive() && SteadyLevelPlay.IsFirstHit(t));
        if (toy == null) return false;
        run.Pointer.Press(SteadyLevelPlay.ScreenPointOf(toy));
        return run.Wait(0.6f);
    }

    // Plays until the bar's first merge starts, then stops a few frames into its pop.
    private static bool MergeOnce(ShotRun run)
    {
        bool merging = false;
        Assets.Get(GameAssets.MatchPosition).OnValueChangedHandler += () => merging = true;
        var player = new PilePlayer(run.Host, run.Pointer, seed: 1, secondsPerTap: 0f);
        for (int taps = 0; taps < 12 && !merging; taps++)
        {
            if (!player.TapNext()) return false;
            run.Host.StepUntil(() => merging, 20, ShotRun.Dt);
        }
        return merging && run.Wait(0.3f);
    }
}
