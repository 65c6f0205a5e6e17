using System.Numerics;

namespace ToyHeap.Engine;

/// <summary>The shape a filled image shows, as points in the unit square of its rectangle (0,0 bottom-left).</summary>
public static class ImageFill
{
    /// <summary>Slots a fill shape can need: the centre, a start point, four corners and an end point.</summary>
    public const int MaxPoints = 7;

    private const float QuarterTurn = MathF.PI * 0.5f;
    private const float EighthTurn = MathF.PI * 0.25f;

    /// <summary>
    /// Writes the filled region as a triangle fan around its first point into <paramref name="points"/> (at least
    /// <see cref="MaxPoints"/> slots) and returns how many it wrote: 0 for an empty fill, 4 for a band, up to 7 for a slice.
    /// </summary>
    public static int GetShape(FillMethod method, FillOrigin origin, bool clockwise, float amount, Span<Vector2> points)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f) return 0;
        return method switch
        {
            FillMethod.Horizontal => origin == FillOrigin.Right ? Band(points, 1f - amount, 0f, 1f, 1f) : Band(points, 0f, 0f, amount, 1f),
            FillMethod.Vertical => origin == FillOrigin.Top ? Band(points, 0f, 1f - amount, 1f, 1f) : Band(points, 0f, 0f, 1f, amount),
            _ => Slice(points, StartAngle(origin), amount * 2f * MathF.PI * (clockwise ? -1f : 1f)),
        };
    }

    /// <summary>The whole rectangle as a fan of four points.</summary>
    public static int GetWhole(Span<Vector2> points) => Band(points, 0f, 0f, 1f, 1f);

    private static int Band(Span<Vector2> points, float minX, float minY, float maxX, float maxY)
    {
        points[0] = new Vector2(minX, minY);
        points[1] = new Vector2(minX, maxY);
        points[2] = new Vector2(maxX, maxY);
        points[3] = new Vector2(maxX, minY);
        return 4;
    }

    private static int Slice(Span<Vector2> points, float start, float sweep)
    {
        int count = 0;
        points[count++] = new Vector2(0.5f, 0.5f);
        points[count++] = OnEdge(start);
        float corner = NextCorner(start, sweep < 0f);
        while (MathF.Abs(corner - start) < MathF.Abs(sweep) - 1e-5f)
        {
            points[count++] = OnEdge(corner);
            corner = NextCorner(corner, sweep < 0f);
        }
        points[count++] = OnEdge(start + sweep);
        return count;
    }

    private static float StartAngle(FillOrigin origin) => origin switch
    {
        FillOrigin.Right => 0f,
        FillOrigin.Top => QuarterTurn,
        FillOrigin.Left => MathF.PI,
        _ => -QuarterTurn,
    };

    // Corners of the unit square sit at 45° + k × 90° seen from its centre.
    private static float NextCorner(float angle, bool clockwise)
    {
        float k = (angle - EighthTurn) / QuarterTurn;
        return EighthTurn + QuarterTurn * (clockwise ? MathF.Ceiling(k - 1e-5f) - 1f : MathF.Floor(k + 1e-5f) + 1f);
    }

    private static Vector2 OnEdge(float angle)
    {
        var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        float reach = 0.5f / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
        var point = new Vector2(0.5f) + direction * reach;
        return Vector2.Clamp(point, Vector2.Zero, Vector2.One);
    }
}
