using ToyHeap.Engine;

namespace ToyHeap.Bench;

/// <summary>A window whose pointer is the fake pointer's alone: the real mouse is never read, so scripted taps land where they are aimed.</summary>
internal sealed class ScriptedInputBackend(IHostBackend window) : IHostBackend
{
    public bool CloseRequested => window.CloseRequested;

    public bool HasFocus => window.HasFocus;

    public void Initialize(EngineHost host) => window.Initialize(host);

    public float BeginFrame() => window.BeginFrame();

    public void ReadInput(EngineHost host)
    {
    }

    public void Draw(EngineHost host) => window.Draw(host);

    public void Shutdown() => window.Shutdown();
}
