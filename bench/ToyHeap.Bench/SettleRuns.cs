using ToyHeap.Engine;
using ToyHeap.Game.Content.Levels;

namespace ToyHeap.Bench;

/// <summary>
/// The stress level started once a seed (<c>stress --settle-seeds N</c>): how long each landed pile, left alone,
/// takes to fall asleep after the last toy was dropped (input opens a second or so later), and how many toys still
/// move 3 and 6 s after input opened.
/// </summary>
internal static class SettleRuns
{
    private const float Dt = 1f / 60f;
    private const int Patience = 60 * 30;

    public static int Run(string[] args, int seeds)
    {
        int toys = BenchOptions.OptionalInt(args, "--toys") ?? 504;
        Console.WriteLine($"settle: {toys} toys, seeds 1 to {seeds}; load {StressBenchmark.Load()}");
        var times = new List<double>();
        for (int seed = 1; seed <= seeds; seed++)
        {
            using var host = StressBenchmark.CreateHost(args, seed);
            var play = new SteadyLevelPlay(host, Dt);
            int frame = 0, spawned = -1;
            host.AddPhaseHandler(FramePhase.Input, () => frame++);
            var finished = Assets.Get(LevelAssets.ToyFinishSpawningEvent);
            Assets.KeepAlive(finished);
            finished.Subscribe(() => spawned = frame);
            if (!play.StartLevel(StressBenchmark.AddLevel(toys)))
            {
                Console.WriteLine($"  seed {seed}: the level never started");
                return 1;
            }
            int opened = frame, frames = 0, at3 = -1, at6 = -1;
            while (!SteadyLevelPlay.PileAsleep && frames < Patience)
            {
                host.Step(Dt);
                frames++;
                if (frames == 3 * 60) at3 = AwakeToys();
                if (frames == 6 * 60) at6 = AwakeToys();
            }
            double seconds = (frame - spawned) * Dt;
            times.Add(seconds);
            Console.WriteLine($"  seed {seed,2}: asleep {(SteadyLevelPlay.PileAsleep ? $"{seconds:F2} s" : $"not in {seconds:F0} s")} after the last toy was dropped "
                              + $"(input opened {(opened - spawned) * Dt:F2} s after it); toys awake 3 s after input opened {Shown(at3)}, 6 s after {Shown(at6)}");
        }
        times.Sort();
        Console.WriteLine($"  asleep after the last drop: median {times[times.Count / 2]:F2} s, longest {times[^1]:F2} s, {times.Count(t => t <= 6) } of {times.Count} within 6 s; load {StressBenchmark.Load()}");
        return 0;
    }

    private static string Shown(int awake) => awake < 0 ? "(asleep)" : awake.ToString();

    /// <summary>Toys on the ground that are not asleep.</summary>
    internal static int AwakeToys()
    {
        int awake = 0;
        foreach (var toy in SteadyLevelPlay.Ground.Value)
            if (toy.IsAlive() && toy.GetComponent<Rigidbody>() is { IsSleeping: false }) awake++;
        return awake;
    }
}
