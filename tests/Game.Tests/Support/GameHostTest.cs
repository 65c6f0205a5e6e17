using ToyHeap.Engine;

namespace ToyHeap.Game.Tests;

/// <summary>Base of tests that drive game components in a headless host: one host per test, disposed after it.</summary>
public abstract class GameHostTest : IDisposable
{
    /// <summary>1/64 s: a binary fraction, so 64 frames are exactly one second.</summary>
    public const float Frame = 1f / 64f;

    private int _scenes;

    protected GameHostTest() : this(EngineOptions.ForTests())
    {
    }

    protected GameHostTest(EngineOptions options)
    {
        Host = new EngineHost(new NullBackend(Frame), options);
        Host.Start();
    }

    protected EngineHost Host { get; }

    /// <summary>
    /// Builds a scene with <paramref name="build"/> in place of the active one and runs the frame that loads it:
    /// afterwards its components have woken and enabled; they start in the next frame.
    /// </summary>
    protected void LoadScene(Action build, string? name = null)
    {
        name ??= "Scene" + ++_scenes;
        SceneLoader.Register(name, build);
        SceneLoader.Load(name);
        Host.Step(Frame);
    }

    /// <summary>Runs <paramref name="frames"/> frames of <see cref="Frame"/> seconds.</summary>
    protected void Step(int frames = 1) => Host.StepFrames(frames, Frame);

    public virtual void Dispose()
    {
        var folder = Host.DataFolder;
        Host.Dispose();
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        GC.SuppressFinalize(this);
    }
}
