using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Engine.Testing;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Levels;
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.Testing;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests;

/// <summary>
/// Plays a level by tapping toys as a player would: finish a kind the bar has started, else start the kind with
/// the most toys on the ground, and always take a toy that nothing covers (the ray from the camera hits it first).
/// </summary>
public sealed class PileSolver(EngineHost host, FakePointer pointer)
{
    private static ToyViewClassListVariable Ground => Assets.Get(LevelAssets.ActiveToyList);
    private static ToyViewClassListVariable Bar => Assets.Get(GameAssets.ToyInBoxesList);

    /// <summary>Taps toys until the ground is empty or <paramref name="maxPicks"/> taps were made; calls <paramref name="afterPick"/> after each flight. The taps made.</summary>
    public int TapUntilClear(int maxPicks, Action? afterPick = null)
    {
        int picks = 0;
        while (Ground.Value.Count > 0 && picks < maxPicks)
        {
            var toy = ChooseToy();
            pointer.Tap(SteadyLevelPlay.ScreenPointOf(toy));
            picks++;
            Assert.True(host.StepUntil(() => !IsInputBlocked() && !Tweens.IsTweening(toy.Transform), 64), "the flight never ended");
            afterPick?.Invoke();
        }
        return picks;
    }

    /// <summary>
    /// Plays badly on purpose: taps reachable toys of kinds the bar holds fewer than two of, so nothing merges,
    /// until <paramref name="boxed"/> toys are boxed or no such toy is left. The toys boxed.
    /// </summary>
    public int TapBadly(int boxed)
    {
        while (Boxed < boxed && ChooseUnmatchedToy() is { } toy)
        {
            pointer.Tap(SteadyLevelPlay.ScreenPointOf(toy));
            Assert.True(host.StepUntil(() => !IsInputBlocked() && !Tweens.IsTweening(toy.Transform), 64), "the flight never ended");
        }
        return Boxed;
    }

    private static int Boxed => Bar.Value.Count(t => t.IsAlive());

    private static ToyView? ChooseUnmatchedToy()
    {
        foreach (var toy in Ground.Value)
        {
            if (!toy.IsAlive() || Bar.Value.Count(b => b.IsAlive() && b!.rootTemplate == toy.rootTemplate) >= 2) continue;
            if (SteadyLevelPlay.IsFirstHit(toy)) return toy;
        }
        return null;
    }

    private static ToyView ChooseToy()
    {
        var inBar = Bar.Value.Where(t => t.IsAlive()).GroupBy(t => t!.rootTemplate).ToDictionary(g => g.Key!, g => g.Count());
        var kinds = Ground.ActiveToyMap
            .OrderByDescending(entry => inBar.GetValueOrDefault(entry.Key))
            .ThenByDescending(entry => entry.Value.Count);
        foreach (var (_, toys) in kinds)
            foreach (var toy in toys)
                if (SteadyLevelPlay.IsFirstHit(toy)) return toy;
        return Ground.Value.First(t => t.IsAlive())!;
    }

    private static bool IsInputBlocked() => Objects.FindFirst<InputPanel>()!.IsInputBlocked;
}
