using ToyHeap.Engine;

namespace ToyHeap.Game.Tests;

/// <summary>Base of tests that drive game components in a headless host: one host per test, disposed after it.</summary>
public abstract class GameHostTest : IDisposable
{
    /// <summary>1/64 s: a binary fraction, so 64 frames are exactly one second.</summary>
    public const float Frame = HeadlessHost.Frame;

    private readonly HeadlessHost _headless;

    protected GameHostTest(EngineOptions? options = null) => _headless = new HeadlessHost(options);

    protected EngineHost Host => _headless.Engine;

    /// <inheritdoc cref="HeadlessHost.LoadScene"/>
    protected void LoadScene(Action build, string? name = null) => _headless.LoadScene(build, name);

    /// <inheritdoc cref="HeadlessHost.Step"/>
    protected void Step(int frames = 1) => _headless.Step(frames);

    public virtual void Dispose()
    {
        _headless.Dispose();
        GC.SuppressFinalize(this);
    }
}
