using System.Numerics;
using ToyHeap.Engine;

namespace ToyHeap.Testing;

/// <summary>A rectangle in window pixels (origin bottom-left), as the level camera shows things.</summary>
public readonly record struct ScreenBox(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;

    /// <summary>Whether <paramref name="inner"/> lies within this box, <paramref name="slack"/> pixels allowed.</summary>
    public bool Holds(ScreenBox inner, float slack = 0.5f) =>
        inner.Min.X >= Min.X - slack && inner.Min.Y >= Min.Y - slack && inner.Max.X <= Max.X + slack && inner.Max.Y <= Max.Y + slack;

    public override string ToString() => $"({Min.X:0.#}, {Min.Y:0.#})..({Max.X:0.#}, {Max.Y:0.#})";

    /// <summary>What <paramref name="camera"/> shows of every mesh under <paramref name="root"/>: the box around their vertices on screen.</summary>
    public static ScreenBox OfMeshes(Camera camera, SceneObject root, List<MeshRenderer> scratch)
    {
        scratch.Clear();
        root.GetComponentsInChildren(scratch);
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (var renderer in scratch)
        {
            if (renderer.Mesh is not { } mesh) continue;
            var matrix = renderer.Transform.LocalToWorld;
            foreach (var vertex in mesh.Geometry.Positions)
            {
                var screen = camera.WorldToScreenPoint(Vector3.Transform(vertex, matrix));
                min = Vector2.Min(min, new Vector2(screen.X, screen.Y));
                max = Vector2.Max(max, new Vector2(screen.X, screen.Y));
            }
        }
        return new ScreenBox(min, max);
    }

    /// <summary>The box between two world points as <paramref name="camera"/> shows them.</summary>
    public static ScreenBox Between(Camera camera, Vector3 a, Vector3 b)
    {
        var sa = camera.WorldToScreenPoint(a);
        var sb = camera.WorldToScreenPoint(b);
        return new ScreenBox(Vector2.Min(new(sa.X, sa.Y), new(sb.X, sb.Y)), Vector2.Max(new(sa.X, sa.Y), new(sb.X, sb.Y)));
    }
}
