using ToyHeap.Desktop;
using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Scenes;

namespace ToyHeap.Game.Tests.Desktop;

/// <summary>The real window's frames of play, banner included, allocate nothing once the level has come to rest.</summary>
public sealed class WindowAllocationTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "toyheap-window-tests", Guid.NewGuid().ToString("N"));

    [WindowFact("xdotool")]
    public void A_level_past_the_first_with_its_banner_up_allocates_nothing_a_frame_in_the_window()
    {
        // A player past the first level starts at home, where Level 2 and then the boost card's Play (540 × 960,
        // window pixels, y down) open a level with the banner up; the pile has come to rest long before the count.
        var data = Path.Combine(_folder, "data");
        Directory.CreateDirectory(data);
        using (var host = new EngineHost(new NullBackend(), new EngineOptions { DataFolder = data, InMemorySettings = true }))
        {
            GameContent.Install(host);
            Assets.Get(PlayerDataAssets.UserLevelScoreInventory).In_IncreaseCurrentLevel();
        }
        var driver = "w=$(xdotool search --sync --name '^ToyHeap$' | head -1); sleep 12; xdotool mousemove --window \"$w\" 270 745 click 1; sleep 3; xdotool mousemove --window \"$w\" 270 655 click 1";

        var run = DesktopRun.Start(["--frames", "2100", "--data-dir", data], virtualDisplay: true,
            new Dictionary<string, string?> { [FrameAllocationReport.Variable] = "1900 120" }, driver);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
        const string prefix = FrameAllocationReport.Prefix;
        var report = Assert.Single(run.Output.Split('\n'), l => l.StartsWith(prefix, StringComparison.Ordinal))[prefix.Length..].Trim();
        var parts = report.Split(FrameAllocationReport.SceneMark.Trim());
        // Clicks that came before the home was up would leave the home measured instead.
        Assert.True(parts.Length == 2 && parts[1].Trim() == SceneNames.Level, $"the frames were not counted in the level: \"{report}\"");
        Assert.True(parts[0].Trim() == "0", $"120 frames of the level allocated {parts[0].Trim()} bytes");
    }

    public void Dispose()
    {
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }
}
