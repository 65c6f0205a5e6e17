using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Engine.Testing;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Levels;
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Testing;

/// <summary>
/// Plays a level by tapping toys as a player would: finish a kind the bar has started, else start the kind with
/// the most toys on the ground, and always take a toy that nothing covers where it is tapped (the ray from the camera hits it first).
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
            var (toy, at) = ChooseToy();
            pointer.Tap(at);
            picks++;
            if (!host.StepUntil(() => !IsInputBlocked() && !Tweens.IsTweening(toy.Transform), 64))
                throw new InvalidOperationException("the flight never ended");
            afterPick?.Invoke();
        }
        return picks;
    }

    private static (ToyView Toy, Vector2 At) ChooseToy()
    {
        var inBar = Bar.Value.Where(t => t.IsAlive()).GroupBy(t => t!.rootTemplate).ToDictionary(g => g.Key!, g => g.Count());
        var kinds = Ground.ActiveToyMap
            .OrderByDescending(entry => inBar.GetValueOrDefault(entry.Key))
            .ThenByDescending(entry => entry.Value.Count);
        foreach (var (_, toys) in kinds)
            foreach (var toy in toys)
                if (SteadyLevelPlay.TapPointOf(toy) is { } at) return (toy, at);
        var any = Ground.Value.First(t => t.IsAlive())!;
        return (any, SteadyLevelPlay.ScreenPointOf(any));
    }

    private static bool IsInputBlocked() => Objects.FindFirst<InputPanel>()!.IsInputBlocked;
}
