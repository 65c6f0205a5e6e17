/*
 * Measures what the engine's own loop costs without a window: Run fills a host on a NullBackend
 * with small components and endless tweens, steps it past the start-up costs, then hands a single
 * step to FrameMeter as the frame to time.
 */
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
        using var host = new EngineHost(new NullBackend(), new EngineOptions { InMemorySettings = true, DataFolder = Path.GetTempPath(), RandomSeed = 1, ScreenWidth = 540, ScreenHeight = 960 });
        host.Start();
        for (int i = 0; i < 2000; i++) new SceneObject("spinner " + i).AddComponent<Spinner>();
        for (int i = 0; i < 300; i++)
        {
            var moved = new SceneObject("moved " + i).Transform;
            // Durations run from 0.5 to 1.1 s by i % 7, so the tweens don't all turn round
            // together; endless loops keep them running through the whole measurement.
            Tweens.MoveLocal(moved, new Vector3(i, 1, 0), 0.5f + i % 7 * 0.1f, TweenEaseType.easeInOutQuad)
                .SetLoops(Tweens.Infinite, LoopType.PingPong);
        }

        const float dt = 1f / 60f;
        host.StepFrames(120, dt); // warm up: starts, pools, JIT

        FrameMeter.Measure("frame loop: 2000 updating components, 300 tweens", 2000, _ => host.Step(dt));
        return 0;
    }
}
