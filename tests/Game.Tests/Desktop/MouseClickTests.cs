namespace ToyHeap.Game.Tests.Desktop;

/// <summary>The real window under a virtual X server (the bench's drawing showcase), clicked by xdotool the way a user's mouse does.</summary>
public sealed class MouseClickTests
{
    // Both edges sent back to back reach the game in one poll of the window, as a quick click or a touchpad tap does.
    [WindowTheory("xdotool")]
    [InlineData("mousedown 1 mouseup 1")]
    [InlineData("mousedown 1 sleep 0.2 mouseup 1")]
    public void A_click_on_the_showcase_spin_button_spins_the_toys_however_short(string click)
    {
        // The showcase's Spin button, 540 × 960 window: left of centre, near the bottom (window pixels, y down).
        var driver = new DesktopRun.Driver(WindowToolLines.ShowcaseReady,
            $"w=$(xdotool search --sync --name '^ToyHeap showcase$' | head -1); xdotool mousemove --window \"$w\" 155 877 {click}");

        // The click comes as soon as the showcase can take it, so a few seconds of frames see it through at any pace.
        var run = DesktopRun.StartBench("showcase", ["--frames", "180"], driver);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
        Assert.Single(run.Output.Split('\n'), line => line.Contains("Showcase: the toys spin"));
    }
}
