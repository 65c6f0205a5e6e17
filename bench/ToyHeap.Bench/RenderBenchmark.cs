using System.Diagnostics;
using System.Numerics;
using ToyHeap.Desktop.Backend;
using ToyHeap.Desktop.Rendering;
using ToyHeap.Engine;

namespace ToyHeap.Bench;

/// <summary>
/// Frames per second of 300 lit meshes drawn through the engine and the desktop renderer, against a plain raylib
/// loop drawing the same meshes with the same shader in the same window, in alternating rounds; run it under xvfb-run.
/// </summary>
internal static class RenderBenchmark
{
    private const int WarmUpFrames = 60;
    private const int Rounds = 6;
    private const int FramesPerRound = 150;

    /// <summary>Runs with the edge smoothing chosen by <see cref="AntialiasingOption"/>.</summary>
    public static int Run(string[] args)
    {
        var antialiasing = AntialiasingOption.Parse(args);
        var backend = new RaylibBackend(new WindowSettings { Title = "ToyHeap render benchmark", Audio = false, Antialiasing = antialiasing });
        using var host = new EngineHost(backend, new EngineOptions { InMemorySettings = true, DataFolder = Path.GetTempPath(), RandomSeed = 1 });
        host.Screen.VSync = false;
        host.Screen.TargetFrameRate = 100_000;
        if (!BenchWindow.TryStart(host, "render benchmark")) return 1;

        var shapes = BenchMeshes.Shapes();
        BuildScene(shapes);
        using var meshes = new MeshCache();
        using var plain = new PlainRaylibLoop(meshes, shapes);
        // With the filter on, the plain loop is measured both bare and through the same filter.
        using var filter = antialiasing == Antialiasing.Filter ? new EdgeSmoothingPass() : null;

        const float dt = 1f / 60f;
        for (int i = 0; i < WarmUpFrames; i++)
        {
            host.Step(dt);
            plain.DrawFrame();
            if (filter != null) DrawFiltered(plain, filter, host.Screen);
        }

        var ours = new List<double>(Rounds * FramesPerRound);
        var theirs = new List<double>(Rounds * FramesPerRound);
        var post = new List<double>(Rounds * FramesPerRound);
        long allocated = 0;
        for (int round = 0; round < Rounds; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < FramesPerRound; i++)
            {
                long start = Stopwatch.GetTimestamp();
                host.Step(dt);
                ours.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            for (int i = 0; i < FramesPerRound; i++)
            {
                long start = Stopwatch.GetTimestamp();
                plain.DrawFrame();
                theirs.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            for (int i = 0; filter != null && i < FramesPerRound; i++)
            {
                long start = Stopwatch.GetTimestamp();
                DrawFiltered(plain, filter, host.Screen);
                post.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
        }

        double oursMedian = Median(ours), theirsMedian = Median(theirs);
        Console.WriteLine($"render: {BenchMeshes.Count} lit meshes at {host.Screen.Width}x{host.Screen.Height}, {Rounds} alternating rounds of {FramesPerRound} frames, {AntialiasingOption.Describe(antialiasing)}");
        Console.WriteLine($"  engine + renderer: median {oursMedian:F2} ms/frame = {1000 / oursMedian:F1} fps, mean {ours.Average():F2} ms");
        Console.WriteLine($"  plain raylib loop: median {theirsMedian:F2} ms/frame = {1000 / theirsMedian:F1} fps, mean {theirs.Average():F2} ms");
        Console.WriteLine($"  ratio (engine fps / plain fps): {theirsMedian / oursMedian:F3}");
        if (post.Count > 0)
        {
            Console.WriteLine($"  plain raylib loop through the filter: median {Median(post):F2} ms/frame = {1000 / Median(post):F1} fps");
            Console.WriteLine($"  ratio (engine fps / plain fps through the filter): {Median(post) / oursMedian:F3}");
        }
        Console.WriteLine($"  allocated {allocated / (double)ours.Count:F1} bytes per engine frame");
        return 0;
    }

    private static void BuildScene(Mesh[] shapes)
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -20f);
        camera.OrthographicSize = 5.5f;
        camera.BackgroundColor = Color.FromRgb(0xCFE8FF);
        var material = new Material { Gloss = 0.3f };
        for (int i = 0; i < BenchMeshes.Count; i++)
        {
            var renderer = new SceneObject("mesh " + i).AddComponent<MeshRenderer>();
            renderer.Mesh = shapes[i % shapes.Length];
            renderer.Material = material;
            Matrix4x4.Decompose(BenchMeshes.Placement(i), out _, out var rotation, out var position);
            renderer.Transform.LocalPosition = position;
            renderer.Transform.LocalRotation = rotation;
        }
    }

    private static void DrawFiltered(PlainRaylibLoop plain, EdgeSmoothingPass filter, ScreenState screen)
    {
        Raylib_cs.Raylib.BeginDrawing();
        if (filter.Begin(screen.Width, screen.Height))
        {
            plain.DrawScene();
            filter.End();
        }
        Raylib_cs.Raylib.EndDrawing();
    }

    private static double Median(List<double> values)
    {
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }
}
