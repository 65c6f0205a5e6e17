using System.Numerics;

namespace ToyHeap.Game.Content.Art;

/// <summary>
/// Shapes for <see cref="ArtPainter"/> as signed distances, in its pixel coordinates (y down), and the ways to
/// combine them. Angles are in degrees, clockwise on screen from the +x axis.
/// </summary>
public static class Shapes
{
    public static SignedDistance Circle(Vector2 center, float radius) => p => Vector2.Distance(p, center) - radius;

    /// <summary>An ellipse; the distance is a first-order estimate, exact enough for a one-pixel edge.</summary>
    public static SignedDistance Ellipse(Vector2 center, Vector2 radii) => p =>
    {
        var q = (p - center) / radii;
        float length = q.Length();
        if (length < 1e-4f) return -MathF.Min(radii.X, radii.Y);
        float gradient = (q / radii).Length() / length;
        return (length - 1f) / gradient;
    };

    /// <summary>A rectangle by its edges with corners rounded by <paramref name="radius"/> (at most half the shorter side).</summary>
    public static SignedDistance RoundedRect(float left, float top, float right, float bottom, float radius)
    {
        var center = new Vector2(left + right, top + bottom) * 0.5f;
        var half = new Vector2(right - left, bottom - top) * 0.5f;
        radius = Math.Clamp(radius, 0f, MathF.Min(half.X, half.Y));
        return p =>
        {
            var q = Vector2.Abs(p - center) - half + new Vector2(radius);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
        };
    }

    /// <summary>A rectangle with fully round ends.</summary>
    public static SignedDistance Pill(float left, float top, float right, float bottom) =>
        RoundedRect(left, top, right, bottom, MathF.Min(right - left, bottom - top) * 0.5f);

    /// <summary>A line from <paramref name="a"/> to <paramref name="b"/>, <paramref name="width"/> thick, with round caps.</summary>
    public static SignedDistance Line(Vector2 a, Vector2 b, float width) => p =>
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
        return Vector2.Distance(p, a + ab * t) - width * 0.5f;
    };

    /// <summary>A circle's outline <paramref name="width"/> thick, centred on <paramref name="radius"/>.</summary>
    public static SignedDistance Ring(Vector2 center, float radius, float width) => p =>
        MathF.Abs(Vector2.Distance(p, center) - radius) - width * 0.5f;

    /// <summary>A stretch of a ring from <paramref name="fromDegrees"/> clockwise to <paramref name="toDegrees"/>, with round caps.</summary>
    public static SignedDistance Arc(Vector2 center, float radius, float width, float fromDegrees, float toDegrees)
    {
        float from = fromDegrees * (MathF.PI / 180f);
        float sweep = ((toDegrees - fromDegrees) % 360f + 360f) % 360f * (MathF.PI / 180f);
        var start = center + radius * new Vector2(MathF.Cos(from), MathF.Sin(from));
        var end = center + radius * new Vector2(MathF.Cos(from + sweep), MathF.Sin(from + sweep));
        return p =>
        {
            var d = p - center;
            float angle = ((MathF.Atan2(d.Y, d.X) - from) % MathF.Tau + MathF.Tau) % MathF.Tau;
            float distance = angle <= sweep
                ? MathF.Abs(d.Length() - radius)
                : MathF.Min(Vector2.Distance(p, start), Vector2.Distance(p, end));
            return distance - width * 0.5f;
        };
    }

    /// <summary>A closed polygon through <paramref name="points"/> (either winding; it may be concave).</summary>
    public static SignedDistance Polygon(params Vector2[] points)
    {
        var corners = (Vector2[])points.Clone();
        return p =>
        {
            float nearest = Vector2.DistanceSquared(p, corners[0]);
            bool inside = false;
            for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i, i++)
            {
                var edge = corners[j] - corners[i];
                var w = p - corners[i];
                var closest = w - edge * Math.Clamp(Vector2.Dot(w, edge) / MathF.Max(edge.LengthSquared(), 1e-6f), 0f, 1f);
                nearest = MathF.Min(nearest, closest.LengthSquared());
                // Crossing count along +x decides inside.
                if ((corners[i].Y > p.Y) != (corners[j].Y > p.Y)
                    && p.X < corners[i].X + (p.Y - corners[i].Y) * edge.X / edge.Y)
                    inside = !inside;
            }
            return inside ? -MathF.Sqrt(nearest) : MathF.Sqrt(nearest);
        };
    }

    /// <summary>The corners of a regular polygon (or, with an <paramref name="innerRadius"/>, a star) with its first point at <paramref name="firstDegrees"/>.</summary>
    public static Vector2[] StarPoints(Vector2 center, float outerRadius, float innerRadius, int points, float firstDegrees = -90f)
    {
        bool star = innerRadius > 0f;
        int count = star ? points * 2 : points;
        var corners = new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            float angle = (firstDegrees + 360f * i / count) * (MathF.PI / 180f);
            float radius = star && i % 2 == 1 ? innerRadius : outerRadius;
            corners[i] = center + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
        return corners;
    }

    /// <summary>
    /// A star of <paramref name="points"/> tips, the first pointing up, with corners rounded by <paramref name="rounding"/>;
    /// an <paramref name="innerRadius"/> of 0 gives a regular polygon.
    /// </summary>
    public static SignedDistance Star(Vector2 center, float outerRadius, float innerRadius, int points, float rounding = 0f) =>
        Grow(Polygon(StarPoints(center, outerRadius - rounding, innerRadius - rounding, points)), rounding);

    /// <summary>Everything inside any of the shapes.</summary>
    public static SignedDistance Union(params SignedDistance[] shapes)
    {
        var parts = (SignedDistance[])shapes.Clone();
        return p =>
        {
            float d = float.MaxValue;
            foreach (var part in parts) d = MathF.Min(d, part(p));
            return d;
        };
    }

    /// <summary>What lies inside both shapes.</summary>
    public static SignedDistance Intersect(SignedDistance a, SignedDistance b) => p => MathF.Max(a(p), b(p));

    /// <summary><paramref name="shape"/> with <paramref name="hole"/> cut out of it.</summary>
    public static SignedDistance Subtract(SignedDistance shape, SignedDistance hole) => p => MathF.Max(shape(p), -hole(p));

    /// <summary>The shape grown outwards by <paramref name="amount"/> pixels (shrunk when negative), rounding its corners.</summary>
    public static SignedDistance Grow(SignedDistance shape, float amount) => p => shape(p) - amount;

    /// <summary>The shape moved by <paramref name="offset"/>.</summary>
    public static SignedDistance Move(SignedDistance shape, Vector2 offset) => p => shape(p - offset);

    /// <summary>A band <paramref name="width"/> pixels wide along the inside of the shape's edge.</summary>
    public static SignedDistance InnerBand(SignedDistance shape, float width) => p =>
    {
        float d = shape(p);
        return MathF.Max(d, -d - width);
    };
}
