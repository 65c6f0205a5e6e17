using System.Reflection;

namespace ToyHeap.Engine;

/// <summary>
/// The data folder and settings file a host uses, their folders created at start-up. Where one cannot be created
/// (a missing or read-only home, an unusable path) a fresh temporary folder stands in for the run, so the game still starts.
/// </summary>
internal sealed class HostFolders
{
    private HostFolders(string dataFolder, string? settingsFile, string? fallbackNote)
    {
        DataFolder = dataFolder;
        SettingsFile = settingsFile;
        FallbackNote = fallbackNote;
    }

    /// <summary>Full path of the data folder; it exists.</summary>
    public string DataFolder { get; }

    /// <summary>The stored-settings file, or null for settings kept in memory.</summary>
    public string? SettingsFile { get; }

    /// <summary>One line saying which folders could not be created and where this run keeps its files instead; null when none failed.</summary>
    public string? FallbackNote { get; }

    /// <summary>Finds the folders <paramref name="options"/> ask for and creates them, falling back to a temporary folder.</summary>
    public static HostFolders Resolve(EngineOptions options)
    {
        string name = options.ApplicationName ?? Assembly.GetEntryAssembly()?.GetName().Name ?? "Engine";
        string? wantedData = options.DataFolder ?? FromVariable(options.DataFolderVariable) ?? PlatformPaths.UserDataFolder(name);
        string? wantedSettings = options.InMemorySettings ? null : options.SettingsFile ?? PlatformPaths.UserSettingsFile(name);

        var failures = new List<string>();
        string? temporary = null;
        string dataFolder = Create(wantedData, failures) ?? (temporary ??= CreateTemporary(name));
        string? settingsFile = wantedSettings;
        if (wantedSettings != null && Create(Path.GetDirectoryName(Path.GetFullPath(wantedSettings)), failures) == null)
            settingsFile = Path.Combine(temporary ??= CreateTemporary(name), Path.GetFileName(wantedSettings));

        string? note = failures.Count == 0 ? null
            : $"Cannot create {(failures.Count == 1 ? "the folder" : "the folders")} {string.Join(" and ", failures)}; this run keeps its files in the temporary folder [{temporary}]";
        return new HostFolders(dataFolder, settingsFile, note);
    }

    private static string? FromVariable(string? variable) =>
        variable != null && Environment.GetEnvironmentVariable(variable) is { } value && !string.IsNullOrWhiteSpace(value) ? value : null;

    /// <summary>The folder's full path once it exists, or null (the reason added to <paramref name="failures"/>).</summary>
    private static string? Create(string? folder, List<string> failures)
    {
        if (folder == null)
        {
            failures.Add("for the user's files (the system names no home folder)");
            return null;
        }
        try
        {
            return Directory.CreateDirectory(folder).FullName;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            string entry = $"[{folder}] ({e.Message})";
            if (!failures.Contains(entry)) failures.Add(entry);
            return null;
        }
    }

    // A fresh folder each run: a fixed name in a shared temporary folder could be made in advance by another user.
    private static string CreateTemporary(string name)
    {
        try { return Directory.CreateTempSubdirectory(name + "-").FullName; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return Path.GetTempPath(); }
    }
}
