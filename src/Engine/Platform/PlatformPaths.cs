namespace ToyHeap.Engine;

/// <summary>Where the game keeps its files by default: the user's data and config folders.</summary>
public static class PlatformPaths
{
    /// <summary>The environment variable that overrides the persistent data folder.</summary>
    public const string DataDirVariable = "TOYHEAP_DATA_DIR";

    /// <summary>The default persistent data folder: the override, else the user's data folder for ToyHeap.</summary>
    public static string DefaultDataFolder()
    {
        var fromEnvironment = Environment.GetEnvironmentVariable(DataDirVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return Path.GetFullPath(fromEnvironment);
        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        if (string.IsNullOrEmpty(root)) root = Path.Combine(Path.GetTempPath(), "toyheap-user");
        return Path.Combine(root, "ToyHeap");
    }

    /// <summary>The default stored-settings file: in the user's config folder.</summary>
    public static string DefaultSettingsFile()
    {
        var root = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.Create);
        if (string.IsNullOrEmpty(root)) root = Path.Combine(Path.GetTempPath(), "toyheap-user");
        return Path.Combine(root, "ToyHeap", "settings.json");
    }
}

/// <summary>The running host's persistent data folder, created at start-up.</summary>
public static class PersistentData
{
    /// <summary>Full path of the folder where save files live.</summary>
    public static string Folder => EngineHost.CurrentOrThrow.DataFolder;
}
