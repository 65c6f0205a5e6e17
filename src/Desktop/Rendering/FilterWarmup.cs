using System.Numerics;

namespace ToyHeap.Desktop.Rendering;

/// <summary>
/// Puts an empty frame through the edge filter once, unseen under a cover, before the first frame that shows a
/// scene: its first use makes the target the window's size and has the software GL driver compile the filter, some
/// milliseconds that frame would otherwise pay.
/// </summary>
internal sealed class FilterWarmup(EdgeSmoothingPass? smoothing)
{
    /// <summary>True once the filter has been drawn through, or when there is no filter.</summary>
    public bool Done { get; private set; } = smoothing == null;

    /// <summary>Draws through the filter into the frame's target: call before the target's first clear.</summary>
    public void Draw(Vector2 screen)
    {
        if (Done) return;
        if (smoothing!.Begin((int)screen.X, (int)screen.Y)) smoothing.End();
        Done = true;
    }
}
