using ToyHeap.Game.Scenes;

namespace ToyHeap.Game.Tests.Desktop;

/// <summary>The real window's frames of play, banner included, allocate nothing once the level has come to rest.</summary>
public sealed class WindowAllocationTests
{
    [WindowFact]
    public void A_level_past_the_first_with_its_banner_up_allocates_nothing_a_frame_in_the_window()
    {
        // The bench's frame report plays into the level by scripted taps, frame by frame, so a slow machine only
        // takes longer; the frames it counts are the window's own, paced and read as the game runs them.
        var run = DesktopRun.StartBench("frame-bytes", ["--frames", "120"], timeout: TimeSpan.FromMinutes(5));

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        const string prefix = WindowToolLines.FrameBytesPrefix;
        var report = Assert.Single(run.Output.Split('\n'), l => l.StartsWith(prefix, StringComparison.Ordinal))[prefix.Length..].Trim();
        var parts = report.Split(WindowToolLines.SceneMark.Trim());
        Assert.True(parts.Length == 2 && parts[1].Trim() == SceneNames.Level, $"the frames were not counted in the level: \"{report}\"");
        Assert.True(parts[0].Trim() == "0", $"120 frames of the level allocated {parts[0].Trim()} bytes");
    }
}
