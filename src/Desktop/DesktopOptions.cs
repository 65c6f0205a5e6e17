using System.Globalization;

namespace ToyHeap.Desktop;

/// <summary>The desktop program's command line.</summary>
internal sealed class DesktopOptions
{
    public const string Usage = """
        usage: ToyHeap.Desktop [options]
          --data-dir DIR      folder for save files (default: the user's data folder, or TOYHEAP_DATA_DIR)
          --width W           window width in pixels (default 540)
          --height H          window height in pixels (default 960)
          --frames N          quit after N frames
          --screenshot FILE   save the last frame as a PNG file before quitting
          --showcase          show the engine's drawing showcase instead of the game
          --help              show this text
        """;

    public string? DataDir { get; private set; }
    public int Width { get; private set; } = 540;
    public int Height { get; private set; } = 960;
    public long? Frames { get; private set; }
    public string? Screenshot { get; private set; }
    public bool Help { get; private set; }
    public bool Showcase { get; private set; }

    /// <summary>Reads the arguments; on a mistake returns null and puts the reason in <paramref name="error"/>.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new DesktopOptions();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string? Value()
            {
                if (i + 1 < args.Count) return args[++i];
                return null;
            }
            switch (arg)
            {
                case "--help" or "-h":
                    options.Help = true;
                    break;
                case "--showcase":
                    options.Showcase = true;
                    break;
                case "--data-dir":
                    options.DataDir = Value();
                    if (string.IsNullOrWhiteSpace(options.DataDir)) { error = "--data-dir needs a folder"; return null; }
                    break;
                case "--width" or "--height":
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out int size) || size < 64 || size > 16384)
                    {
                        error = $"{arg} needs a size in pixels between 64 and 16384";
                        return null;
                    }
                    if (arg == "--width") options.Width = size; else options.Height = size;
                    break;
                case "--frames":
                    if (!long.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out long frames) || frames < 1)
                    {
                        error = "--frames needs a positive number";
                        return null;
                    }
                    options.Frames = frames;
                    break;
                case "--screenshot":
                    options.Screenshot = Value();
                    if (string.IsNullOrWhiteSpace(options.Screenshot)) { error = "--screenshot needs a file name"; return null; }
                    break;
                default:
                    error = $"unknown option '{arg}'";
                    return null;
            }
        }
        return options;
    }
}
