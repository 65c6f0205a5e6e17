namespace ToyHeap.Engine;

/// <summary>A part of the engine that lives as long as its host and hooks into frame phases.</summary>
public interface IEngineSystem
{
    /// <summary>Called once when the system is first asked for; registers its phase handlers.</summary>
    void Attach(EngineHost host);

    /// <summary>Called when the host shuts down, after every object has been destroyed.</summary>
    void Detach();
}
