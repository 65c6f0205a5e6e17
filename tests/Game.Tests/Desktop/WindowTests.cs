/*
 * Runs the built programs as separate processes and judges them by exit code, error output and the
 * saved last frame. The two drawing tests scan each pixel of that frame for a few broad signs,
 * such as the number of colours or where a colour lies, and not for an exact picture. The command
 * line test expects a refusal instead of a frame.
 */
namespace ToyHeap.Game.Tests.Desktop;

/// <summary>
/// The real executable and the bench's drawing showcase: a window under a virtual X server, its last frame as a
/// PNG, and the game's command line.
/// </summary>
public sealed class WindowTests : IDisposable
{
    /// <summary>
    /// A new name for each test case, as xUnit makes a new instance for each; the folder is not
    /// created here.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "toyheap-window-tests", Guid.NewGuid().ToString("N"));

    [WindowTheory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_showcase_is_drawn_in_a_window_the_right_way_round(int width, int height)
    {
        var screenshot = Path.Combine(_folder, "last frame.png");

        var run = DesktopRun.StartBench("showcase", ["--frames", "30", "--screenshot", screenshot, "--width", $"{width}", "--height", $"{height}"]);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
        var image = PngImage.Load(screenshot);
        Assert.Equal((width, height), (image.Width, image.Height));

        // Each colour is packed into one int, red, green, blue from the top byte down, so the
        // set's size is the number of different colours.
        var colours = new HashSet<int>();
        long greenX = 0, greenY = 0, green = 0;
        for (int y = 0; y < image.Height; y++)
        for (int x = 0; x < image.Width; x++)
        {
            var (r, g, b, _) = image[x, y];
            colours.Add(r << 16 | g << 8 | b);
            // Keeps only strong green: at least 200 of green with at most 80 of red and of blue.
            if (g < 200 || r > 80 || b > 80) continue;
            green++;
            greenX += x;
            greenY += y;
        }
        Assert.True(colours.Count > 500, $"only {colours.Count} colours: the frame is nearly blank");
        // The outlined duck stands at world +x, +y: its green band must be in the upper right.
        Assert.True(green > 300, $"only {green} pixels of the outline's green");
        // The mean x of the green pixels, so a few strays do not decide it: in a 540 wide frame it
        // must be 271 or more.
        Assert.True(greenX / green > width / 2, "the outline is not on the right: world x is mirrored");
        // Image rows count downwards, so the upper half has the smaller y.
        Assert.True(greenY / green < height / 2, "the outline is not in the upper half: world y is flipped");
    }

    [WindowTheory]
    [InlineData(540, 960)]
    public void The_game_starts_in_a_window_with_a_level_in_play(int width, int height)
    {
        var screenshot = Path.Combine(_folder, "level.png");
        var data = Path.Combine(_folder, "data");
        // Long enough for the start-up show, the change to the level, the pile and the level start.
        var run = DesktopRun.Start(
            ["--frames", "480", "--screenshot", screenshot, "--width", $"{width}", "--height", $"{height}", "--data-dir", data],
            virtualDisplay: true);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
        Assert.True(Directory.Exists(data), "the data folder was not created");
        var image = PngImage.Load(screenshot);
        Assert.Equal((width, height), (image.Width, image.Height));
        var colours = new HashSet<int>();
        int header = 0;
        for (int y = 0; y < image.Height; y++)
        for (int x = 0; x < image.Width; x++)
        {
            var (r, g, b, _) = image[x, y];
            colours.Add(r << 16 | g << 8 | b);
            // Counts blue pixels in the top eighth only, 120 rows of a 960 high frame, so blue
            // toys lower down do not pass for the header.
            if (y < image.Height / 8 && b > 200 && r is > 100 and < 150 && g < 120) header++;
        }
        Assert.True(colours.Count > 500, $"only {colours.Count} colours: no pile of toys in the frame");
        Assert.True(header > 1000, "no header at the top of the frame");
    }

    /// <summary>
    /// The frame count of twenty nines does not fit a 64-bit integer, yet must be reported as too
    /// large and not as something other than a number.
    /// </summary>
    [Theory]
    [InlineData("--frames 0 is too small: the least is 1", "--frames", "0")]
    [InlineData("--frames 99999999999999999999 is too large: the most is 9223372036854775807", "--frames", "99999999999999999999")]
    [InlineData("--width 20000 is too large: the most is 16384", "--width", "20000")]
    [InlineData("--height -960 is too small: the least is 64", "--height", "-960")]
    [InlineData("--width needs a whole number, not 'huge'", "--width", "huge")]
    [InlineData("--frames needs a number of frames", "--frames")]
    [InlineData("is a folder; give a file name ending in .png", "--screenshot", "{folder}")]
    [InlineData("is a folder; give a file name ending in .png", "--screenshot", "{folder}/shots/")]
    [InlineData("give a file name ending in .png, not 'last frame.jpg'", "--screenshot", "last frame.jpg")]
    [InlineData("unknown option '--fullscreen'", "--fullscreen")]
    [InlineData("unknown option '--show-page'", "--show-page", "shop")]
    public void A_bad_command_line_is_refused_with_what_is_wrong_and_exit_code_2(string reason, params string[] arguments)
    {
        // The folder must exist for the bare {folder} case to name a real one. Its "shots"
        // subfolder is not made, so there the closing slash alone marks a folder.
        Directory.CreateDirectory(_folder);
        var run = DesktopRun.Start(arguments.Select(a => a.Replace("{folder}", _folder)), virtualDisplay: false);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains(reason, run.Errors);
        Assert.Contains("usage:", run.Errors);
    }

    public void Dispose()
    {
        // A run that stops before writing its files may leave no folder, and that must not hide
        // the test's own failure.
        try { Directory.Delete(_folder, recursive: true); } catch (DirectoryNotFoundException) { }
    }
}
