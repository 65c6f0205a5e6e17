namespace ToyHeap.Engine;

/// <summary>The places in a frame where engine systems (physics, tweens, UI input, drawing) do their work.</summary>
public enum FramePhase
{
    /// <summary>After the backend has read input.</summary>
    Input,
    /// <summary>Once per fixed physics step, before the first-frame calls.</summary>
    FixedStep,
    /// <summary>With the timed routines, after the per-frame routines.</summary>
    Tweens,
    /// <summary>After the late updates and before the deferred destroys.</summary>
    AfterLateUpdate,
    /// <summary>Just before the backend draws.</summary>
    BeforeDraw,
}

/// <summary>A part of the engine that lives as long as its host and hooks into frame phases.</summary>
public interface IEngineSystem
{
    /// <summary>Called once when the system is first asked for; registers its phase handlers.</summary>
    void Attach(EngineHost host);

    /// <summary>Called when the host shuts down, after every object has been destroyed.</summary>
    void Detach();
}
