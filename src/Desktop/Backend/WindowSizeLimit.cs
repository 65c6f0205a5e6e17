namespace ToyHeap.Desktop.Backend;

/// <summary>
/// The largest window worth opening: the display's size, or 7680 × 4320 where the display's size is not known. A
/// larger window shows nothing more and costs gigabytes and seconds a frame under a software renderer.
/// </summary>
internal static class WindowSizeLimit
{
    /// <summary>The largest window where no display size is known: an 8K screen.</summary>
    public const int UnknownDisplayWidth = 7680, UnknownDisplayHeight = 4320;

    /// <summary>
    /// <paramref name="width"/> × <paramref name="height"/> kept within the display's
    /// <paramref name="displayWidth"/> × <paramref name="displayHeight"/> (0 or less where it is not known), each side
    /// on its own; a line saying so in <paramref name="message"/> when a side was cut, else null.
    /// </summary>
    public static (int Width, int Height) Fit(int width, int height, int displayWidth, int displayHeight, out string? message)
    {
        bool known = displayWidth > 0 && displayHeight > 0;
        int maxWidth = known ? displayWidth : UnknownDisplayWidth;
        int maxHeight = known ? displayHeight : UnknownDisplayHeight;
        int fittedWidth = Math.Min(width, maxWidth), fittedHeight = Math.Min(height, maxHeight);
        message = fittedWidth == width && fittedHeight == height
            ? null
            : $"a {width}x{height} window is larger than {(known ? "the display" : "the largest window without a known display")} "
              + $"({maxWidth}x{maxHeight}): it opens at {fittedWidth}x{fittedHeight}";
        return (fittedWidth, fittedHeight);
    }
}
