using System.Numerics;
using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>
/// Tolerant comparisons and small vector, polyline and array helpers. The accuracy is always the caller's;
/// the quaternion helpers look at x, y and z only.
/// </summary>
public static class MathUtilsExtension
{
    public static bool IsEqual(this float a, float b, float accuracy) => MathF.Abs(a - b) < accuracy;

    public static bool IsNotEqual(this float a, float b, float accuracy) => !a.IsEqual(b, accuracy);

    public static float Sqr(this float x) => x * x;

    public static float Sqrt(this float x) => MathF.Sqrt(x);

    public static float Abs(this float x) => MathF.Abs(x);

    /// <summary>Whether x lies between the bounds, both included, in either order of the bounds.</summary>
    public static bool IsBetween(this float x, float left, float right) =>
        MathF.Min(left, right) <= x && x <= MathF.Max(left, right);

    public static bool IsEqual(this Vector2 a, Vector2 b, float accuracy) =>
        a.X.IsEqual(b.X, accuracy) && a.Y.IsEqual(b.Y, accuracy);

    public static bool IsNotEqual(this Vector2 a, Vector2 b, float accuracy) => !a.IsEqual(b, accuracy);

    /// <summary>Compares squared lengths.</summary>
    public static bool IsLengthEqual(this Vector2 a, Vector2 b, float accuracy) =>
        a.LengthSquared().IsEqual(b.LengthSquared(), accuracy);

    public static bool IsLonger(this Vector2 v, float length) => v.LengthSquared() > length * length;

    public static bool IsAnyCoordinateBiggerThan(this Vector2 v, float length) => v.X > length || v.Y > length;

    public static Vector3 ToVector3(this Vector2 v, float z) => new(v.X, v.Y, z);

    /// <summary>Moves v by a random amount in [−randomX, randomX] and then [−randomY, randomY].</summary>
    public static Vector2 RandomTranslate(this Vector2 v, float randomX, float randomY)
    {
        float x = GameRandom.Range(-randomX, randomX);
        float y = GameRandom.Range(-randomY, randomY);
        return new Vector2(v.X + x, v.Y + y);
    }

    public static bool IsEqual(this Vector3 a, Vector3 b, float accuracy) =>
        a.X.IsEqual(b.X, accuracy) && a.Y.IsEqual(b.Y, accuracy) && a.Z.IsEqual(b.Z, accuracy);

    public static bool IsNotEqual(this Vector3 a, Vector3 b, float accuracy) => !a.IsEqual(b, accuracy);

    /// <summary>Compares squared lengths.</summary>
    public static bool IsLengthEqual(this Vector3 a, Vector3 b, float accuracy) =>
        a.LengthSquared().IsEqual(b.LengthSquared(), accuracy);

    public static bool IsLonger(this Vector3 v, float length) => v.LengthSquared() > length * length;

    public static bool IsAnyCoordinateBiggerThan(this Vector3 v, float length) => v.X > length || v.Y > length || v.Z > length;

    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);

    /// <summary>The sum of the squared lengths of the polyline's segments; 0 for fewer than two points.</summary>
    public static float SqrLength(this Vector3[] points)
    {
        float sum = 0f;
        for (int i = 0; i + 1 < points.Length; i++) sum += Vector3.DistanceSquared(points[i], points[i + 1]);
        return sum;
    }

    /// <summary>The length of the polyline; 0 for fewer than two points.</summary>
    public static float Magnitude(this Vector3[] points)
    {
        float sum = 0f;
        for (int i = 0; i + 1 < points.Length; i++) sum += Vector3.Distance(points[i], points[i + 1]);
        return sum;
    }

    /// <summary>With equal point counts compares the sums of squared segments, otherwise the polyline lengths.</summary>
    public static bool IsLonger(this Vector3[] first, Vector3[] second) =>
        first.Length == second.Length ? first.SqrLength() > second.SqrLength() : first.Magnitude() > second.Magnitude();

    /// <summary>Reverses the array in place and returns it.</summary>
    public static Vector3[] Revert(this Vector3[] points)
    {
        int n = points.Length;
        for (int i = 0; i < n / 2; i++) (points[i], points[n - 1 - i]) = (points[n - 1 - i], points[i]);
        return points;
    }

    /// <summary>A new array of the same points. Call it as <c>MathUtilsExtension.Clone(points)</c>: the array's own Clone hides it.</summary>
    public static Vector3[] Clone(this Vector3[] points) => (Vector3[])points.Clone();

    /// <summary>A new array of the points in reverse order; the source is unchanged.</summary>
    public static Vector3[] CloneAndRevert(this Vector3[] points) => Clone(points).Revert();

    public static bool IsAnyCoordinateBiggerThan(this Quaternion q, float length) => q.X > length || q.Y > length || q.Z > length;

    public static bool IsEqual(this Quaternion a, Quaternion b, float accuracy) => a.XYZ().IsEqual(b.XYZ(), accuracy);

    public static bool IsNotEqual(this Quaternion a, Quaternion b, float accuracy) => !a.IsEqual(b, accuracy);

    public static Vector3 XYZ(this Quaternion q) => new(q.X, q.Y, q.Z);
}
