namespace ToyHeap.Engine.Tests;

/// <summary>Base of tests that run a headless host: one per test, disposed after it.</summary>
public abstract class HostTest : IDisposable
{
    /// <summary>1/64 s: a binary fraction, so 64 frames are exactly one second.</summary>
    public const float Frame = HeadlessHost.Frame;

    private readonly HeadlessHost _headless = new();

    protected EngineHost Host => _headless.Engine;

    public virtual void Dispose()
    {
        _headless.Dispose();
        GC.SuppressFinalize(this);
    }
}
