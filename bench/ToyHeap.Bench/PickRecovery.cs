using ToyHeap.Engine;
using ToyHeap.Game.Testing;

namespace ToyHeap.Bench;

/// <summary>
/// Picks spaced far enough apart to watch each one's wake fade: how many toys on the ground are still awake a
/// second after each tap, and how soon after it they all sleep again.
/// </summary>
internal static class PickRecovery
{
    private const int Spacing = 120; // 2 s at 60 frames a second
    private const int SecondAfter = 60;

    public static void Run(EngineHost host, StressBenchmark.ScriptedPlayer player, int picks, float dt)
    {
        var awakeAfterSecond = new List<int>();
        var woken = new List<int>();
        var asleepAfter = new List<int>();
        for (int pick = 0; pick < picks; pick++)
        {
            var toy = player.Choose();
            if (toy == null) break;
            player.Press(toy);
            player.Release();
            int most = 0, sleptAt = -1;
            for (int frame = 2; frame < Spacing; frame++)
            {
                host.Step(dt);
                int awake = SettleRuns.AwakeToys();
                most = Math.Max(most, awake);
                if (frame == SecondAfter) awakeAfterSecond.Add(awake);
                if (sleptAt < 0 && awake == 0) sleptAt = frame;
            }
            woken.Add(most);
            asleepAfter.Add(sleptAt < 0 ? int.MaxValue : sleptAt);
        }
        if (woken.Count == 0) return;
        awakeAfterSecond.Sort();
        woken.Sort();
        asleepAfter.Sort();
        int within = asleepAfter.Count(f => f <= SecondAfter);
        Console.WriteLine($"  picks {Spacing * dt:F0} s apart: {woken.Count} picks; toys on the ground awake after each: at most median {woken[woken.Count / 2]}, max {woken[^1]}; "
                          + $"a second after the tap median {awakeAfterSecond[awakeAfterSecond.Count / 2]}, max {awakeAfterSecond[^1]}");
        Console.WriteLine($"    all asleep again within a second after {within} of {asleepAfter.Count} picks; median {Seconds(asleepAfter[asleepAfter.Count / 2], dt)}, longest {Seconds(asleepAfter[^1], dt)} after the tap");
    }

    private static string Seconds(int frames, float dt) => frames == int.MaxValue ? $"over {Spacing * dt:F0} s" : $"{frames * dt:F2} s";
}
