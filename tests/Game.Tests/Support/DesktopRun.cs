using System.Diagnostics;

namespace ToyHeap.Game.Tests;

/// <summary>Runs the built desktop executable and collects its exit code and output.</summary>
public static class DesktopRun
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(45);

    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>
    /// Runs the game with <paramref name="arguments"/>, under xvfb-run when <paramref name="virtualDisplay"/> is set,
    /// with <paramref name="environment"/>'s variables set (a null value removes one); <paramref name="driver"/>,
    /// a shell command, runs beside it on the same display (to press keys and buttons).
    /// </summary>
    public static Result Start(IEnumerable<string> arguments, bool virtualDisplay, IReadOnlyDictionary<string, string?>? environment = null,
        string? driver = null)
    {
        var start = new ProcessStartInfo(virtualDisplay ? VirtualDisplay.Runner : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value == null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        if (virtualDisplay)
        {
            foreach (var arg in (string[])["-a", "-s", "-screen 0 1920x1080x24"]) start.ArgumentList.Add(arg);
            if (driver != null)
                foreach (var arg in (string[])["sh", "-c", $"dotnet \"$@\" & game=$!; {driver}; wait $game", "driven"]) start.ArgumentList.Add(arg);
            else start.ArgumentList.Add("dotnet");
        }
        start.ArgumentList.Add(ExecutablePath());
        foreach (var arg in arguments) start.ArgumentList.Add(arg);

        using var process = Process.Start(start) ?? throw new InvalidOperationException("could not start the game");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not quit within {Timeout.TotalSeconds} s");
        }
        process.WaitForExit();
        return new Result(process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>
    /// The desktop program built in the same configuration as these tests: src/Desktop/bin/&lt;config&gt;/net10.0
    /// (the test project references it, so it is built first).
    /// </summary>
    public static string ExecutablePath()
    {
        var testFolder = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string framework = testFolder.Name;
        string configuration = testFolder.Parent?.Name ?? "Debug";
        for (var folder = testFolder; folder != null; folder = folder.Parent)
        {
            if (!File.Exists(Path.Combine(folder.FullName, "ToyHeap.slnx"))) continue;
            var path = Path.Combine(folder.FullName, "src", "Desktop", "bin", configuration, framework, "ToyHeap.Desktop.dll");
            if (File.Exists(path)) return path;
            throw new FileNotFoundException($"the desktop program is not built: {path}");
        }
        throw new DirectoryNotFoundException("the repository root (ToyHeap.slnx) is not above " + testFolder.FullName);
    }
}
