using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Script.Game;

namespace ToyHeap.Bench;

/// <summary>
/// Picks spaced far enough apart to watch each one's wake fade: how many toys on the ground are still awake a
/// second after each tap, split into those that lay around or above the picked toy (within one and a half of its
/// size: what rested on it has to fall) and the rest of the pile, and how soon after the tap every toy sleeps again.
/// </summary>
internal static class PickRecovery
{
    private const int Spacing = 120; // 2 s at 60 frames a second
    private const int SecondAfter = 60;

    public static void Run(EngineHost host, StressBenchmark.ScriptedPlayer player, int picks, float dt)
    {
        var near = new HashSet<ToyView>();
        var nearAwake = new List<int>();
        var restAwake = new List<int>();
        var asleepAfter = new List<int>();
        for (int pick = 0; pick < picks; pick++)
        {
            var toy = player.Choose();
            if (toy == null) break;
            FindNear(toy, near);
            player.Press(toy);
            player.Release();
            int sleptAt = -1;
            for (int frame = 2; frame < Spacing; frame++)
            {
                host.Step(dt);
                if (frame == SecondAfter)
                {
                    var (close, rest) = AwakeToys(near);
                    nearAwake.Add(close);
                    restAwake.Add(rest);
                }
                if (sleptAt < 0 && SteadyLevelPlay.PileAsleep) sleptAt = frame;
            }
            asleepAfter.Add(sleptAt < 0 ? int.MaxValue : sleptAt);
        }
        if (asleepAfter.Count == 0) return;
        nearAwake.Sort();
        restAwake.Sort();
        asleepAfter.Sort();
        Console.WriteLine($"  picks {Spacing * dt:F0} s apart, {asleepAfter.Count} picks: toys awake a second after the tap around and above the picked toy median {nearAwake[nearAwake.Count / 2]}, max {nearAwake[^1]}; "
                          + $"in the rest of the pile median {restAwake[restAwake.Count / 2]}, max {restAwake[^1]}, none after {restAwake.Count(a => a == 0)} of {restAwake.Count} picks");
        Console.WriteLine($"    every toy asleep again within a second after {asleepAfter.Count(f => f <= SecondAfter)} of {asleepAfter.Count} picks; "
                          + $"median {Seconds(asleepAfter[asleepAfter.Count / 2], dt)}, longest {Seconds(asleepAfter[^1], dt)} after the tap");
    }

    private static void FindNear(ToyView picked, HashSet<ToyView> near)
    {
        near.Clear();
        var centre = picked.Transform.Position;
        float reach = 1.5f * picked.Transform.LossyScale.X;
        foreach (var toy in SteadyLevelPlay.Ground.Value)
        {
            if (!toy.IsAlive() || toy == picked) continue;
            var at = toy.Transform.Position;
            // Gravity is +z: what lies above the picked toy has smaller z.
            bool above = at.Z < centre.Z && Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(centre.X, centre.Y)) < reach;
            if (above || Vector3.Distance(at, centre) < reach) near.Add(toy);
        }
    }

    private static (int Near, int Others) AwakeToys(HashSet<ToyView> near)
    {
        int close = 0, rest = 0;
        foreach (var toy in SteadyLevelPlay.Ground.Value)
        {
            if (!toy.IsAlive() || toy.GetComponent<Rigidbody>() is not { IsSleeping: false }) continue;
            if (near.Contains(toy)) close++;
            else rest++;
        }
        return (close, rest);
    }

    private static string Seconds(int frames, float dt) => frames == int.MaxValue ? $"over {Spacing * dt:F0} s" : $"{frames * dt:F2} s";
}
