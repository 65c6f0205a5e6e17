/*
 * Points the static EngineLog at a file in a temporary folder and checks how runs are kept apart,
 * how lines are stamped and what happens when writing fails. SetFile with a path begins a run and
 * SetFile(null) ends it. The log is shared by the process, so Dispose ends the run again before
 * deleting the folder, which covers a test that stopped midway.
 */
using Microsoft.Extensions.Time.Testing;

namespace ToyHeap.Engine.Tests;

public sealed class LogFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("toyheap-log-").FullName;

    [Fact]
    public void Each_run_keeps_the_last_runs_log_and_stamps_every_line_with_the_time()
    {
        string path = Path.Combine(_folder, "game.log");
        var clock = new FakeTimeProvider(new DateTimeOffset(2026, 3, 1, 12, 30, 5, 250, TimeSpan.Zero));
        // Stamps are compared as text, so the zone is pinned to UTC.
        clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        void Run(string message)
        {
            EngineLog.SetFile(path, clock);
            EngineLog.Warning(message);
            // One second per run stamps the three messages 05.250, 06.250 and 07.250; the first is
            // gone once the third run has begun.
            clock.Advance(TimeSpan.FromSeconds(1));
            EngineLog.SetFile(null);
        }

        Run("first run");
        Run("second run");
        Run("third run");

        Assert.Equal(["2026-03-01 12:30:07.250 [warning] third run"], File.ReadAllLines(path));
        Assert.Equal(["2026-03-01 12:30:06.250 [warning] second run"], File.ReadAllLines(path + ".1"));
        Assert.Equal(["game.log", "game.log.1"], Directory.GetFiles(_folder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_log_file_on_a_full_disk_is_turned_off_for_the_run_and_said_once_on_stderr()
    {
        string path = Path.Combine(_folder, "game.log");
        // /dev/full can be opened, but writes to it fail as if the disk had no space left.
        File.CreateSymbolicLink(path, "/dev/full");
        var seen = new List<string>();
        void Record(LogLevel level, string message) => seen.Add(message);
        var stderr = new StringWriter();
        var oldError = Console.Error;
        Console.SetError(stderr);
        EngineLog.Written += Record;
        try
        {
            EngineLog.SetFile(path);
            EngineLog.Info("one");
            EngineLog.Error("two");
            EngineLog.SetFile(null);
        }
        finally
        {
            EngineLog.Written -= Record;
            Console.SetError(oldError);
        }

        Assert.Equal(["one", "two"], seen);
        var lines = stderr.ToString().Split('\n');
        Assert.Single(lines, line => line.Contains("Cannot write log file") && line.Contains(path));
        Assert.Contains(lines, line => line.EndsWith("[error] two", StringComparison.Ordinal));
        // The link must survive: the log neither moved it aside nor put a regular file in its
        // place.
        Assert.Equal("/dev/full", new FileInfo(path).LinkTarget);
    }

    public void Dispose()
    {
        EngineLog.SetFile(null);
        Directory.Delete(_folder, recursive: true);
    }
}
