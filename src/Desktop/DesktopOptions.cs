/*
 * Turns the command-line arguments into one set of options, or into a single message saying why
 * they were refused. Parse starts from an instance holding the defaults and walks the list once
 * from left to right, overwriting a property for each option it meets, so an option given twice
 * keeps its last value. The first mistake ends the walk with null and a message. Numbers go
 * through TryReadNumber and the screenshot's path through ScreenshotError, both of which report
 * success as a null error.
 */
using System.Globalization;
using System.Numerics;

namespace ToyHeap.Desktop;

/// <summary>The desktop program's command line and the defaults it starts the engine with.</summary>
internal sealed class DesktopOptions
{
    /// <summary>The environment variable that names the data folder when <c>--data-dir</c> does not.</summary>
    public const string DataFolderVariable = "TOYHEAP_DATA_DIR";

    /// <summary>The window's default size: a phone held upright.</summary>
    public const int DefaultWidth = 540, DefaultHeight = 960;

    /// <summary>
    /// Both ends are accepted, for width and height alike; the display's size plays no part in this
    /// check.
    /// </summary>
    private const int MinSize = 64, MaxSize = 16384;

    /// <summary>
    /// Not a const, because C# allows only string constants inside a constant interpolated string
    /// and the sizes are integers.
    /// </summary>
    public static readonly string Usage = $"""
        usage: ToyHeap.Desktop [options]
          --data-dir DIR      folder for save files, the log and settings (default: the user's data folder, or {DataFolderVariable})
          --width W           window width in pixels (default {DefaultWidth}; at most the display's)
          --height H          window height in pixels (default {DefaultHeight}; at most the display's)
          --frames N          quit after N frames
          --screenshot FILE   save the last frame as a .png file before quitting
          --help              show this text
        """;

    public string? DataDir { get; private set; }
    public int Width { get; private set; } = DefaultWidth;
    public int Height { get; private set; } = DefaultHeight;
    /// <summary>
    /// Null when the option is absent; a given count is at least 1.
    /// </summary>
    public long? Frames { get; private set; }
    public string? Screenshot { get; private set; }
    public bool Help { get; private set; }

    /// <summary>Reads the arguments; on a mistake returns null and puts the reason in <paramref name="error"/>.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new DesktopOptions();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string? value = null;
            // Moves the loop's own index on, so the value is not read as an option on the next
            // turn. At the end of the list value stays null, and a blank argument counts as
            // missing too.
            bool TakeValue()
            {
                if (i + 1 < args.Count) value = args[++i];
                return !string.IsNullOrWhiteSpace(value);
            }
            switch (arg)
            {
                case "--help" or "-h":
                    // Parsing goes on after this, so a mistake later in the list still returns
                    // null.
                    options.Help = true;
                    break;
                case "--data-dir":
                    if (!TakeValue()) { error = "--data-dir needs a folder"; return null; }
                    options.DataDir = value;
                    break;
                case "--width" or "--height":
                    if (!TakeValue()) { error = $"{arg} needs a size in pixels"; return null; }
                    if (!TryReadNumber(arg, value!, MinSize, MaxSize, out long size, out error)) return null;
                    // The range check caps size at 16384, so the cast to int loses nothing.
                    if (arg == "--width") options.Width = (int)size; else options.Height = (int)size;
                    break;
                case "--frames":
                    if (!TakeValue()) { error = "--frames needs a number of frames"; return null; }
                    if (!TryReadNumber(arg, value!, 1, long.MaxValue, out long frames, out error)) return null;
                    options.Frames = frames;
                    break;
                case "--screenshot":
                    if (!TakeValue()) { error = "--screenshot needs a file name"; return null; }
                    // An accepted path gives null, which leaves error clear for the rest of the
                    // walk.
                    if ((error = ScreenshotError(value!)) != null) return null;
                    options.Screenshot = value;
                    break;
                default:
                    error = $"unknown option '{arg}'";
                    return null;
            }
        }
        return options;
    }

    /// <summary>Reads a whole number from <paramref name="min"/> to <paramref name="max"/>; otherwise says what is wrong with it.</summary>
    private static bool TryReadNumber(string option, string text, long min, long max, out long value, out string? error)
    {
        value = 0;
        // Read without a limit, so that a number too large is told apart from one that is no number.
        if (!BigInteger.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
            error = $"{option} needs a whole number, not '{text}'";
        else if (number < min) error = $"{option} {text} is too small: the least is {min}";
        else if (number > max) error = $"{option} {text} is too large: the most is {max}";
        else
        {
            // Cannot overflow: number lies between min and max, which are longs themselves.
            value = (long)number;
            error = null;
        }
        return error == null;
    }

    private static string? ScreenshotError(string path)
    {
        // Tested before the extension, so an existing folder called shots.png is refused, as is
        // shots/ even when it does not exist.
        if (Directory.Exists(path) || Path.EndsInDirectorySeparator(path))
            return $"--screenshot '{path}' is a folder; give a file name ending in .png";
        // Only the last extension counts, in any case: last.PNG passes, last.png.txt does not.
        if (!Path.GetExtension(path).Equals(".png", StringComparison.OrdinalIgnoreCase))
            return $"--screenshot writes PNG images: give a file name ending in .png, not '{path}'";
        return null;
    }
}
