using System.Diagnostics;
using System.Numerics;
using ToyHeap.Engine;

namespace ToyHeap.Bench;

/// <summary>One frame of the loop with 2,000 updating components and 300 running tweens: time and bytes allocated per frame.</summary>
internal static class FrameLoopBenchmark
{
    private sealed class Spinner : Component
    {
        public float Angle;
        protected override void Update() => Angle += Clock.DeltaTime;
    }

    public static int Run(string[] args)
    {
        using var host = new EngineHost(new NullBackend(), new EngineOptions { InMemorySettings = true, DataFolder = Path.GetTempPath(), RandomSeed = 1 });
        host.Start();
        for (int i = 0; i < 2000; i++) new SceneObject("spinner " + i).AddComponent<Spinner>();
        for (int i = 0; i < 300; i++)
        {
            var moved = new SceneObject("moved " + i).Transform;
            Tweens.MoveLocal(moved, new Vector3(i, 1, 0), 0.5f + i % 7 * 0.1f, TweenEaseType.easeInOutQuad)
                .SetLoops(Tweens.Infinite, LoopType.PingPong);
        }

        const float dt = 1f / 60f;
        host.StepFrames(120, dt); // warm up: starts, pools, JIT

        const int frames = 2000;
        var times = new double[frames];
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            host.Step(dt);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        Array.Sort(times);
        Console.WriteLine($"frame loop: 2000 updating components, 300 tweens, {frames} frames");
        Console.WriteLine($"  median {times[frames / 2]:F4} ms, p99 {times[frames * 99 / 100]:F4} ms, worst {times[^1]:F4} ms");
        Console.WriteLine($"  allocated {allocated / (double)frames:F1} bytes per frame");
        return 0;
    }
}
