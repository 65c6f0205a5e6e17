using System.Numerics;

namespace ToyHeap.Engine;

/// <summary>Ray tests against a mesh's box and triangles, in the mesh's own space.</summary>
internal static class MeshRaycast
{
    /// <summary>
    /// False when the world ray surely misses the ball around the placed box (cheaper than moving the ray into
    /// the mesh's space, and true of almost every mesh a ray is tried on).
    /// </summary>
    public static bool PassesNear(Vector3 origin, Vector3 unit, float maxDistance, Vector3 center, Vector3 size, in Matrix4x4 toWorld)
    {
        float stretch = MathF.Max(new Vector3(toWorld.M11, toWorld.M12, toWorld.M13).LengthSquared(),
            MathF.Max(new Vector3(toWorld.M21, toWorld.M22, toWorld.M23).LengthSquared(), new Vector3(toWorld.M31, toWorld.M32, toWorld.M33).LengthSquared()));
        float radius = 0.5f * size.Length() * MathF.Sqrt(stretch);
        var toCenter = Vector3.Transform(center, toWorld) - origin;
        float along = Vector3.Dot(toCenter, unit);
        if (along < -radius || along > maxDistance + radius) return false;
        return (toCenter - unit * along).LengthSquared() <= radius * radius;
    }

    /// <summary>True when the ray passes through the box within <paramref name="maxDistance"/>.</summary>
    public static bool HitsBounds(Vector3 origin, Vector3 direction, Vector3 min, Vector3 max, float maxDistance)
    {
        float near = 0f, far = maxDistance;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = origin[axis], d = direction[axis];
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < min[axis] || o > max[axis]) return false;
                continue;
            }
            float t1 = (min[axis] - o) / d, t2 = (max[axis] - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            near = MathF.Max(near, t1);
            far = MathF.Min(far, t2);
            if (near > far) return false;
        }
        return true;
    }

    /// <summary>
    /// The nearest triangle facing the ray's origin within <paramref name="maxDistance"/>, and its outward normal.
    /// A mirrored placement turns every triangle inside out, so <paramref name="mirrored"/> flips the facing test.
    /// </summary>
    public static bool NearestFrontFace(MeshGeometry geometry, Vector3 origin, Vector3 direction, float maxDistance,
        bool mirrored, out float distance, out Vector3 normal)
    {
        var positions = geometry.Positions;
        var indices = geometry.Indices;
        distance = maxDistance;
        normal = default;
        bool found = false;
        // A ray through a shared edge or corner must not slip between the triangles that meet there.
        const float edge = 1e-5f;
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            var a = positions[indices[i]];
            var ab = positions[indices[i + 1]] - a;
            var ac = positions[indices[i + 2]] - a;
            // Möller–Trumbore: det > 0 when the triangle's outward side faces the ray.
            var p = Vector3.Cross(direction, ac);
            float det = Vector3.Dot(ab, p);
            if (mirrored) det = -det;
            if (!(det > 1e-12f)) continue;
            float inverse = (mirrored ? -1f : 1f) / det;
            var s = origin - a;
            float u = Vector3.Dot(s, p) * inverse;
            if (u < -edge || u > 1f + edge) continue;
            var q = Vector3.Cross(s, ab);
            float v = Vector3.Dot(direction, q) * inverse;
            if (v < -edge || u + v > 1f + edge) continue;
            float t = Vector3.Dot(ac, q) * inverse;
            if (!(t > 0f) || t >= distance) continue;
            distance = t;
            normal = Vector3.Cross(ab, ac);
            found = true;
        }
        return found;
    }
}
