using System.Numerics;
using ToyHeap.Engine;

namespace ToyHeap.Game.Script.Game;

/// <summary>
/// How much a toy must be scaled to sit in a box of a given size with a margin all round, by its own mesh's
/// bounds, upright and turning about its up axis as boxed toys turn: a long car and a small cherry both fill
/// their box and neither leaves it.
/// </summary>
public static class ToyBoxFit
{
    /// <summary>The factor on <paramref name="toy"/>'s present local scale; 1 for a toy without a mesh.</summary>
    public static float Factor(ToyView toy, Vector2 box, float margin)
    {
        var mesh = toy.mainRenderer.IsAlive() ? toy.mainRenderer!.Mesh : null;
        if (mesh == null) return 1f;
        var scale = toy.Transform.LocalScale;
        var min = mesh.BoundsMin * scale;
        var max = mesh.BoundsMax * scale;
        // Turning about y, the widest it gets across the box is its farthest reach from that axis.
        float across = MathF.Sqrt(MathF.Max(min.X * min.X, max.X * max.X) + MathF.Max(min.Z * min.Z, max.Z * max.Z));
        float up = MathF.Max(MathF.Abs(min.Y), MathF.Abs(max.Y));
        if (across <= 0f || up <= 0f) return 1f;
        return MathF.Min((box.X * 0.5f - margin) / across, (box.Y * 0.5f - margin) / up);
    }
}
