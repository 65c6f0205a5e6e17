using System.Numerics;

namespace ToyHeap.Engine;

/// <summary>One primitive of a mesh, placed in the mesh's space with its own colour.</summary>
public readonly record struct MeshPart(Primitive Primitive, Vector3 Position, Quaternion Rotation, Vector3 Scale, Color Color)
{
    /// <summary>A part at the mesh's origin, unrotated and unscaled.</summary>
    public MeshPart(Primitive primitive, Color color) : this(primitive, Vector3.Zero, Quaternion.Identity, Vector3.One, color)
    {
    }

    /// <summary>Matrix from the part's space to the mesh's space (row-vector convention).</summary>
    public Matrix4x4 Matrix =>
        Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Position);
}
