/*
 * Checks the geometry built from primitives: triangle winding, normals, and how parts are scaled,
 * turned, placed and coloured within one mesh. Single shapes and a mirrored part go through
 * AssertFacesOutwards, which compares each triangle's winding with its normals and then the
 * normals with the middle of the shape. The composed mesh is checked by its bounds and by the
 * block of vertices each part contributes.
 */
using System.Numerics;

namespace ToyHeap.Engine.Tests;

public sealed class MeshTests
{
    /// <summary>
    /// A name added here needs its own arm in Make, whose default arm turns every other name into a
    /// quad.
    /// </summary>
    public static TheoryData<string> Shapes => new() { "box", "sphere", "cylinder", "capsule", "cone", "torus", "plane", "quad" };

    private static Primitive Make(string shape) => shape switch
    {
        "box" => Primitive.Box(new Vector3(1f, 2f, 3f)),
        "sphere" => Primitive.Sphere(0.5f),
        "cylinder" => Primitive.Cylinder(0.5f, 2f),
        "capsule" => Primitive.Capsule(0.5f, 2f),
        "cone" => Primitive.Cone(0.5f, 1f),
        "torus" => Primitive.Torus(1f, 0.25f),
        "plane" => Primitive.Plane(2f, 3f),
        _ => Primitive.Quad(2f, 3f),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_triangle_faces_outwards_and_agrees_with_its_normals(string shape)
    {
        var mesh = Mesh.FromPrimitive(shape, Make(shape), Color.White);
        AssertFacesOutwards(mesh.Geometry);
    }

    [Fact]
    public void A_mirroring_part_scale_keeps_triangles_facing_outwards()
    {
        // Scaling x by -1 reverses the winding of every triangle, so the mesh has to turn the
        // corner order back for faces and normals to agree.
        var part = new MeshPart(Primitive.Cone(0.5f, 1f), new Vector3(1f, 0f, 0f), Quaternion.Identity, new Vector3(-1f, 1f, 1f), Color.Red);
        AssertFacesOutwards(new Mesh("mirrored", part).Geometry);
    }

    [Fact]
    public void Composed_mesh_places_each_part_and_keeps_its_colour()
    {
        var body = new MeshPart(Primitive.Box(new Vector3(2f, 2f, 2f)), Color.Red);
        // The sphere of radius 0.5 becomes 2 wide and 1 high around y = 2, so it spans y from 1.5
        // to 2.5.
        var hat = new MeshPart(Primitive.Sphere(0.5f), new Vector3(0f, 2f, 0f), Quaternion.Identity, new Vector3(2f, 1f, 2f), Color.Blue);
        // A quarter turn about z lays the cylinder along x: length 1 around x = 1.5 spans 1 to 2,
        // with 0.25 to each side.
        var ear = new MeshPart(Primitive.Cylinder(0.25f, 1f), new Vector3(1.5f, 0f, 0f),
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f), Vector3.One, Color.Green);

        var mesh = new Mesh("toy", body, hat, ear);

        AssertClose(new Vector3(-1f, -1f, -1f), mesh.BoundsMin);
        // The ear sets the x limit of 2 and the hat the y limit of 2.5.
        AssertClose(new Vector3(2f, 2.5f, 1f), mesh.BoundsMax);
        // Vertices come part by part, each in its part's colour and at its part's place.
        var geometry = mesh.Geometry;
        var blocks = new List<(Color Color, Vector3 Min, Vector3 Max)>();
        for (int i = 0; i < geometry.VertexCount; i++)
        {
            var p = geometry.Positions[i];
            // A change of colour opens a new block, so neighbouring parts need different colours,
            // and mixed-up vertices would give more than three blocks.
            if (blocks.Count == 0 || blocks[^1].Color != geometry.Colors[i]) blocks.Add((geometry.Colors[i], p, p));
            else blocks[^1] = (blocks[^1].Color, Vector3.Min(blocks[^1].Min, p), Vector3.Max(blocks[^1].Max, p));
        }
        Assert.Equal([Color.Red, Color.Blue, Color.Green], blocks.Select(b => b.Color));
        AssertClose(new Vector3(-1f, 1.5f, -1f), blocks[1].Min);
        AssertClose(new Vector3(1f, -0.25f, -0.25f), blocks[2].Min);
        AssertClose(new Vector3(2f, 0.25f, 0.25f), blocks[2].Max);
    }

    private static void AssertFacesOutwards(MeshGeometry geometry)
    {
        Assert.True(geometry.TriangleCount > 0);
        var indices = geometry.Indices;
        var positions = geometry.Positions;
        var normals = geometry.Normals;
        for (int i = 0; i < indices.Length; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            // The cross product of two edges gives the side the winding faces; it is zero when the
            // corners coincide or lie on one line.
            var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            Assert.True(face.LengthSquared() > 0f, $"triangle {i / 3} is degenerate");
            // Only the direction of the sum matters, so it is not normalised.
            var normal = normals[a] + normals[b] + normals[c];
            Assert.True(Vector3.Dot(face, normal) > 0f, $"triangle {i / 3} faces against its normals");
        }
        // Outwards, not inwards: normals point away from the middle of the solid (for a torus, from its ring's middle).
        var center = Vector3.Zero;
        foreach (var p in positions) center += p;
        center /= positions.Length;
        float outward = 0f;
        // Summed over all vertices, because single ones may point towards the middle, as on the
        // inner side of a torus.
        for (int i = 0; i < positions.Length; i++) outward += Vector3.Dot(normals[i], positions[i] - center);
        // Zero has to pass: on a flat plane or quad each normal is at right angles to every offset
        // from the centre.
        Assert.True(outward >= 0f);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
