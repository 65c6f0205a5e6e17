namespace ToyHeap.Game.Tests.Desktop;

/// <summary>The real window's last frame of the bench's drawing showcase, looked at where a lit mesh meets the floor.</summary>
public sealed class SmoothEdgeTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "toyheap-edge-tests", Guid.NewGuid().ToString("N"));

    [WindowFact]
    public void Mesh_edges_blend_into_what_lies_behind_them()
    {
        var screenshot = Path.Combine(_folder, "frame.png");
        var run = DesktopRun.StartBench("showcase", ["--frames", "20", "--screenshot", screenshot, "--width", "540", "--height", "960"]);
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
        var image = PngImage.Load(screenshot);

        // The showcase's blue block, nothing else in this box: a jagged edge steps straight from block to floor,
        // a smooth one passes through pixels that are neither.
        int between = 0;
        for (int y = 360; y < 510; y++)
        for (int x = 310; x < 470; x++)
        {
            var (left, middle, right) = (image[x - 1, y], image[x, y], image[x + 1, y]);
            if (Distance(left, right) > 90 && Distance(left, middle) > 20 && Distance(middle, right) > 20) between++;
        }
        Assert.True(between > 100, $"only {between} blended pixels along the block's edges: they are jagged");
    }

    private static int Distance((byte R, byte G, byte B, byte A) a, (byte R, byte G, byte B, byte A) b) =>
        Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);

    public void Dispose()
    {
        try { Directory.Delete(_folder, recursive: true); } catch (DirectoryNotFoundException) { }
    }
}
