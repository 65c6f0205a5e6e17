using ToyHeap.Desktop.Backend;
using ToyHeap.Engine;

namespace ToyHeap.Bench.Showcase;

/// <summary>
/// The engine's drawing showcase in a window, paced and read like the game's own: <c>showcase [--frames N]
/// [--screenshot FILE.png] [--width W --height H]</c>. It prints <see cref="WindowToolLines.ShowcaseReady"/> once
/// a click can reach it, and says in the log when its Spin button is clicked. Run it under xvfb-run -a.
/// </summary>
internal static class ShowcaseRun
{
    public static int Run(string[] args)
    {
        int frames = BenchOptions.Int(args, "--frames", int.MaxValue);
        int width = BenchOptions.Int(args, "--width", 540), height = BenchOptions.Int(args, "--height", 960);
        var backend = new RaylibBackend(new WindowSettings
        {
            Title = "ToyHeap showcase", Width = width, Height = height, ScreenshotPath = BenchOptions.FilePath(args, "--screenshot"), LastFrame = frames,
        });
        using var host = new EngineHost(backend, new EngineOptions
        {
            InMemorySettings = true, DataFolder = Path.GetTempPath(), ScreenWidth = width, ScreenHeight = height,
        });
        ShowcaseScene.Register();
        if (!BenchWindow.TryStart(host, "showcase")) return 1;
        Console.WriteLine(WindowToolLines.ShowcaseReady);
        host.Run(frames);
        return backend.ScreenshotFailed ? 1 : 0;
    }
}
