/*
 * Checks the toy catalogue by rule instead of toy by toy: Names feeds each catalogue name to the
 * theories, which look the toy up again and test its mesh and colliders. The collider theory
 * measures parts with Bounds and Contains, which both branch on the part's kind and take a
 * capsule's core from Segment, so the three must agree on how a part is laid out. The pairwise
 * test reduces each mesh to a colour and a set of sides and needs one of the two to differ
 * clearly.
 */
using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Content.Toys;

namespace ToyHeap.Game.Tests.Content;

public sealed class ToyShapesTests
{
    /// <summary>
    /// Half a unit box is 0.5, so a bound may overshoot it by 0.05.
    /// </summary>
    private const float BoxLimit = 0.55f;
    private const int TriangleBudget = 600;

    /// <summary>
    /// Passing names gives a toy added to the catalogue its own case in both theories with no edit
    /// here.
    /// </summary>
    public static TheoryData<string> Names => [.. ToyShapes.All.Select(toy => toy.Name)];

    [Fact]
    public void Catalogue_holds_twenty_or_more_distinct_kinds_built_once_and_found_by_name()
    {
        var all = ToyShapes.All;

        Assert.True(all.Count >= 20, $"only {all.Count} toy kinds");
        Assert.Equal(all.Count, all.Select(toy => toy.Name).Distinct(StringComparer.Ordinal).Count());
        Assert.Equal(all, ToyShapes.All);
        foreach (var toy in all)
        {
            // Same compares references, so a lookup that built a fresh but equal toy would fail.
            Assert.Same(toy, ToyShapes.Get(toy.Name));
            Assert.Same(toy.Mesh, ToyShapes.Get(toy.Name).Mesh);
        }
        Assert.False(ToyShapes.TryGet("NoSuchToy", out _));
        Assert.Throws<KeyNotFoundException>(() => ToyShapes.Get("NoSuchToy"));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Toy_fits_the_unit_box_within_the_triangle_budget(string name)
    {
        var toy = ToyShapes.Get(name);
        var mesh = toy.Mesh;

        Assert.InRange(mesh.Geometry.TriangleCount, 1, TriangleBudget);
        foreach (float bound in (ReadOnlySpan<float>)[mesh.BoundsMin.X, mesh.BoundsMin.Y, mesh.BoundsMin.Z, mesh.BoundsMax.X, mesh.BoundsMax.Y, mesh.BoundsMax.Z])
            Assert.InRange(bound, -BoxLimit, BoxLimit);
        // Centred: a toy's middle is where the camera, the bar and the physics expect it.
        Assert.True(mesh.BoundsCenter.Length() < 0.02f, $"{name} is centred at {mesh.BoundsCenter}");
        Assert.True(toy.Mass > 0f);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Colliders_are_few_solid_parts_inside_the_art_that_cover_its_middle(string name)
    {
        var toy = ToyShapes.Get(name);
        // A collider may stick out of the art's bounds by 0.06 on any side.
        var slack = new Vector3(0.06f);

        Assert.InRange(toy.Colliders.Count, 1, 4);
        foreach (var part in toy.Colliders)
        {
            // A box is as solid as its thinnest side: 0.3 x 0 x 0.2 gives 0 and fails.
            float smallest = part.Kind == ToyColliderKind.Box ? MathF.Min(part.Size.X, MathF.Min(part.Size.Y, part.Size.Z)) : part.Radius;
            Assert.True(smallest > 0f, $"{name} has a {part.Kind} without volume");
            var (min, max) = Bounds(part);
            // Min(min, limit) equals the limit only if min is no lower on any axis, so one
            // comparison covers three axes. With a limit of -0.56, -0.5 passes and -0.6 fails.
            Assert.True(Vector3.Min(min, toy.Mesh.BoundsMin - slack) == toy.Mesh.BoundsMin - slack
                        && Vector3.Max(max, toy.Mesh.BoundsMax + slack) == toy.Mesh.BoundsMax + slack,
                $"{name}'s {part.Kind} at {part.Center} reaches {min}..{max}, beyond the art's {toy.Mesh.BoundsMin}..{toy.Mesh.BoundsMax}");
        }
        // One part must hold the middle by itself; parts that only surround it do not count.
        Assert.Contains(toy.Colliders, part => Contains(part, toy.Mesh.BoundsCenter));
    }

    [Fact]
    public void Every_two_kinds_differ_in_main_colour_or_in_proportions()
    {
        var looks = ToyShapes.All.Select(toy => (toy.Name, Colour: MainColour(toy.Mesh), Proportions: Proportions(toy.Mesh))).ToArray();

        // Starting j after i meets each pair once and never sets a toy against itself.
        for (int i = 0; i < looks.Length; i++)
        for (int j = i + 1; j < looks.Length; j++)
        {
            var a = looks[i];
            var b = looks[j];
            float colour = Vector3.Distance(a.Colour, b.Colour);
            float proportions = Vector3.Distance(a.Proportions, b.Proportions);
            // Both are straight-line distances, so small differences add up: 0.1 on each of three
            // channels gives about 0.17 and passes.
            Assert.True(colour > 0.15f || proportions > 0.15f,
                $"{a.Name} and {b.Name} share a main colour ({a.Colour} vs {b.Colour}) and proportions ({a.Proportions} vs {b.Proportions})");
        }
    }

    // The colour that covers the most surface, as red, green and blue.
    private static Vector3 MainColour(Mesh mesh)
    {
        var geometry = mesh.Geometry;
        var areas = new Dictionary<Color, float>();
        var indices = geometry.Indices;
        var positions = geometry.Positions;
        for (int i = 0; i < indices.Length; i += 3)
        {
            var a = positions[indices[i]];
            // Half the length of the cross product of two edges is the triangle's area, whichever
            // way it winds.
            float area = Vector3.Cross(positions[indices[i + 1]] - a, positions[indices[i + 2]] - a).Length() * 0.5f;
            // The first corner's colour stands for the whole triangle.
            var colour = geometry.Colors[indices[i]];
            // A colour met for the first time starts from 0. Keys match by equality, so two close
            // shades are totalled apart.
            areas[colour] = areas.GetValueOrDefault(colour) + area;
        }
        var main = areas.MaxBy(pair => pair.Value).Key;
        return new Vector3(main.R, main.G, main.B);
    }

    // The bounds' sides, longest first.
    private static Vector3 Proportions(Mesh mesh)
    {
        float[] sides = [mesh.BoundsSize.X, mesh.BoundsSize.Y, mesh.BoundsSize.Z];
        // Sorting forgets which axis a side lay on, so a toy and its copy turned by 90 degrees
        // look alike. The order is ascending, hence the reversed read below.
        Array.Sort(sides);
        return new Vector3(sides[2], sides[1], sides[0]);
    }

    /// <summary>
    /// The axis-aligned box around a part, after its rotation.
    /// </summary>
    private static (Vector3 Min, Vector3 Max) Bounds(ToyColliderPart part)
    {
        switch (part.Kind)
        {
            case ToyColliderKind.Sphere:
                return (part.Center - new Vector3(part.Radius), part.Center + new Vector3(part.Radius));
            case ToyColliderKind.Capsule:
            {
                var (from, to) = Segment(part);
                var radius = new Vector3(part.Radius);
                // Rotation can put either end lower on an axis, so both ends go through Min and
                // Max before the radius is added.
                return (Vector3.Min(from, to) - radius, Vector3.Max(from, to) + radius);
            }
            default:
            {
                // The box starts inside out, so the first corner replaces both limits.
                var min = new Vector3(float.PositiveInfinity);
                var max = new Vector3(float.NegativeInfinity);
                for (int corner = 0; corner < 8; corner++)
                {
                    // Bits 0, 1 and 2 of the corner number choose the sign on X, Y and Z: corner 5
                    // is +X, -Y, +Z.
                    var local = new Vector3((corner & 1) == 0 ? -0.5f : 0.5f, (corner & 2) == 0 ? -0.5f : 0.5f, (corner & 4) == 0 ? -0.5f : 0.5f) * part.Size;
                    var point = part.Center + Vector3.Transform(local, part.Rotation);
                    min = Vector3.Min(min, point);
                    max = Vector3.Max(max, point);
                }
                return (min, max);
            }
        }
    }

    /// <summary>
    /// A point exactly on the surface counts as inside.
    /// </summary>
    private static bool Contains(ToyColliderPart part, Vector3 point)
    {
        switch (part.Kind)
        {
            case ToyColliderKind.Sphere:
                return Vector3.Distance(point, part.Center) <= part.Radius;
            case ToyColliderKind.Capsule:
            {
                var (from, to) = Segment(part);
                var along = to - from;
                // The clamp keeps the nearest point on the segment. From (0, -0.2, 0) to (0, 0.2,
                // 0), a point at height 0.3 gives 1.25, cut to 1, so the distance is taken from
                // the top end.
                float t = Math.Clamp(Vector3.Dot(point - from, along) / along.LengthSquared(), 0f, 1f);
                return Vector3.Distance(point, from + along * t) <= part.Radius;
            }
            default:
            {
                // Undoes the offset and then the rotation, the reverse of Bounds, so the box can
                // be tested along its own axes. Abs lets one comparison per axis cover both faces.
                var local = Vector3.Abs(Vector3.Transform(point - part.Center, Quaternion.Inverse(part.Rotation)));
                var half = part.Size * 0.5f;
                return local.X <= half.X && local.Y <= half.Y && local.Z <= half.Z;
            }
        }
    }

    // The capsule's core segment, between the centres of its two caps.
    private static (Vector3 From, Vector3 To) Segment(ToyColliderPart part)
    {
        // Height includes the caps: a height of 1 and a radius of 0.2 leave 0.3 on each side of
        // the centre. An unrotated capsule stands along Y.
        var half = Vector3.Transform(new Vector3(0f, part.Height * 0.5f - part.Radius, 0f), part.Rotation);
        return (part.Center - half, part.Center + half);
    }
}
