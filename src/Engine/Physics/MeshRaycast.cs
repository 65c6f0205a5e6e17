using System.Numerics;

namespace ToyHeap.Engine;

/// <summary>Ray tests against a mesh's box and triangles, in the mesh's own space.</summary>
internal static class MeshRaycast
{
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
