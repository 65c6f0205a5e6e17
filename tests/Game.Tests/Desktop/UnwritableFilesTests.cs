using System.Text.RegularExpressions;

namespace ToyHeap.Game.Tests.Desktop;

/// <summary>The real executable where its files cannot go where they should: it says so in one line, plays and quits cleanly.</summary>
public sealed partial class UnwritableFilesTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("toyheap-unwritable-").FullName;
    private string? _fallback;

    [WindowTheory]
    [InlineData("home in a file")]
    [InlineData("XDG folders in a file")]
    [InlineData("data folder variable in a file")]
    [InlineData("log on a full disk")]
    public void The_game_plays_and_quits_cleanly_where_its_files_cannot_be_written(string where)
    {
        // Nothing can be made inside a plain file, not even by root; /dev/full refuses every write.
        string blocker = Path.Combine(_folder, "a file");
        File.WriteAllText(blocker, "");
        string unusable = Path.Combine(blocker, "folder");
        var environment = new Dictionary<string, string?>
        {
            // Never the real user's folders.
            ["HOME"] = Path.Combine(_folder, "home"),
            ["XDG_DATA_HOME"] = null,
            ["XDG_CONFIG_HOME"] = null,
            ["TOYHEAP_DATA_DIR"] = null,
        };
        var arguments = new List<string> { "--frames", "90" };
        switch (where)
        {
            case "home in a file": environment["HOME"] = unusable; break;
            case "XDG folders in a file": environment["XDG_DATA_HOME"] = environment["XDG_CONFIG_HOME"] = unusable; break;
            case "data folder variable in a file": environment["TOYHEAP_DATA_DIR"] = unusable; break;
            case "log on a full disk":
                string data = Path.Combine(_folder, "data");
                Directory.CreateDirectory(data);
                File.CreateSymbolicLink(Path.Combine(data, "ToyHeap.log"), "/dev/full");
                arguments.AddRange(["--data-dir", data]);
                break;
        }

        var run = DesktopRun.Start(arguments, virtualDisplay: true, environment);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
        var lines = run.Errors.Split('\n');
        if (where == "log on a full disk")
        {
            Assert.Single(lines, line => line.Contains("Cannot write log file"));
            return;
        }
        string said = Assert.Single(lines, line => line.Contains("Cannot create"));
        Assert.Contains(unusable, said);
        var temporary = TemporaryFolder().Match(said);
        Assert.True(temporary.Success, said);
        _fallback = temporary.Groups[1].Value;
        // The log, with the rest of the run's files, is in that temporary folder and says it too.
        Assert.Contains(said.Trim(), File.ReadAllText(Path.Combine(_fallback, "ToyHeap.log")));
    }

    public void Dispose()
    {
        Directory.Delete(_folder, recursive: true);
        if (_fallback != null) Directory.Delete(_fallback, recursive: true);
    }

    [GeneratedRegex(@"temporary folder \[([^\]]+)\]")]
    private static partial Regex TemporaryFolder();
}
