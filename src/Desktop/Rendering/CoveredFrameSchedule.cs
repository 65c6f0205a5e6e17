using ToyHeap.Engine;

namespace ToyHeap.Desktop.Rendering;

/// <summary>
/// Chooses the work of a frame drawn under a cover. A warm-up step runs only in a frame free of scene work (a build
/// step, a scene's assets, a rehearsal thrown away, a wake, a woken scene's first updates), since together they can
/// pass a frame's time; so it never depends on where the scenes' steps happen to fall. The covered draw of a new
/// world with meshes, sprites or texts waits for the warm-up of the passes that draw them, so it does not pay for
/// their first drawing; a world without them (the home) does not wait. The edge filter, which only a shown frame
/// uses, warms after the covered draw, in the covered frame that announces the lift, or first under a world that has
/// no use for the passes yet.
/// </summary>
internal static class CoveredFrameSchedule
{
    /// <param name="rendering">The world the frame draws, and what the cover and the scenes ask of it.</param>
    /// <param name="firstFrame">The first frame of the run, which the player waits for: it draws only the cover.</param>
    /// <param name="passesWarm">True once the warm-up has drawn every pass that draws the world.</param>
    /// <param name="filterWarm">True once the edge filter has been warmed, or when there is none.</param>
    public static CoveredFrameWork Choose(RenderingSystem rendering, bool firstFrame, bool passesWarm, bool filterWarm)
    {
        if (!rendering.WorldHidden || firstFrame) return CoveredFrameWork.None;
        bool worldUsesPasses = rendering.MeshRenderers.Count > 0 || rendering.SpriteRenderers.Count > 0 || rendering.WorldTexts.Count > 0;
        if (rendering.CoveredDrawDue && (passesWarm || !worldUsesPasses)) return CoveredFrameWork.CoveredDraw;
        if (rendering.SceneWorkThisFrame) return CoveredFrameWork.None;
        if (!passesWarm && (worldUsesPasses || filterWarm)) return CoveredFrameWork.PassWarmup;
        return filterWarm ? CoveredFrameWork.None : CoveredFrameWork.FilterWarmup;
    }
}
