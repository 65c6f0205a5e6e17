using R3;

namespace ToyHeap.Engine;

/// <summary>The reactive library's frame providers of the running host.</summary>
public static class EngineFrames
{
    /// <summary>
    /// Steps once a frame right after the tweens, so work driven by it (a spin, say) applies on top of a tween
    /// of the same property instead of being overwritten by it. <c>Observable.EveryUpdate(EngineFrames.AfterTweens)</c>.
    /// </summary>
    public static FrameProvider AfterTweens => EngineHost.CurrentOrThrow.AfterTweensFrameProvider;
}
