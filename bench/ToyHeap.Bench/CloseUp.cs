/*
 * Renders a single toy in a real window for a fixed number of frames and leaves it to the backend
 * to write the picture. Run checks the file and toy names before it creates a window, then builds
 * a scene of one camera and one mesh and steps it. The exit code is 1 for a missing file name, an
 * unknown toy, no window or a failed screenshot.
 */
using System.Numerics;
using ToyHeap.Desktop.Backend;
using ToyHeap.Engine;
using ToyHeap.Game.Content.Toys;

namespace ToyHeap.Bench;

/// <summary>
/// One toy filling the window, turned to show three faces, saved as a PNG: to look at its edges and details up
/// close, smoothed as <see cref="AntialiasingOption"/> says. Usage: closeup &lt;file.png&gt; [toy name] [--aa=...].
/// </summary>
internal static class CloseUp
{
    /// <summary>
    /// Serves both as the backend's LastFrame and as the number of steps Run makes, so the two stay
    /// equal.
    /// </summary>
    private const int Frames = 10;

    public static int Run(string[] args)
    {
        // Options are dropped before positions are counted, so "--aa=off a.png Die" still has
        // a.png first.
        var names = args.Where(a => !a.StartsWith("--", StringComparison.Ordinal)).ToArray();
        if (names.Length == 0)
        {
            Console.Error.WriteLine("closeup: name the PNG to write");
            return 1;
        }
        if (!ToyShapes.TryGet(names.Length > 1 ? names[1] : "Die", out var toy))
        {
            Console.Error.WriteLine($"closeup: no toy kind is called '{names[1]}'");
            return 1;
        }
        var backend = new RaylibBackend(new WindowSettings
        {
            Title = "ToyHeap close-up", Width = 540, Height = 540, Audio = false, Antialiasing = AntialiasingOption.Parse(args), ScreenshotPath = names[0], LastFrame = Frames,
        });
        using var host = new EngineHost(backend, new EngineOptions { InMemorySettings = true, DataFolder = Path.GetTempPath(), RandomSeed = 1 });
        if (!BenchWindow.TryStart(host, "closeup")) return 1;

        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -20f);
        camera.OrthographicSize = 0.8f;
        camera.BackgroundColor = Color.FromRgb(0xFFF4DA);
        var renderer = new SceneObject(toy.Name).AddComponent<MeshRenderer>();
        renderer.Mesh = toy.Mesh;
        renderer.Material = new Material { Gloss = 0.45f, Rim = 0.15f };
        renderer.Transform.LocalEulerAngles = new Vector3(-30f, 35f, 10f);
        for (int i = 0; i < Frames; i++) host.Step(1f / 60f);
        return backend.ScreenshotFailed ? 1 : 0;
    }
}
