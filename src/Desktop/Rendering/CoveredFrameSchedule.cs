using ToyHeap.Engine;

namespace ToyHeap.Desktop.Rendering;

/// <summary>
/// Chooses the work of a frame drawn under a cover. A pass warm-up step runs only in a frame free of scene work (a
/// build step, a scene's assets, a rehearsal thrown away, a wake, a woken scene's first updates), since together they
/// can pass a frame's time; so it never depends on where the scenes' steps happen to fall. The covered draw of a new
/// world waits for the warm-up of the passes it draws, so it does not pay for their first drawing; the edge filter,
/// which only a shown frame uses, warms after it, in the covered frame that announces the lift.
/// </summary>
internal static class CoveredFrameSchedule
{
    /// <param name="rendering">The world the frame draws, and what the cover and the scenes ask of it.</param>
    /// <param name="firstFrame">The first frame of the run, which the player waits for: it draws only the cover.</param>
    /// <param name="worldPassesWarm">True once the warm-up has drawn every pass the covered draw uses.</param>
    /// <param name="warmupDone">True once every step of the pass warm-up has run.</param>
    public static CoveredFrameWork Choose(RenderingSystem rendering, bool firstFrame, bool worldPassesWarm, bool warmupDone)
    {
        if (!rendering.WorldHidden || firstFrame) return CoveredFrameWork.None;
        if (rendering.CoveredDrawDue && worldPassesWarm) return CoveredFrameWork.CoveredDraw;
        return warmupDone || rendering.SceneWorkThisFrame ? CoveredFrameWork.None : CoveredFrameWork.WarmupStep;
    }
}
