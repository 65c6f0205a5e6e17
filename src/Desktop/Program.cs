using ToyHeap.Desktop.Backend;
using ToyHeap.Engine;
using ToyHeap.Game;
using ToyHeap.Game.Content;

namespace ToyHeap.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        var options = DesktopOptions.Parse(args, out string? error);
        if (options == null)
        {
            Console.Error.WriteLine($"ToyHeap: {error}");
            Console.Error.WriteLine(DesktopOptions.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(DesktopOptions.Usage);
            return 0;
        }

        // Before any worker starts: glibc gives every thread that allocates an arena of its own, and keeps it.
        NativeHeap.Configure();
        // The sounds and art the first scenes use take longer to make than the window takes to open: begin them first.
        ContentWarmup.Start();
        using var signals = new QuitSignals();
        var backend = new RaylibBackend(new WindowSettings
        {
            Title = GameInfo.Title,
            Width = options.Width,
            Height = options.Height,
            ScreenshotPath = options.Screenshot,
            LastFrame = options.Frames,
            FitToDisplay = true,
        })
        {
            Signals = signals,
        };
        var engineOptions = new EngineOptions
        {
            ApplicationName = GameInfo.Title,
            DataFolder = options.DataDir,
            DataFolderVariable = DesktopOptions.DataFolderVariable,
            // A chosen data folder keeps the settings too, so separate players (and tests) stay apart.
            SettingsFile = options.DataDir == null ? null : Path.Combine(options.DataDir, "settings.json"),
            LogFileName = GameInfo.Title + ".log",
            ScreenWidth = options.Width,
            ScreenHeight = options.Height,
        };

        try
        {
            // Disposing the host is the exit path: the scene is destroyed and data assets unload, so saves happen.
            using var host = DesktopStartup.Open(backend, engineOptions, GameContent.Install);
            host.Run(options.Frames ?? long.MaxValue);
        }
        catch (WindowUnavailableException e)
        {
            Console.Error.WriteLine($"ToyHeap: {e.Message}");
            return 1;
        }
        return backend.ScreenshotFailed ? 1 : 0;
    }
}
