using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Script.Inventory;

namespace ToyHeap.Game.Tests.Desktop;

/// <summary>The real executable keeps the reached level in its data folder and starts the next run from it.</summary>
public sealed class SavedProgressWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "toyheap-window-tests", Guid.NewGuid().ToString("N"));

    [WindowTheory]
    [InlineData(540, 960)]
    public void The_reached_level_is_written_on_quit_and_read_by_the_next_run(int width, int height)
    {
        var data = Path.Combine(_folder, "data");
        var first = Run(data, "first.png", width, height);
        // The level record, and the remove-ads, star and star-chest records the level's ad and win pages load.
        Assert.Equal(["ToyHeap.log", "bsftasgjgb67345.data", "hjeiorjanfuava.data", "jhevsdffadfd.data", "kq7vmd2rtle9.data", "settings.json"],
            Directory.GetFiles(data).Select(Path.GetFileName).Order());
        Assert.Equal(0, ReachedLevel(data, raise: true));

        var second = Run(data, "second.png", width, height);

        var log = File.ReadAllText(Path.Combine(data, "ToyHeap.log"));
        Assert.Contains($"LoadJson [{data}/kq7vmd2rtle9.data] success", log);
        Assert.DoesNotContain("[error]", log);
        Assert.Equal(1, ReachedLevel(data, raise: false));
        // Only the level number differs in the header's left pill: "Lvl 1" in the first run, "Lvl 2" in the second.
        Assert.True(PillDifference(first, second) > 50, "the level pill looks the same in both runs");
    }

    private string Run(string data, string shot, int width, int height)
    {
        var screenshot = Path.Combine(_folder, shot);
        // Long enough for the start-up show and the change to the level: the header is in view.
        var run = DesktopRun.Start(
            ["--frames", "240", "--screenshot", screenshot, "--width", $"{width}", "--height", $"{height}", "--data-dir", data],
            virtualDisplay: true);
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
        return screenshot;
    }

    // Reads the level record through the game's own inventory, as the game would; optionally as after a win.
    private static int ReachedLevel(string data, bool raise)
    {
        using var host = new EngineHost(options: new EngineOptions { DataFolder = data, InMemorySettings = true });
        GameContent.Install(host);
        var level = Assets.Get<UserLevelScoreInventory>(PlayerDataAssets.UserLevelScoreInventory);
        int reached = level.GetCurrentReachLevel();
        if (raise) level.In_IncreaseCurrentLevel();
        return reached;
    }

    private static int PillDifference(string first, string second)
    {
        var a = PngImage.Load(first);
        var b = PngImage.Load(second);
        int differing = 0;
        for (int y = 0; y < a.Height / 12; y++)
        for (int x = 0; x < a.Width * 2 / 5; x++)
            if (a[x, y] != b[x, y]) differing++;
        return differing;
    }

    public void Dispose()
    {
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }
}
