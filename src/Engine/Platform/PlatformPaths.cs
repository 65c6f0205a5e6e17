namespace ToyHeap.Engine;

/// <summary>Where an application keeps its files by default: the user's data and config folders.</summary>
public static class PlatformPaths
{
    /// <summary>The application's folder in the user's data folder, or null when the platform names none. Nothing is created.</summary>
    public static string? UserDataFolder(string applicationName) =>
        Under(Environment.SpecialFolder.LocalApplicationData, applicationName);

    /// <summary>The application's stored-settings file in the user's config folder, or null when the platform names none. Nothing is created.</summary>
    public static string? UserSettingsFile(string applicationName) =>
        Under(Environment.SpecialFolder.ApplicationData, applicationName) is { } folder ? Path.Combine(folder, "settings.json") : null;

    // DoNotVerify: asking the platform to create the folder throws when the home folder is unusable;
    // the host creates it instead, with a fallback.
    private static string? Under(Environment.SpecialFolder root, string applicationName)
    {
        string path = Environment.GetFolderPath(root, Environment.SpecialFolderOption.DoNotVerify);
        return string.IsNullOrEmpty(path) ? null : Path.Combine(path, applicationName);
    }
}
