using ToyHeap.Engine;
using ToyHeap.Game.Content;

namespace ToyHeap.Game.Tests.Desktop;

/// <summary>The real executable keeps the reached level in its data folder: a new player meets the level, a returning one the home screen.</summary>
public sealed class SavedProgressWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "toyheap-window-tests", Guid.NewGuid().ToString("N"));

    [WindowTheory]
    [InlineData(540, 960)]
    public void A_fresh_run_plays_the_first_level_and_a_run_with_a_level_passed_starts_at_home(int width, int height)
    {
        var data = Path.Combine(_folder, "data");
        var first = Run(data, "first.png", width, height);
        Assert.Contains("kq7vmd2rtle9.data", Directory.GetFiles(data).Select(Path.GetFileName));
        Assert.Equal(0, ReachedLevel(data, raise: true));

        var second = Run(data, "second.png", width, height);

        var log = File.ReadAllText(Path.Combine(data, "ToyHeap.log"));
        Assert.Contains($"LoadJson [{data}/kq7vmd2rtle9.data] success", log);
        Assert.DoesNotContain("[error]", log);
        Assert.Equal(1, ReachedLevel(data, raise: false));
        // The home's green Play button stands where the level has its bar.
        Assert.False(IsPlayGreen(first, width, height), "the first run shows the home screen");
        Assert.True(IsPlayGreen(second, width, height), "the second run does not show the home screen");
    }

    private string Run(string data, string shot, int width, int height)
    {
        var screenshot = Path.Combine(_folder, shot);
        // Long enough for the start-up show and the changes to the level or home.
        var run = DesktopRun.Start(
            ["--frames", "330", "--screenshot", screenshot, "--width", $"{width}", "--height", $"{height}", "--data-dir", data],
            virtualDisplay: true);
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
        return screenshot;
    }

    // Reads the level record through the game's own inventory, as the game would; optionally as after a win.
    private static int ReachedLevel(string data, bool raise)
    {
        using var host = new EngineHost(new NullBackend(), new EngineOptions { DataFolder = data, InMemorySettings = true });
        GameContent.Install(host);
        var level = Assets.Get(PlayerDataAssets.UserLevelScoreInventory);
        int reached = level.GetCurrentReachLevel();
        if (raise) level.In_IncreaseCurrentLevel();
        return reached;
    }

    // The left of the home's Play button, beside its label, 640 reference units below the centre of a portrait canvas.
    private static bool IsPlayGreen(string shot, int width, int height)
    {
        var image = PngImage.Load(shot);
        float scale = Math.Min(width / 1080f, height / 1920f);
        var (r, g, b, _) = image[(int)(width / 2f - 290f * scale), (int)(height / 2f + 640f * scale)];
        return g > r + 40 && g > b + 40;
    }

    public void Dispose()
    {
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }
}
