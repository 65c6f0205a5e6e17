/*
 * Checks the outline push that SmoothNormals computes for each vertex, on four primitive shapes. A
 * push is a direction in X, Y and Z with a length factor in W, measured in outline widths.
 */
using System.Numerics;
using ToyHeap.Desktop.Rendering;
using ToyHeap.Engine;

namespace ToyHeap.Game.Tests.Desktop;

public sealed class OutlineNormalsTests
{
    public static TheoryData<string> Shapes => ["box", "cone", "cylinder", "ball"];

    private static Mesh Of(string shape) => Mesh.FromPrimitive(shape, shape switch
    {
        "box" => Primitive.Box(new Vector3(1f, 0.5f, 0.3f)),
        "cone" => Primitive.Cone(0.11f, 0.22f, 8),
        "cylinder" => Primitive.Cylinder(0.3f, 0.6f, 12),
        _ => Primitive.Sphere(0.5f, 12, 6),
    }, Color.White);

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Pushed_along_the_outline_normals_every_face_moves_out_by_at_least_the_full_width(string shape)
    {
        var geometry = Of(shape).Geometry;

        var pushes = SmoothNormals.Compute(geometry.Positions, geometry.Normals);

        for (int i = 0; i < geometry.VertexCount; i++)
        {
            var push = new Vector3(pushes[i].X, pushes[i].Y, pushes[i].Z) * pushes[i].W;
            // Every face through this corner, not only the vertex's own: the hull must stay closed.
            for (int j = 0; j < geometry.VertexCount; j++)
            {
                // Faces that meet at a corner have their own vertices with their own normals, so
                // they are matched by position. The limit is a squared distance, so 1e-10 means
                // 1e-5 apart.
                if (Vector3.DistanceSquared(geometry.Positions[i], geometry.Positions[j]) > 1e-10f) continue;
                float outwards = Vector3.Dot(push, geometry.Normals[j]);
                Assert.True(outwards > 0.99f, $"{shape}: the face at {geometry.Positions[i]} moves out by {outwards} of the width");
            }
            // At a box corner, moving three perpendicular faces out by 1 each takes a push of
            // length √3, about 1.73.
            Assert.InRange(pushes[i].W, 1f, 3f);
        }
    }
}
