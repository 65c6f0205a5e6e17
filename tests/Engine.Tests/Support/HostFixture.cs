using ToyHeap.Engine;

namespace ToyHeap.Engine.Tests;

/// <summary>Base of tests that run a headless host: one per test, disposed after it.</summary>
public abstract class HostTest : IDisposable
{
    /// <summary>1/64 s: a binary fraction, so 64 frames are exactly one second.</summary>
    public const float Frame = 1f / 64f;

    protected HostTest()
    {
        Host = new EngineHost(new NullBackend(Frame), EngineOptions.ForTests());
        Host.Start();
    }

    protected EngineHost Host { get; }

    public virtual void Dispose()
    {
        var folder = Host.DataFolder;
        Host.Dispose();
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        GC.SuppressFinalize(this);
    }
}
