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
