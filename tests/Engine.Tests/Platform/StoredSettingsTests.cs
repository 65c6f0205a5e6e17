/*
 * Checks that a settings store saves each change to its file, and that a file it cannot use is
 * moved to a ".damaged" name instead of being lost. Results are read through a second store on the
 * same path, which can know only what the first one wrote. Describe sums up whatever lies at a
 * path, so the same text before and after shows that the item was moved whole.
 */
using System.Diagnostics;

namespace ToyHeap.Engine.Tests;

public sealed class StoredSettingsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("toyheap-settings-").FullName;

    private string SettingsPath => Path.Combine(_folder, "settings.json");

    [Fact]
    public void Stored_settings_are_written_through_and_read_back()
    {
        var store = new StoredSettingsStore(SettingsPath);
        Assert.Equal(3, store.GetInt("AudioMuteBGM", 3));
        store.SetInt("AudioMuteBGM", 1);
        // Nothing is called to save between the set and this read, so SetInt itself must have
        // written the file.
        Assert.Equal(1, new StoredSettingsStore(SettingsPath).GetInt("AudioMuteBGM"));
    }

    [Theory]
    [InlineData("noise")]
    [InlineData("too large")]
    [InlineData("empty")]
    [InlineData("pipe")]
    [InlineData("device")]
    [InlineData("folder")]
    public void An_unusable_settings_file_is_kept_aside_and_the_store_starts_from_defaults(string kind)
    {
        string path = SettingsPath;
        switch (kind)
        {
            case "noise": File.WriteAllBytes(path, [0x7b, 0x00, 0xff, 0x22]); break;
            // Well-formed, so only its size can refuse it.
            case "too large": File.WriteAllText(path, "{\"AudioMuteBGM\":1}" + new string(' ', StoredSettingsStore.MaxFileBytes)); break;
            case "empty": File.WriteAllText(path, ""); break;
            // Opening a pipe for reading waits for a writer, so a store that simply opened it
            // would hang here.
            case "pipe": MakeFifo(path); break;
            // Reading /dev/zero never reaches an end, so the store has to refuse it without
            // reading it whole.
            case "device": File.CreateSymbolicLink(path, "/dev/zero"); break;
            // The entry inside lets Describe show that the folder's content moved with it.
            case "folder": Directory.CreateDirectory(Path.Combine(path, "inside")); break;
        }
        var before = Describe(path);
        var warnings = new List<string>();
        void Record(LogLevel level, string message) { if (level == LogLevel.Warning) warnings.Add(message); }
        // Listens only while the constructor runs, so the single warning counted below comes from
        // loading.
        EngineLog.Written += Record;
        StoredSettingsStore store;
        try { store = new StoredSettingsStore(path); }
        finally { EngineLog.Written -= Record; }

        Assert.False(store.HasKey("AudioMuteBGM"));
        var warning = Assert.Single(warnings);
        Assert.Contains(path + ".damaged", warning);
        Assert.Equal(before, Describe(path + ".damaged"));

        // With the bad item out of the way, the original path must take a new file again.
        store.SetInt("AudioMuteSGX", 1);
        Assert.Equal(1, new StoredSettingsStore(path).GetInt("AudioMuteSGX"));
    }

    [Fact]
    public void A_second_damaged_file_is_kept_beside_the_first()
    {
        File.WriteAllText(SettingsPath, "{ first");
        _ = new StoredSettingsStore(SettingsPath);
        File.WriteAllText(SettingsPath, "{ second");
        _ = new StoredSettingsStore(SettingsPath);

        Assert.Equal("{ first", File.ReadAllText(SettingsPath + ".damaged"));
        // ".damaged" was already taken by the first file, so the second gets a number and neither
        // is overwritten.
        Assert.Equal("{ second", File.ReadAllText(SettingsPath + ".damaged.2"));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>What lies at <paramref name="path"/>, enough to tell that it was moved whole.</summary>
    private static string Describe(string path)
    {
        if (Directory.Exists(path)) return "folder of " + string.Join(",", Directory.GetFileSystemEntries(path).Select(Path.GetFileName));
        var file = new FileInfo(path);
        // Links are told by their target before any length is asked for, so the device behind one
        // is not measured.
        if (file.LinkTarget is { } target) return "link to " + target;
        return file.Exists ? $"file of {file.Length} bytes" : "nothing";
    }

    private static void MakeFifo(string path)
    {
        // Relies on the mkfifo command being on the path; the exit code is checked so that a
        // failed setup is not mistaken for a store error.
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }
}
