using System.Numerics;
using ToyHeap.Engine;

namespace ToyHeap.Bench;

/// <summary>The 300 low-poly meshes both sides of the render benchmark draw: spheres, cubes, cylinders and tori in a grid.</summary>
internal static class BenchMeshes
{
    public const int Count = 300;
    private const int Columns = 15;

    /// <summary>The four shapes, a few hundred triangles or fewer each.</summary>
    public static Mesh[] Shapes() =>
    [
        Mesh.FromPrimitive("sphere", Primitive.Sphere(0.22f, 16, 8), Color.FromRgb(0xFF5A6E)),
        Mesh.FromPrimitive("cube", Primitive.Box(new Vector3(0.34f)), Color.FromRgb(0x4D9BFF)),
        Mesh.FromPrimitive("cylinder", Primitive.Cylinder(0.18f, 0.36f, 16), Color.FromRgb(0xA66CFF)),
        Mesh.FromPrimitive("torus", Primitive.Torus(0.18f, 0.08f, 16, 8), Color.FromRgb(0xFFC53D)),
    ];

    /// <summary>Where mesh <paramref name="index"/> stands (local to world, row-vector convention), filling a 540 × 960 view of half height 5.5.</summary>
    public static Matrix4x4 Placement(int index)
    {
        int column = index % Columns, row = index / Columns;
        var position = new Vector3((column - (Columns - 1) / 2f) * 0.4f, (row - 9.5f) * 0.52f, -0.3f);
        var rotation = Quaternion.CreateFromYawPitchRoll(index * 0.37f, index * 0.21f, index * 0.13f);
        return Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
    }
}
