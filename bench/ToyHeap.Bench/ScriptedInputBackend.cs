using ToyHeap.Engine;

namespace ToyHeap.Bench;

/// <summary>
/// A window whose pointer is the fake pointer's alone: the real mouse is not read, so scripted taps land where
/// they are aimed, until <see cref="ReadsWindowInput"/> hands the frames back to the window's own input.
/// </summary>
internal sealed class ScriptedInputBackend(IHostBackend window) : IHostBackend
{
    /// <summary>Set once the scripted part is over: from then on each frame reads the window's input as the game does.</summary>
    public bool ReadsWindowInput { get; set; }

    public bool CloseRequested => window.CloseRequested;

    public bool HasFocus => window.HasFocus;

    public void Initialize(EngineHost host) => window.Initialize(host);

    public float BeginFrame() => window.BeginFrame();

    public void ReadInput(EngineHost host)
    {
        if (ReadsWindowInput) window.ReadInput(host);
    }

    public void Draw(EngineHost host) => window.Draw(host);

    public void Shutdown() => window.Shutdown();
}
