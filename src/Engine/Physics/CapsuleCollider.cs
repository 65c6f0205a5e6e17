using System.Numerics;
using Jitter2.Collision.Shapes;

namespace ToyHeap.Engine;

/// <summary>
/// A capsule collider: a cylinder with half-sphere ends, <see cref="Height"/> long end to end along
/// <see cref="Direction"/>. Under a non-uniform scale the radius follows the larger of the two cross axes.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private CapsuleDirection _direction = CapsuleDirection.Y;

    /// <summary>Radius in local units; 0.5 by default.</summary>
    public float Radius
    {
        get => _radius;
        set { _radius = MathF.Abs(value); OnShapeChanged(); }
    }

    /// <summary>Length from end to end, ends included, in local units; 2 by default; below twice the radius the capsule is a ball.</summary>
    public float Height
    {
        get => _height;
        set { _height = MathF.Abs(value); OnShapeChanged(); }
    }

    /// <summary>The local axis the capsule runs along; Y by default.</summary>
    public CapsuleDirection Direction
    {
        get => _direction;
        set { _direction = value; OnShapeChanged(); }
    }

    internal override RigidBodyShape? CreateShape(in ColliderPlacement placement)
    {
        if (placement.IsDegenerate || !PhysicsShapes.HasVolume(_radius)) return null;
        // The library's capsule runs along its local y.
        var turn = Rotation * _direction switch
        {
            CapsuleDirection.X => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f),
            CapsuleDirection.Z => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
            _ => Quaternion.Identity,
        };
        var scale = placement.AbsoluteScale;
        if (!placement.IsOrthogonal || (IsTurned && !PhysicsShapes.IsUniform(scale)))
            return placement.PlaceGeneral(Capsule(_radius, _height), Center, turn);

        (float along, float across) = _direction switch
        {
            CapsuleDirection.X => (scale.X, MathF.Max(scale.Y, scale.Z)),
            CapsuleDirection.Z => (scale.Z, MathF.Max(scale.X, scale.Y)),
            _ => (scale.Y, MathF.Max(scale.X, scale.Z)),
        };
        return placement.PlaceScaled(Capsule(_radius * across, _height * along), Center, turn);
    }

    private static RigidBodyShape Capsule(float radius, float height)
    {
        float length = height - 2f * radius;
        return length > 1e-5f ? new CapsuleShape(radius, length) : new SphereShape(radius);
    }
}
