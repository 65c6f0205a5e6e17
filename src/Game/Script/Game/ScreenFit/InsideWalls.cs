using System.Numerics;

namespace ToyHeap.Game.Script.Game;

/// <summary>
/// Where a toy's middle may lie between the walls of the play area: a margin inside each wall's inner face, or the
/// middle between two walls that stand closer than twice the margin.
/// </summary>
public static class InsideWalls
{
    /// <summary>
    /// <paramref name="at"/> with x kept between <paramref name="left"/> and <paramref name="right"/> and y between
    /// <paramref name="bottom"/> and <paramref name="top"/>, <paramref name="margin"/> inside them; z as it was.
    /// </summary>
    public static Vector3 Clamp(Vector3 at, float left, float right, float bottom, float top, float margin) =>
        new(Between(at.X, left, right, margin), Between(at.Y, bottom, top, margin), at.Z);

    private static float Between(float at, float wallA, float wallB, float margin)
    {
        float low = MathF.Min(wallA, wallB) + margin, high = MathF.Max(wallA, wallB) - margin;
        if (low <= high) return Math.Clamp(at, low, high);
        return (wallA + wallB) * 0.5f;
    }
}
