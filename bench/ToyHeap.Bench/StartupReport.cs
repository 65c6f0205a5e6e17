/*
 * Measures startup by launching this same program again as child processes and turning the lines
 * they print into tables. Run holds a temporary data folder for the whole report: the first-frame
 * stage fills its warm subfolder, the memory stage then starts from it, and the scene changes use
 * folders of their own. Every child goes through Lines, which hands over output while the child is
 * still running, so Probe can time a mark by when its line arrives. A child that fails only leaves
 * marks or rows missing, and each stage decides what to print without them.
 */
using System.Diagnostics;

namespace ToyHeap.Bench;

/// <summary>
/// The window half of the <c>start</c> benchmark, each figure from fresh processes of this build (see
/// <see cref="StartupProbe"/>): start to the first drawn frame, ours against a bare raylib window, taken in turns
/// so both see the same load; the home's first frame that takes input; the peak memory over 600 frames of the first
/// level against the bare window's; and the longest frame of every scene change of a new player's road, paced and not.
/// </summary>
internal static class StartupReport
{
    /// <summary>
    /// Passed to both probes, so the two peaks compare stretches of similar length.
    /// </summary>
    private const int LevelFrames = 600;

    public static void Run(int runs)
    {
        // The process id keeps two benchmarks running at once out of each other's folders.
        string data = Path.Combine(Path.GetTempPath(), "toyheap-start-" + Environment.ProcessId);
        try
        {
            // Must come before Memory, which expects the warm folder to have been through earlier
            // starts.
            FirstFrame(runs, data);
            Memory(Path.Combine(data, "warm"));
            SceneChanges();
        }
        finally
        {
            // A folder that was never created also lands in the catch, since
            // DirectoryNotFoundException is an IOException.
            try { Directory.Delete(data, recursive: true); }
            catch (IOException) { }
        }
    }

    private static void FirstFrame(int runs, string data)
    {
        Console.WriteLine($"first drawn frame, {runs} starts each in turns (load {StressBenchmark.Load()}):");
        var ours = new List<double>();
        var minimal = new List<double>();
        var home = new List<double>();
        // The first start of a data folder makes what later starts find cached; it is shown apart.
        var cold = Probe(["game", "--data-dir", Path.Combine(data, "cold")], "drawn", "home");
        Console.WriteLine($"  ours, empty data folder: first frame {Ms(cold, "drawn")}, home takes input {Ms(cold, "home")}");
        string warm = Path.Combine(data, "warm");
        // The result is dropped on purpose: this start only fills the warm folder, so the first
        // timed run below finds the same state as the later ones.
        Probe(["game", "--data-dir", warm], "home");
        for (int run = 0; run < runs; run++)
        {
            var min = Probe(["minimal"], "drawn");
            var game = Probe(["game", "--data-dir", warm], "drawn", "home");
            // A start that missed its mark adds nothing, so a median may rest on fewer values than
            // runs.
            if (min.TryGetValue("drawn", out var m)) minimal.Add(m);
            if (game.TryGetValue("drawn", out var g)) ours.Add(g);
            if (game.TryGetValue("home", out var h)) home.Add(h);
        }
        // Also reached when runs is zero; without this check the ratio would be NaN.
        if (ours.Count == 0 || minimal.Count == 0)
        {
            Console.WriteLine("  no start reached its first frame (run under xvfb-run -a)");
            return;
        }
        double ratio = Median(ours) / Median(minimal);
        Console.WriteLine($"  ours {Median(ours):F0} ms, minimal window {Median(minimal):F0} ms, ratio {ratio:F2} (medians; ours {Range(ours)}, minimal {Range(minimal)})");
        Console.WriteLine($"  home takes input {Median(home):F0} ms after the start (median; {Range(home)}); load {StressBenchmark.Load()}");
    }

    // In the data folder of earlier starts, as a player's usual start is.
    private static void Memory(string data)
    {
        Console.WriteLine($"peak memory over {LevelFrames} frames (load {StressBenchmark.Load()}):");
        var min = Probe(["minimal", "--frames", LevelFrames.ToString()], "peak");
        var game = Probe(["game", "--data-dir", data, "--level-frames", LevelFrames.ToString()], "peak", "pile", "textures", "targets");
        // Only the peaks are required; a missing meshes, textures or targets figure counts as 0
        // below.
        if (!min.ContainsKey("peak") || !game.ContainsKey("peak"))
        {
            Console.WriteLine("  a probe did not finish");
            return;
        }
        double minimal = min["peak"], ours = game["peak"], pile = game.GetValueOrDefault("pile"), textures = game.GetValueOrDefault("textures");
        double targets = game.GetValueOrDefault("targets");
        Console.WriteLine($"  ours {Mb(ours)} in the first level, minimal window {Mb(minimal)}, the level's meshes {Mb(pile)} "
                          + $"(engine, raylib and driver copies), its textures {Mb(textures)} (the font's atlas in the driver, the sprites shown: engine and driver copies), "
                          + $"the render targets its frames draw into {Mb(targets)} (the shadow map, the edge smoothing's colour and depth, in the driver)");
        // With ours 400, minimal 100, meshes 30, textures 50 and targets 20 MiB, the three ratios
        // are 400 / 250 = 1.60, 400 / 230 = 1.74 and 4.00.
        Console.WriteLine($"  ours / (1.5 × minimal + meshes + textures + targets) = {ours / (1.5 * minimal + pile + textures + targets):F2}; "
                          + $"without the targets {ours / (1.5 * minimal + pile + textures):F2}; ours / minimal = {ours / minimal:F2}");
    }

    private static void SceneChanges()
    {
        Console.WriteLine($"longest frame of each scene change at 540 × 960, drawn (load {StressBenchmark.Load()}):");
        var paced = Road(paced: true);
        var unpaced = Road(paced: false);
        Console.WriteLine($"  {"stretch",-28} {"paced: frames",13} {"longest ms",10} {"its KB",7} {"undrawn ms",10}   {"unpaced: frames",15} {"longest ms",10} {"its KB",7} {"undrawn ms",10}");
        foreach (var (name, p) in paced)
        {
            // A stretch the unpaced road never reached gives a default tuple and prints as zeros;
            // one found only in the unpaced road is not printed.
            var u = unpaced.GetValueOrDefault(name);
            Console.WriteLine($"  {name,-28} {p.Frames,13} {p.Longest,10:F1} {p.Bytes / 1024.0,7:F0} {p.Logic,10:F1}   {u.Frames,15} {u.Longest,10:F1} {u.Bytes / 1024.0,7:F0} {u.Logic,10:F1}");
        }
        Console.WriteLine("  (undrawn: the longest time a frame of the stretch spent outside drawing: builds, wakes, logic)");
        Console.WriteLine($"  load {StressBenchmark.Load()}");
    }

    private static Dictionary<string, (int Frames, double Longest, long Bytes, double Logic)> Road(bool paced)
    {
        // Paced and unpaced roads get separate folders, so neither finds what the other stored.
        string data = Path.Combine(Path.GetTempPath(), "toyheap-road-" + Environment.ProcessId + (paced ? "-paced" : ""));
        var rows = new Dictionary<string, (int, double, long, double)>();
        try
        {
            string[] args = paced ? ["road", "--data-dir", data, "--paced"] : ["road", "--data-dir", data];
            foreach (var line in Lines(args))
            {
                if (!line.StartsWith("row ", StringComparison.Ordinal)) continue;
                // Tabs part the cells because stretch names contain spaces. "row win → home", 90,
                // 21.4, 2048, 9000, 12.0 becomes the key "win → home" with 90 frames, 21.4 ms,
                // 2048 bytes and 12.0 ms; the fifth cell, the stretch's total bytes, is not kept.
                var cells = line[4..].Split('\t');
                var invariant = System.Globalization.CultureInfo.InvariantCulture;
                rows[cells[0]] = (int.Parse(cells[1]), double.Parse(cells[2], invariant), long.Parse(cells[3]), double.Parse(cells[5], invariant));
            }
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); }
            catch (IOException) { }
        }
        return rows;
    }

    /// <summary>Runs a probe; the milliseconds from its launch to each awaited mark, and the figures it printed.</summary>
    private static Dictionary<string, double> Probe(string[] args, params string[] marks)
    {
        var found = new Dictionary<string, double>();
        // Taken before the loop, because Lines starts the process only when the first line is
        // asked for; the cost of launching is therefore part of each time.
        long launched = Stopwatch.GetTimestamp();
        foreach (var line in Lines(args))
        {
            var mark = line.Split(' ', 2);
            if (!marks.Contains(mark[0])) continue;
            // "peak 1048576" splits in two and stores the number; a bare "drawn" has no second
            // part and stores the time since launch. A repeated mark keeps its last value.
            found[mark[0]] = mark.Length > 1 ? double.Parse(mark[1], System.Globalization.CultureInfo.InvariantCulture) : Stopwatch.GetElapsedTime(launched).TotalMilliseconds;
        }
        return found;
    }

    /// <summary>
    /// A lazy iterator: nothing runs until it is enumerated, and the exit code is not looked at, so
    /// callers notice failure by what is absent.
    /// </summary>
    private static IEnumerable<string> Lines(string[] args)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Under `dotnet ToyHeap.Bench.dll` the process is the muxer, which needs the program's file first.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") start.ArgumentList.Add(typeof(StartupReport).Assembly.Location);
        start.ArgumentList.Add("start-probe");
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        // Standard error is drained in the background, since a child blocked on a full error pipe
        // would stop writing the output read below. Only the probe's own messages are passed on;
        // Data is null when the stream ends.
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data?.StartsWith("start-probe", StringComparison.Ordinal) == true) Console.WriteLine("  " + e.Data);
        };
        process.BeginErrorReadLine();
        while (process.StandardOutput.ReadLine() is { } line) yield return line;
        // Without a timeout this also waits for the error handler to receive its last lines.
        process.WaitForExit();
    }

    private static string Ms(Dictionary<string, double> marks, string mark) => marks.TryGetValue(mark, out var ms) ? $"{ms:F0} ms" : "never";

    private static string Mb(double bytes) => $"{bytes / (1024.0 * 1024.0):F1} MiB";

    private static string Range(List<double> values) => $"{values.Min():F0}–{values.Max():F0} ms";

    private static double Median(List<double> values)
    {
        // 100, 200, 300 gives 200; 100, 200, 300, 400 gives the mean of the middle two, 250; an
        // empty list gives NaN.
        var sorted = values.Order().ToList();
        return sorted.Count == 0 ? double.NaN : sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }
}
