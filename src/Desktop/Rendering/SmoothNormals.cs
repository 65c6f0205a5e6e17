using System.Numerics;

namespace ToyHeap.Desktop.Rendering;

/// <summary>
/// Normals averaged over every vertex at the same place, so a hull pushed out along them stays closed where a
/// mesh has hard edges (box corners, cylinder rims). The outline pass grows meshes along these. Each comes with
/// how far to push along it (w, at least 1) so that the faces meeting there move out by the full width: at a
/// cone's tip or a box's corner the average leans away from every face and must go further.
/// </summary>
internal static class SmoothNormals
{
    private const float Grid = 1e4f;

    // A needle-sharp tip would shoot a spike out of the band; past this the band narrows there instead.
    private const float MaxStretch = 3f;

    public static Vector4[] Compute(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals)
    {
        var groups = new Dictionary<(int, int, int), int>(positions.Length);
        var sums = new List<Vector3>(positions.Length);
        var groupOf = new int[positions.Length];
        for (int i = 0; i < positions.Length; i++)
        {
            var p = positions[i];
            var key = ((int)MathF.Round(p.X * Grid), (int)MathF.Round(p.Y * Grid), (int)MathF.Round(p.Z * Grid));
            if (!groups.TryGetValue(key, out int group))
            {
                group = sums.Count;
                groups.Add(key, group);
                sums.Add(Vector3.Zero);
            }
            sums[group] += normals[i];
            groupOf[i] = group;
        }

        var directions = new Vector3[sums.Count];
        var leastAlong = new float[sums.Count];
        for (int g = 0; g < sums.Count; g++)
        {
            directions[g] = sums[g].LengthSquared() > 1e-8f ? Vector3.Normalize(sums[g]) : Vector3.Zero;
            leastAlong[g] = 1f;
        }
        for (int i = 0; i < positions.Length; i++)
        {
            int g = groupOf[i];
            leastAlong[g] = MathF.Min(leastAlong[g], Vector3.Dot(directions[g], normals[i]));
        }

        var smooth = new Vector4[positions.Length];
        for (int i = 0; i < smooth.Length; i++)
        {
            int g = groupOf[i];
            smooth[i] = directions[g] == Vector3.Zero
                ? new Vector4(normals[i], 1f)
                : new Vector4(directions[g], 1f / MathF.Max(leastAlong[g], 1f / MaxStretch));
        }
        return smooth;
    }
}
