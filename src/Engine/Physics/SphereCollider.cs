using System.Numerics;
using Jitter2.Collision.Shapes;

namespace ToyHeap.Engine;

/// <summary>A sphere collider of <see cref="Radius"/> at <see cref="Collider.Center"/>; a non-uniform scale makes it an ellipsoid.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    /// <summary>Radius in local units; 0.5 by default.</summary>
    public float Radius
    {
        get => _radius;
        set { _radius = MathF.Abs(value); OnShapeChanged(); }
    }

    internal override RigidBodyShape? CreateShape(in ColliderPlacement placement)
    {
        if (placement.IsDegenerate || !PhysicsShapes.HasVolume(_radius)) return null;
        var scale = placement.AbsoluteScale;
        if (placement.IsOrthogonal && PhysicsShapes.IsUniform(scale))
            return placement.PlaceScaled(new SphereShape(_radius * scale.X), Center, Quaternion.Identity);
        return placement.PlaceGeneral(new SphereShape(_radius), Center, Rotation);
    }
}
