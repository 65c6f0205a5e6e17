namespace ToyHeap.Game.Tests;

/// <summary>Whether this machine can open windows on a virtual X server (xvfb-run on the PATH).</summary>
public static class VirtualDisplay
{
    public const string Runner = "xvfb-run";

    /// <summary>The reason to skip window tests, or null when they can run.</summary>
    public static string? SkipReason { get; } = OnPath(Runner) ? null : $"{Runner} is not installed, so no window can be opened here";

    /// <summary>The reason to skip a window test that also runs <paramref name="programs"/>, or null when it can run.</summary>
    public static string? SkipReasonWith(string[] programs) =>
        SkipReason ?? programs.Where(p => !OnPath(p)).Select(p => $"{p} is not installed").FirstOrDefault();

    private static bool OnPath(string program)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var folder in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
            if (File.Exists(Path.Combine(folder, program))) return true;
        return false;
    }
}
