using System.Numerics;

namespace ToyHeap.Desktop.Rendering;

/// <summary>
/// Normals averaged over every vertex at the same place, so a hull pushed out along them stays closed where a
/// mesh has hard edges (box corners, cylinder rims). The outline pass grows meshes along these.
/// </summary>
internal static class SmoothNormals
{
    private const float Grid = 1e4f;

    public static Vector3[] Compute(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals)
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

        var smooth = new Vector3[positions.Length];
        for (int i = 0; i < smooth.Length; i++)
        {
            var sum = sums[groupOf[i]];
            smooth[i] = sum.LengthSquared() > 1e-8f ? Vector3.Normalize(sum) : normals[i];
        }
        return smooth;
    }
}
