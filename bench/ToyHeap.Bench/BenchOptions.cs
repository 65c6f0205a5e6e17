using System.Globalization;

namespace ToyHeap.Bench;

/// <summary>Reads the "--name value" options of a benchmark's command line.</summary>
internal static class BenchOptions
{
    /// <summary>The whole number after <paramref name="name"/>, or <paramref name="fallback"/> when it is missing or no number.</summary>
    public static int Int(string[] args, string name, int fallback)
    {
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value)
            ? value
            : fallback;
    }

    /// <summary>The whole number after <paramref name="name"/>, or null when the option is missing; a value that is no number throws.</summary>
    public static int? OptionalInt(string[] args, string name)
    {
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? int.Parse(args[at + 1], CultureInfo.InvariantCulture) : null;
    }

    /// <summary>The number after <paramref name="name"/>, or null when the option is missing; a value that is no number throws.</summary>
    public static float? OptionalFloat(string[] args, string name)
    {
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? float.Parse(args[at + 1], CultureInfo.InvariantCulture) : null;
    }

    /// <summary>The full path of the file named after <paramref name="name"/>, or null.</summary>
    public static string? FilePath(string[] args, string name)
    {
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? Path.GetFullPath(args[at + 1]) : null;
    }
}
