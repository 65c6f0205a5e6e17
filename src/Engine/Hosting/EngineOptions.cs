namespace ToyHeap.Engine;

/// <summary>How a host is set up: where files go, the random seed, the wall clock and the screen size.</summary>
public sealed class EngineOptions
{
    /// <summary>Folder of save files; by default the user's data folder (or TOYHEAP_DATA_DIR).</summary>
    public string? DataFolder { get; init; }

    /// <summary>The stored-settings file; by default in the user's config folder. Ignored when <see cref="InMemorySettings"/> is set.</summary>
    public string? SettingsFile { get; init; }

    /// <summary>Keeps stored settings in memory only (tests).</summary>
    public bool InMemorySettings { get; init; }

    /// <summary>A log file beside the console; none by default.</summary>
    public string? LogFile { get; init; }

    /// <summary>Seed of the shared random generator; null seeds from the system.</summary>
    public int? RandomSeed { get; init; }

    /// <summary>The wall clock; the system's by default.</summary>
    public TimeProvider? WallClock { get; init; }

    /// <summary>Initial screen size in pixels.</summary>
    public int ScreenWidth { get; init; } = 540;

    /// <summary>Initial screen size in pixels.</summary>
    public int ScreenHeight { get; init; } = 960;

    /// <summary>Opens addresses instead of the system's handler (tests).</summary>
    public Func<Uri, bool>? UrlOpener { get; init; }

    /// <summary>Options for a headless test; see <see cref="Testing.TestOptions.Create"/>.</summary>
    public static EngineOptions ForTests(int seed = 12345, TimeProvider? wallClock = null) =>
        Testing.TestOptions.Create(seed, wallClock);
}
