/*
 * Kills a separate saving program over and over and checks what it leaves on disk. DescribeFiles
 * takes names, keys and record types from the game's catalogue; then eight lanes share the kills,
 * each with a folder that lives on from one kill to the next. In a lane, RunAndKill returns the
 * last whole round the program reported, and Check loads the files and compares how far the
 * counters rose since the previous kill. The kills of a lane must run in order, because the
 * earlier values are carried along.
 */
using System.Diagnostics;
using System.Reflection;
using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.StandardAssetsNew;
using Xunit.Abstractions;

namespace ToyHeap.Game.Tests.FileWriter;

/// <summary>
/// A program that saves every inventory in a loop is killed with SIGKILL at random moments, 200 times; after
/// each kill every file loads as the record of the last whole round or of the round under way, never damaged.
/// </summary>
public sealed class SaveCrashTests(ITestOutputHelper output) : IDisposable
{
    private const int Kills = 200;
    private const int Lanes = 8;
    private readonly string _folder = Directory.CreateTempSubdirectory("toyheap-crash-").FullName;

    /// <summary>
    /// Counter names the field that rises each round, or is null when the file is only checked for
    /// loading.
    /// </summary>
    private sealed record SaveFile(string Name, string Key, Type Record, string? Counter);

    [Fact]
    public void Every_file_holds_the_old_or_the_new_record_after_each_kill()
    {
        var files = DescribeFiles();
        // Each lane writes just its own index in these arrays, so they need no lock; the problem
        // queue is shared and therefore concurrent.
        var kills = new int[Lanes];
        var rounds = new long[Lanes];
        var problems = new System.Collections.Concurrent.ConcurrentQueue<string>();
        using var log = new LogLines();
        var watch = Stopwatch.StartNew();

        Parallel.For(0, Lanes, new ParallelOptions { MaxDegreeOfParallelism = Lanes }, lane =>
        {
            var folder = Path.Combine(_folder, $"lane{lane}");
            var random = new Random(lane);
            var before = files.ToDictionary(f => f.Name, _ => 0L);
            // Lane 3 takes kills 3, 11, 19 and so on up to 195; 200 kills over 8 lanes make 25
            // each.
            for (int kill = lane; kill < Kills; kill += Lanes)
            {
                long round = RunAndKill(folder, random.Next(0, 12));
                kills[lane]++;
                rounds[lane] = round;
                // Check is lazy and updates the earlier values as it goes, so it has to be
                // enumerated to the end.
                foreach (var problem in Check(files, folder, before, round)) problems.Enqueue($"kill {kill}: {problem}");
            }
        });

        output.WriteLine($"{kills.Sum()} kills in {watch.Elapsed.TotalSeconds:0.0} s over {Lanes} folders; last rounds {string.Join(", ", rounds)}");
        Assert.Equal(Kills, kills.Sum());
        Assert.Empty(problems);
        // Load can return a record from the backup after meeting a damaged file, but it logs an
        // error then, which this catches.
        Assert.Empty(log.Errors);
        Assert.All(rounds, r => Assert.True(r > 1, "the probe hardly ran"));
    }

    // Starts the probe, waits for its first whole round, lets it save a few milliseconds more, kills it; the last whole round.
    private static long RunAndKill(string folder, int milliseconds)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(ProbePath());
        start.ArgumentList.Add(folder);
        using var process = Process.Start(start)!;
        long last = -1;
        var firstRound = new ManualResetEventSlim();
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is not { } line || !line.StartsWith("round ", StringComparison.Ordinal)) return;
            Interlocked.Exchange(ref last, long.Parse(line[6..]));
            firstRound.Set();
        };
        process.BeginOutputReadLine();
        var errors = process.StandardError.ReadToEndAsync();
        // Waiting for a round keeps startup out of the delay and gives a new folder its full set
        // of files before Check looks for them.
        if (!firstRound.Wait(TimeSpan.FromSeconds(20)))
        {
            process.Kill();
            throw new InvalidOperationException("the probe never finished a round: " + errors.Result);
        }
        Thread.Sleep(milliseconds);
        process.Kill(); // SIGKILL on Linux: no handler, no flush, no unload
        // Without a timeout this also waits for the redirected output to end, so rounds printed
        // before the kill are counted.
        process.WaitForExit();
        Assert.True(errors.Result.Length == 0, errors.Result);
        return Interlocked.Read(ref last);
    }

    // Each counter rose by one per whole round of this run, and by one more when the kill came after its save in the next round.
    private static IEnumerable<string> Check(IReadOnlyList<SaveFile> files, string folder, Dictionary<string, long> before, long round)
    {
        // The round number runs on across restarts: with the coin counter at 10 before and round
        // 15 now, five whole rounds passed, so 15 or 16 is accepted and 17 reported. This must be
        // computed before the loop overwrites the old value.
        long rounds = round - before[files.First(f => f.Counter == "coin").Name];
        var load = typeof(JsonFileWriter).GetMethod(nameof(JsonFileWriter.Load))!;
        foreach (var file in files)
        {
            var path = folder + "/" + file.Name;
            if (!File.Exists(path)) { yield return file.Name + " is missing"; continue; }
            var record = load.MakeGenericMethod(file.Record).Invoke(null, [path, file.Key]);
            if (record == null) { yield return file.Name + " did not load"; continue; }
            if (file.Counter == null) continue;
            long value = Convert.ToInt64(file.Record.GetField(file.Counter)!.GetValue(record));
            long rose = value - before[file.Name];
            // Stored even when the rise is wrong, so one bad run is not reported again after the
            // next kill.
            before[file.Name] = value;
            if (rose != rounds && rose != rounds + 1) yield return $"{file.Name} rose by {rose} in a run of {rounds} whole rounds";
        }
    }

    // The sixteen files with their keys, from the game's own catalogue; the counters rise by one each round from 0.
    private static List<SaveFile> DescribeFiles()
    {
        var counters = new Dictionary<string, string>
        {
            [PlayerDataAssets.UserCoinInventory.Name] = "coin",
            [PlayerDataAssets.UserStarInventory.Name] = "stars",
            [PlayerDataAssets.UserLevelScoreInventory.Name] = "reachedLevel",
            [PlayerDataAssets.UserPiggyBankInventory.Name] = "coin",
            [PlayerDataAssets.UserLuckyDrawInventory.Name] = "adsWatchedCount",
            [PlayerDataAssets.UserWinStreakData.Name] = "winStreakCount",
        };
        using var host = new EngineHost(new NullBackend(), TestOptions.Create());
        GameContent.Install(host);
        var files = new List<SaveFile>();
        foreach (var name in PlayerDataAssets.PersistedAssets)
        {
            var asset = Assets.Get<DataAsset>(name.Name);
            var type = asset.GetType();
            // SavePath, KEY and _data are found by name, so renaming one still compiles but fails
            // here.
            string path = (string)type.GetProperty("SavePath")!.GetValue(asset)!;
            string key = (string)type.GetField("KEY")!.GetValue(asset)!;
            var record = type.GetField("_data", BindingFlags.Instance | BindingFlags.NonPublic)!.FieldType;
            files.Add(new SaveFile(Path.GetFileName(path), key, record, counters.GetValueOrDefault(name.Name)));
        }
        // Read before Dispose and deleted after it. The using statement disposes the host a second
        // time, so its Dispose must allow that.
        var folder = host.DataFolder;
        host.Dispose();
        Directory.Delete(folder, recursive: true);
        return files;
    }

    private static string ProbePath()
    {
        var testFolder = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        for (var folder = testFolder; folder != null; folder = folder.Parent)
        {
            if (!File.Exists(Path.Combine(folder.FullName, "ToyHeap.slnx"))) continue;
            // The configuration and framework folder names come from the test's own output path,
            // so the probe must be built for the same ones.
            return Path.Combine(folder.FullName, "tests", "SaveCrashProbe", "bin", testFolder.Parent!.Name, testFolder.Name, "ToyHeap.SaveCrashProbe.dll");
        }
        throw new DirectoryNotFoundException("the repository root (ToyHeap.slnx) is not above " + testFolder.FullName);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
