namespace ToyHeap.Engine;

/// <summary>How a host is set up: the application's name, where files go, the random seed, the wall clock and the screen size.</summary>
public sealed class EngineOptions
{
    /// <summary>Name of the application's folders in the user's data and config folders; by default the entry assembly's name.</summary>
    public string? ApplicationName { get; init; }

    /// <summary>Folder of save files; by default the folder named by <see cref="DataFolderVariable"/>, else the user's data folder.</summary>
    public string? DataFolder { get; init; }

    /// <summary>An environment variable that, when set, names the data folder (so players and tests can keep apart); none by default.</summary>
    public string? DataFolderVariable { get; init; }

    /// <summary>The stored-settings file; by default in the user's config folder. Ignored when <see cref="InMemorySettings"/> is set.</summary>
    public string? SettingsFile { get; init; }

    /// <summary>Keeps stored settings in memory only (tests).</summary>
    public bool InMemorySettings { get; init; }

    /// <summary>Name of a log file in the data folder, beside the console; the previous run's is kept with ".1" added. None by default.</summary>
    public string? LogFileName { get; init; }

    /// <summary>Seed of the shared random generator; null seeds from the system.</summary>
    public int? RandomSeed { get; init; }

    /// <summary>The wall clock; the system's by default.</summary>
    public TimeProvider? WallClock { get; init; }

    /// <summary>Screen size in pixels until a backend reports its own.</summary>
    public int ScreenWidth { get; init; } = 1280;

    /// <summary>Screen size in pixels until a backend reports its own.</summary>
    public int ScreenHeight { get; init; } = 720;

    /// <summary>Opens addresses instead of the system's handler (tests).</summary>
    public Func<Uri, bool>? UrlOpener { get; init; }
}
