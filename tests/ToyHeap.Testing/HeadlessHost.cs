using ToyHeap.Engine;

namespace ToyHeap.Testing;

/// <summary>
/// Runs the whole engine without a window for a test: a null backend, a clock that moves on exactly
/// <see cref="Frame"/> seconds each frame, and test options. Disposing it shuts the engine down the way the
/// game exits and deletes the data folder.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>1/64 s: a binary fraction, so 64 frames are exactly one second.</summary>
    public const float Frame = 1f / 64f;

    private int _scenes;

    /// <summary>Starts a host with <paramref name="options"/>, or <see cref="TestOptions.Create"/>'s.</summary>
    public HeadlessHost(EngineOptions? options = null)
    {
        Engine = new EngineHost(new NullBackend(Frame), options ?? TestOptions.Create());
        // A test replays: contacts are solved in a fixed order, so the same seed gives the same pile every run.
        Engine.GetSystem<PhysicsSystem>().Deterministic = true;
        Engine.Start();
    }

    /// <summary>A host with the test options for <paramref name="seed"/> whose window is <paramref name="width"/> × <paramref name="height"/>.</summary>
    public static HeadlessHost InWindow(int width, int height, int seed)
    {
        var headless = new HeadlessHost(TestOptions.Create(seed));
        headless.Engine.Screen.Width = width;
        headless.Engine.Screen.Height = height;
        return headless;
    }

    /// <summary>The running engine.</summary>
    public EngineHost Engine { get; }

    /// <summary>Runs <paramref name="frames"/> frames of <see cref="Frame"/> seconds.</summary>
    public void Step(int frames = 1) => Engine.StepFrames(frames, Frame);

    /// <summary>
    /// Builds a scene with <paramref name="build"/> in place of the active one and runs the frame that loads it:
    /// afterwards its components have woken and enabled; they start in the next frame.
    /// </summary>
    public void LoadScene(Action build, string? name = null)
    {
        name ??= "Scene" + ++_scenes;
        SceneLoader.Register(name, build);
        SceneLoader.Load(name);
        Engine.Step(Frame);
    }

    /// <summary>Shuts the engine down (objects destroyed, assets unloaded) and deletes the data folder.</summary>
    public void Dispose()
    {
        var folder = Engine.DataFolder;
        Engine.Dispose();
        // Only a folder made for tests: a test may point its host at a folder it does not own.
        if (!IsUnder(folder, TestOptions.DataRoot)) return;
        try { Directory.Delete(folder, recursive: true); }
        catch (DirectoryNotFoundException) { }
        catch (IOException) { }
    }

    private static bool IsUnder(string folder, string root) =>
        Path.GetFullPath(folder).StartsWith(Path.GetFullPath(root) + Path.DirectorySeparatorChar, StringComparison.Ordinal);
}
