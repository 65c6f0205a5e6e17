using System.Diagnostics;

namespace ToyHeap.Game.Tests;

/// <summary>Runs the built desktop executable, or a window tool of the bench, and collects its exit code and output.</summary>
public static class DesktopRun
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(45);

    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>
    /// A shell command run beside the program on its display (to press keys and buttons) once it has printed
    /// <paramref name="AfterLine"/>; <c>$program</c> is the program's process id.
    /// </summary>
    public sealed record Driver(string AfterLine, string Command);

    /// <summary>
    /// Runs the game with <paramref name="arguments"/>, under xvfb-run when <paramref name="virtualDisplay"/> is set,
    /// with <paramref name="environment"/>'s variables set (a null value removes one), and with
    /// <paramref name="driver"/> beside it on the virtual display.
    /// </summary>
    public static Result Start(IEnumerable<string> arguments, bool virtualDisplay, IReadOnlyDictionary<string, string?>? environment = null,
        Driver? driver = null) =>
        Run(ExecutablePath(), arguments, virtualDisplay, environment, driver, Timeout);

    /// <summary>
    /// Runs the bench's tool <paramref name="tool"/> with <paramref name="arguments"/> under xvfb-run, with
    /// <paramref name="driver"/> beside it; a run longer than <paramref name="timeout"/> (45 s by default) is killed.
    /// </summary>
    public static Result StartBench(string tool, IEnumerable<string> arguments, Driver? driver = null, TimeSpan? timeout = null) =>
        Run(ProgramPath(Path.Combine("bench", "ToyHeap.Bench"), "ToyHeap.Bench.dll"), arguments.Prepend(tool), virtualDisplay: true, null, driver,
            timeout ?? Timeout);

    /// <summary>The desktop program built in the same configuration as these tests.</summary>
    public static string ExecutablePath() => ProgramPath(Path.Combine("src", "Desktop"), "ToyHeap.Desktop.dll");

    private static Result Run(string program, IEnumerable<string> arguments, bool virtualDisplay, IReadOnlyDictionary<string, string?>? environment,
        Driver? driver, TimeSpan timeout)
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
                foreach (var arg in (string[])["sh", "-c", DriverScript(driver.Command), "driven", driver.AfterLine]) start.ArgumentList.Add(arg);
            else start.ArgumentList.Add("dotnet");
        }
        start.ArgumentList.Add(program);
        foreach (var arg in arguments) start.ArgumentList.Add(arg);

        using var process = Process.Start(start) ?? throw new InvalidOperationException("could not start " + program);
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{Path.GetFileName(program)} did not quit within {timeout.TotalSeconds} s");
        }
        process.WaitForExit();
        return new Result(process.ExitCode, output.Result, errors.Result);
    }

    // The program's output goes to a file that the script watches for the line ($1), so the driver waits on the
    // program, not on the clock; the output follows once the program has quit, and so does its exit code. Started
    // in the background, the program would ignore SIGINT; it gets it back, as in a terminal.
    private static string DriverScript(string command) =>
        "line=$1; shift; out=$(mktemp); env --default-signal=INT dotnet \"$@\" >\"$out\" & program=$!; "
        + "until grep -qF -- \"$line\" \"$out\" || ! kill -0 $program 2>/dev/null; do sleep 0.05; done; "
        + $"if grep -qF -- \"$line\" \"$out\"; then {command}; fi; "
        + "wait $program; status=$?; cat \"$out\"; rm -f \"$out\"; exit $status";

    /// <summary>
    /// A program built in the same configuration as these tests: <paramref name="project"/>/bin/&lt;config&gt;/net10.0
    /// (the test project references it, so it is built first).
    /// </summary>
    private static string ProgramPath(string project, string assembly)
    {
        var testFolder = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string framework = testFolder.Name;
        string configuration = testFolder.Parent?.Name ?? "Debug";
        for (var folder = testFolder; folder != null; folder = folder.Parent)
        {
            if (!File.Exists(Path.Combine(folder.FullName, "ToyHeap.slnx"))) continue;
            var path = Path.Combine(folder.FullName, project, "bin", configuration, framework, assembly);
            if (File.Exists(path)) return path;
            throw new FileNotFoundException($"the program is not built: {path}");
        }
        throw new DirectoryNotFoundException("the repository root (ToyHeap.slnx) is not above " + testFolder.FullName);
    }
}
