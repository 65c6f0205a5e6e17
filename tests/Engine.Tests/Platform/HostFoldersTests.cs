/*
 * Starts hosts whose data folder or settings folder cannot be made, or whose settings file is
 * damaged, and checks what reaches the disk. The first test turns each case's words into paths,
 * records errors while the host starts, saves one setting, and reads the log and settings files
 * once the host is disposed. EngineLog.Written and the environment variable are shared by the
 * whole process, so a finally block restores both. The replacement folder's path is known only
 * from the error message; it is kept in _made so that Dispose can delete it along with the test's
 * own folder.
 */
namespace ToyHeap.Engine.Tests;

/// <summary>The folders a host opens at start: its data folder, log and settings, and what it does when they are unusable.</summary>
public sealed class HostFoldersTests : IDisposable
{
    private const string Variable = "TOYHEAP_ENGINE_TESTS_DATA_DIR";
    private readonly string _folder = Directory.CreateTempSubdirectory("toyheap-folders-").FullName;
    private readonly List<string> _made = new();

    // "bad" is a folder that cannot be created, "good" one that can; null leaves the choice to the host.
    [Theory]
    [InlineData("bad", null, "good")]
    [InlineData(null, "bad", "good")]
    [InlineData("good", null, "bad")]
    public void A_folder_that_cannot_be_created_is_replaced_by_a_temporary_one_said_once_and_logged(string? dataFolder, string? variable, string settingsFolder)
    {
        // Nothing can be made inside a plain file, not even by root.
        string blocker = Path.Combine(_folder, "a file");
        File.WriteAllText(blocker, "");
        string bad = Path.Combine(blocker, "wanted"), good = Path.Combine(_folder, "good");
        // Null stays null, so that option or variable is left unset; a name other than "bad" gives
        // the good path.
        string? Folder(string? name) => name == null ? null : name == "bad" ? bad : good;
        Environment.SetEnvironmentVariable(Variable, Folder(variable));
        var options = new EngineOptions
        {
            DataFolder = Folder(dataFolder),
            DataFolderVariable = Variable,
            SettingsFile = Path.Combine(Folder(settingsFolder)!, "settings.json"),
            LogFileName = "game.log",
        };
        var errors = new List<string>();
        void Record(LogLevel level, string message) { if (level == LogLevel.Error) errors.Add(message); }
        EngineLog.Written += Record;
        string usedDataFolder;
        try
        {
            // Declared inside the try block, so the host is disposed before the files are read
            // below.
            using var host = new EngineHost(new NullBackend(), options);
            usedDataFolder = host.DataFolder;
            host.Settings.SetInt("Level", 4);
        }
        finally
        {
            EngineLog.Written -= Record;
            Environment.SetEnvironmentVariable(Variable, null);
        }

        var error = Assert.Single(errors);
        Assert.Contains(bad, error);
        // The message names the replacement folder in its last pair of square brackets: "x
        // [/tmp/a]" gives "/tmp/a".
        string temporary = error[(error.LastIndexOf('[') + 1)..error.LastIndexOf(']')];
        _made.Add(temporary);
        Assert.StartsWith(Path.GetTempPath(), temporary);
        // Only one of the two folders is bad in each case, so the temporary folder holds either
        // the settings or the data and log, and the other stays in "good".
        bool settingsMoved = settingsFolder == "bad";
        Assert.Equal(settingsMoved ? good : temporary, usedDataFolder);
        Assert.Contains(error, File.ReadAllText(Path.Combine(usedDataFolder, "game.log")));
        Assert.Equal(4, new StoredSettingsStore(Path.Combine(settingsMoved ? temporary : good, "settings.json")).GetInt("Level"));
    }

    [Fact]
    public void The_warning_about_damaged_settings_reaches_the_log_file()
    {
        string settings = Path.Combine(_folder, "settings.json");
        File.WriteAllText(settings, "{ damaged");
        using (new EngineHost(new NullBackend(), new EngineOptions { DataFolder = _folder, SettingsFile = settings, LogFileName = "game.log" })) { }

        Assert.Contains(settings + ".damaged", File.ReadAllText(Path.Combine(_folder, "game.log")));
    }

    public void Dispose()
    {
        foreach (var folder in _made.Append(_folder))
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }
}
