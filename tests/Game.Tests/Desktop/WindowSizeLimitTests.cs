/*
 * Checks the size limit twice: as plain arithmetic through WindowSizeLimit.Fit, and in the running
 * program, where both the message and the last frame's size must show it.
 */
using ToyHeap.Desktop.Backend;

namespace ToyHeap.Game.Tests.Desktop;

/// <summary>A window asked larger than the display opens at the display's size, and says so.</summary>
public sealed class WindowSizeLimitTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("toyheap-window-size-").FullName;

    [Theory]
    // asked, the display (0 where unknown), opened, whether it is said
    [InlineData(540, 960, 1920, 1080, 540, 960, false)]
    [InlineData(1920, 1080, 1920, 1080, 1920, 1080, false)]
    [InlineData(16384, 16384, 1920, 1080, 1920, 1080, true)]
    [InlineData(800, 2000, 1920, 1080, 800, 1080, true)]
    [InlineData(16384, 16384, 0, 0, 7680, 4320, true)]
    [InlineData(7680, 4320, 0, 0, 7680, 4320, false)]
    [InlineData(16384, 16384, 15360, 8640, 15360, 8640, true)]
    public void A_window_is_kept_within_the_display_or_an_8K_screen_without_one(
        int width, int height, int displayWidth, int displayHeight, int openedWidth, int openedHeight, bool said)
    {
        // Width and height are limited separately, without keeping the shape: 800 x 2000 on a 1920
        // x 1080 display becomes 800 x 1080. The 7680 x 4320 limit holds only where the display is
        // unknown; a known 15360 x 8640 display is used in full.
        var opened = WindowSizeLimit.Fit(width, height, displayWidth, displayHeight, out string? message);

        Assert.Equal((openedWidth, openedHeight), opened);
        // A null message means the asked size was kept, which includes a size exactly equal to the
        // limit.
        Assert.Equal(said, message != null);
        if (said) Assert.Contains($"{width}x{height}", message);
    }

    [WindowFact]
    public void The_program_asked_for_a_16384_square_window_opens_one_the_size_of_the_display()
    {
        var shot = Path.Combine(_folder, "big.png");

        var run = DesktopRun.Start(
            ["--width", "16384", "--height", "16384", "--frames", "20", "--screenshot", shot, "--data-dir", Path.Combine(_folder, "data")],
            virtualDisplay: true);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
        // DesktopRun's virtual display is 1920 x 1080.
        Assert.Contains("ToyHeap: a 16384x16384 window is larger than the display (1920x1080): it opens at 1920x1080", run.Errors);
        var image = PngImage.Load(shot);
        // The screenshot's size proves what was really opened; the message alone would only show
        // what was announced.
        Assert.Equal((1920, 1080), (image.Width, image.Height));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
