using System.Globalization;
using ToyHeap.Desktop.Backend;
using ToyHeap.Engine;

namespace ToyHeap.Bench;

/// <summary>
/// What the real window's frames of steady play allocate on the main thread (input, logic and drawing alike):
/// <c>frame-bytes [--frames N] [--width W --height H]</c>. Scripted taps take a player past the first level from
/// the home through the next-level page's Play into a level with its banner up; once its pile rests, the frames
/// run as the program runs them, paced by the window and reading its input, and after a second of those one line
/// gives what the next N (120 by default) allocated and the scene they ran in (see <see cref="WindowToolLines"/>).
/// Run it under xvfb-run -a.
/// </summary>
internal static class FrameAllocationReport
{
    private const int WarmUpFrames = 60;

    public static int Run(string[] args)
    {
        var data = Directory.CreateTempSubdirectory("toyheap-frame-bytes-").FullName;
        try
        {
            return Measure(args, data);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static int Measure(string[] args, string data)
    {
        int width = BenchOptions.Int(args, "--width", 540), height = BenchOptions.Int(args, "--height", 960);
        int frames = Math.Max(1, BenchOptions.Int(args, "--frames", 120));
        var window = new RaylibBackend(new WindowSettings { Title = "ToyHeap frame bytes", Width = width, Height = height });
        var backend = new ScriptedInputBackend(window);
        using var host = new EngineHost(backend, new EngineOptions
        {
            InMemorySettings = true, DataFolder = data, ScreenWidth = width, ScreenHeight = height, RandomSeed = 1,
        });
        if (!BenchWindow.TryStart(host, "frame-bytes")) return 1;
        var run = new ShotRun(host, reached: 1);
        if (!EnterLevelFromHome(run))
        {
            Console.WriteLine("frame-bytes: the level never came to rest with its banner up");
            return 1;
        }
        // The window's own frames from here on; the first second of them runs what the scripted frames never did
        // (reading the mouse, pacing by the window) once before the count.
        backend.ReadsWindowInput = true;
        host.Run(WarmUpFrames);
        long start = GC.GetAllocatedBytesForCurrentThread();
        host.Run(frames);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - start;
        Console.WriteLine(WindowToolLines.FrameBytesPrefix + bytes.ToString(CultureInfo.InvariantCulture) + WindowToolLines.SceneMark + SceneLoader.ActiveSceneName);
        return 0;
    }

    private static bool EnterLevelFromHome(ShotRun run) =>
        run.StartHome() && run.Tap("Column", "Play") && run.WaitForPage("Next Level Page", settle: 0.3f) && run.Tap("Next Level Page", "Play")
        && run.Play.WaitForInput() && run.Host.StepUntil(() => SteadyLevelPlay.PileAsleep, 60 * 20, ShotRun.Dt) && run.Wait(1f)
        && TestAds.Current.VisibleBanner != null;
}
