using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace ToyHeap.Engine;

/// <summary>
/// The convex hull of a list of local-space points (inner points are allowed). Every contact test visits
/// every point, so give the hull's corners rather than a whole mesh.
/// </summary>
public sealed class ConvexHullCollider : Collider
{
    private Vector3[] _points = [];

    /// <summary>The points whose hull is the shape, in the object's local space (moved by <see cref="Collider.Center"/>); at least four not in one plane.</summary>
    public IReadOnlyList<Vector3> Points
    {
        get => _points;
        set { _points = [.. value]; OnShapeChanged(); }
    }

    internal override RigidBodyShape? CreateShape(in ColliderPlacement placement)
    {
        if (placement.IsDegenerate) return null;
        if (_points.Length < 4) return Flat();
        var vertices = new JVector[_points.Length];
        // Turned points are scaled through the full map, so the shortcut below is taken only for unturned hulls.
        bool general = !placement.IsOrthogonal || IsTurned;
        var scale = general ? Vector3.One : placement.Scale;
        for (int i = 0; i < vertices.Length; i++) vertices[i] = (_points[i] * scale).ToJitter();
        var hull = new PointCloudShape(vertices);
        hull.CalculateMassInertia(out _, out _, out float volume);
        if (!(volume > 1e-9f)) return Flat();
        return general
            ? placement.PlaceGeneral(hull, Center, Rotation)
            : placement.PlaceScaled(hull, Center, Quaternion.Identity);
    }

    private RigidBodyShape? Flat()
    {
        if (_points.Length > 0) EngineLog.Warning("The convex hull on [{0}] has no volume; it collides with nothing", Name);
        return null;
    }
}
