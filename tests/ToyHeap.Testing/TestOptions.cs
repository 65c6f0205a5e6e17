using ToyHeap.Engine;

namespace ToyHeap.Testing;

/// <summary>Host options for tests: a fresh temporary data folder, settings kept in memory, a fixed seed, a portrait screen.</summary>
public static class TestOptions
{
    /// <summary>The folder under which every test host's data folder is made.</summary>
    public static string DataRoot { get; } = Path.Combine(Path.GetTempPath(), "toyheap-tests");

    /// <summary>Options for a headless test; links are "opened" without leaving the process.</summary>
    public static EngineOptions Create(int seed = 12345, TimeProvider? wallClock = null) => new()
    {
        DataFolder = NewDataFolder(),
        InMemorySettings = true,
        RandomSeed = seed,
        WallClock = wallClock,
        UrlOpener = _ => true,
        // A portrait phone-sized screen, as the game is laid out for.
        ScreenWidth = 540,
        ScreenHeight = 960,
    };

    /// <summary>A path for a new data folder under <see cref="DataRoot"/>; the host creates it.</summary>
    public static string NewDataFolder() => Path.Combine(DataRoot, Guid.NewGuid().ToString("N"));
}
