using ToyHeap.Desktop.Backend;
using ToyHeap.Engine;

namespace ToyHeap.Bench;

/// <summary>
/// Screenshots for review: the real game in a window, played by the fake pointer the way the tests play it (from a
/// reached level given as a save would give it) up to one moment of the winning road, the losing roads, the
/// home, a test ad over a level or a shop page on its own, and saved as PNG. Run it under xvfb-run -a.
/// </summary>
internal static class Shots
{
    private static readonly Dictionary<string, Func<ShotRun, bool>> Moments = new[] { WinRoadShots.Moments, LosingRoadShots.Moments, HomeShots.Moments, SaveNoticeShots.Moments, TestAdShots.Moments, PageShots.Moments, LevelLookShots.Moments }
        .SelectMany(moments => moments).ToDictionary(StringComparer.OrdinalIgnoreCase);

    public static int Run(string[] args)
    {
        if (args.Length < 2 || !Moments.TryGetValue(args[0], out var moment))
        {
            Console.WriteLine("usage: shots MOMENT FILE.png [--reached N] [--width W --height H] [--seed S]");
            Console.WriteLine("moments: " + string.Join(", ", Moments.Keys));
            return 1;
        }
        int width = BenchOptions.Int(args, "--width", 540), height = BenchOptions.Int(args, "--height", 960);
        var backend = new RaylibBackend(new WindowSettings
        {
            Title = "ToyHeap shots", Width = width, Height = height, ScreenshotPath = Path.GetFullPath(args[1]), Audio = false,
        });
        string data = Path.Combine(Path.GetTempPath(), "toyheap-shots", Guid.NewGuid().ToString("N"));
        using var host = new EngineHost(new ScriptedInputBackend(backend), new EngineOptions
        {
            InMemorySettings = true, DataFolder = data, ScreenWidth = width, ScreenHeight = height, RandomSeed = BenchOptions.Int(args, "--seed", 1),
        });
        if (!BenchWindow.TryStart(host, "shots")) return 1;
        var run = new ShotRun(host, BenchOptions.Int(args, "--reached", args[0] == "newtoy" ? 9 : 0));
        if (!moment(run))
        {
            Console.WriteLine($"shots: the moment \"{args[0]}\" was never reached");
            return 1;
        }
        host.RequestQuit();
        host.Step(ShotRun.Dt);
        Console.WriteLine($"shots: {args[0]} saved to {args[1]}");
        return backend.ScreenshotFailed ? 1 : 0;
    }
}
