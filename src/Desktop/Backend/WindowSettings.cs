namespace ToyHeap.Desktop.Backend;

/// <summary>How the desktop window opens, and the optional screenshot of the last frame.</summary>
internal sealed record WindowSettings
{
    public string Title { get; init; } = "ToyHeap";

    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    /// <summary>The game's font file; raylib's built-in font stands in when it is missing.</summary>
    public string FontPath { get; init; } = Path.Combine(AppContext.BaseDirectory, "Content", "Fonts", "Quicksand-Bold.ttf");

    /// <summary>Where the last frame is saved as PNG; none when null.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>The frame (counted from 1) that is the last one, when known; the screenshot is taken there or when the loop is about to end.</summary>
    public long? LastFrame { get; init; }

    /// <summary>How edges are smoothed; the filter, which holds 60 frames a second under a software renderer.</summary>
    public Antialiasing Antialiasing { get; init; } = Antialiasing.Filter;

    /// <summary>Keeps the window within the display's size, saying so when it asked for more (the benchmarks take the size they ask for).</summary>
    public bool FitToDisplay { get; init; }

    /// <summary>Opens the sound device (benchmarks leave it closed).</summary>
    public bool Audio { get; init; } = true;
}
