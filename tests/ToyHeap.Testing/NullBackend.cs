using ToyHeap.Engine;

namespace ToyHeap.Testing;

/// <summary>A backend with no window: nothing is drawn or heard, and input comes only from code.</summary>
public sealed class NullBackend : IHostBackend
{
    private readonly float _frameDelta;

    /// <param name="frameDelta">Seconds each frame of <see cref="EngineHost.Run"/> takes.</param>
    public NullBackend(float frameDelta = 1f / 64f) => _frameDelta = frameDelta;

    public bool CloseRequested => false;

    /// <summary>Set by tests to play the window going behind another and coming back.</summary>
    public bool HasFocus { get; set; } = true;

    public void Initialize(EngineHost host) { }

    public float BeginFrame() => _frameDelta;

    public void ReadInput(EngineHost host) { }

    public void Draw(EngineHost host) { }

    public void Shutdown() { }
}
