/*
 * Turns the window benchmarks' command-line switch into the backend's Antialiasing value, and that
 * value back into a phrase for the printed results.
 */
using ToyHeap.Desktop.Backend;

namespace ToyHeap.Bench;

/// <summary>The <c>--aa=off|msaa|filter</c> option of the window benchmarks; the game's own choice when absent.</summary>
internal static class AntialiasingOption
{
    public const string Usage = "--aa=off|msaa|filter";

    public static Antialiasing Parse(string[] args)
    {
        // The last matching argument wins, so "--aa=off --aa=msaa" gives Multisample. The match is
        // case-sensitive: "--aa=MSAA" is found here but throws in the switch.
        var option = args.LastOrDefault(a => a.StartsWith("--aa=", StringComparison.Ordinal));
        return option?["--aa=".Length..] switch
        {
            null => new WindowSettings().Antialiasing,
            "off" => Antialiasing.Off,
            "msaa" => Antialiasing.Multisample,
            "filter" => Antialiasing.Filter,
            _ => throw new ArgumentException($"{option}: expected {Usage}"),
        };
    }

    public static string Describe(Antialiasing antialiasing) => antialiasing switch
    {
        Antialiasing.Multisample => "4x multisampling",
        Antialiasing.Filter => "the edge-smoothing filter",
        _ => "no anti-aliasing",
    };
}
