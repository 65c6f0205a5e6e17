using System.Numerics;

namespace ToyHeap.Engine;

/// <summary>
/// The one shared random generator. The game never seeds it; a host built for tests does.
/// Integer draws exclude the upper bound, float draws include both bounds.
/// </summary>
public static class GameRandom
{
    private static Random Generator => EngineHost.CurrentOrThrow.Random;

    /// <summary>An integer in [min, max); min when max ≤ min.</summary>
    public static int Range(int min, int max) => max <= min ? min : Generator.Next(min, max);

    /// <summary>A float in [min, max], both ends included.</summary>
    public static float Range(float min, float max)
    {
        // 2^24 + 1 evenly spaced steps reach both ends exactly.
        const int steps = 1 << 24;
        float t = Generator.Next(steps + 1) / (float)steps;
        return min + (max - min) * t;
    }

    /// <summary>A float in [0, 1], both ends included.</summary>
    public static float Value => Range(0f, 1f);

    /// <summary>A point drawn uniformly from the ball of radius 1 around the origin.</summary>
    public static Vector3 InsideUnitSphere
    {
        get
        {
            // Draws from the enclosing cube until one falls inside the ball: uniform, about two draws on average.
            while (true)
            {
                var point = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (point.LengthSquared() <= 1f) return point;
            }
        }
    }
}
