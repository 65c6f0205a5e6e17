using System.Numerics;

namespace ToyHeap.Desktop.Rendering;

/// <summary>
/// A flat rectangle in drawing space (screen pixels for UI, world units for sprites and world texts): a corner
/// and the two edges from it. Fractions (0,0) to (1,1) run from the bottom-left to the top-right.
/// </summary>
internal readonly record struct SurfaceFrame(Vector3 Origin, Vector3 AxisX, Vector3 AxisY)
{
    /// <summary>The point at fractions of the two edges.</summary>
    public Vector3 At(float fx, float fy) => Origin + AxisX * fx + AxisY * fy;

    /// <summary>The same rectangle moved by fractions of its edges.</summary>
    public SurfaceFrame Offset(float fx, float fy) => this with { Origin = At(fx, fy) };
}
