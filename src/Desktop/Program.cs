using ToyHeap.Desktop.Ads;
using ToyHeap.Desktop.Backend;
using ToyHeap.Desktop.Showcase;
using ToyHeap.Engine;
using ToyHeap.Game;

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

        var backend = new RaylibBackend(new WindowSettings
        {
            Title = GameInfo.Title,
            Width = options.Width,
            Height = options.Height,
            ScreenshotPath = options.Screenshot,
            LastFrame = options.Frames,
        });
        var engineOptions = new EngineOptions
        {
            ApplicationName = GameInfo.Title,
            // The page showcase changes the player's data, so it never runs on the player's own.
            DataFolder = options.DataDir ?? (options.ShowPage != null ? Directory.CreateTempSubdirectory("toyheap-pages-").FullName : null),
            DataFolderVariable = DesktopOptions.DataFolderVariable,
            // A chosen data folder keeps the settings too, so separate players (and tests) stay apart.
            SettingsFile = options.DataDir == null ? null : Path.Combine(options.DataDir, "settings.json"),
            InMemorySettings = options.DataDir == null && options.ShowPage != null,
            LogFileName = GameInfo.Title + ".log",
            ScreenWidth = options.Width,
            ScreenHeight = options.Height,
        };

        try
        {
            // Disposing the host is the exit path: the scene is destroyed and data assets unload, so saves happen.
            using var host = new EngineHost(backend, engineOptions);
            if (options.Showcase) ShowcaseScene.Register();
            else GameContent.Install(host);
            if (options.ShowPage != null) PageShowcaseScene.Register(options.ShowPage);
            TestAdTrigger.InstallFromEnvironment(host);
            FrameAllocationReport.InstallFromEnvironment(host);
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
