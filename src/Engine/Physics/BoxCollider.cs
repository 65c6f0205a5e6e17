using System.Numerics;
using Jitter2.Collision.Shapes;

namespace ToyHeap.Engine;

/// <summary>A box collider: <see cref="Size"/> (full extents) centred at <see cref="Collider.Center"/>, in local space.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>Full extents along the local axes; 1 × 1 × 1 by default.</summary>
    public Vector3 Size
    {
        get => _size;
        set { _size = Vector3.Abs(value); OnShapeChanged(); }
    }

    internal override RigidBodyShape? CreateShape(in ColliderPlacement placement)
    {
        if (placement.IsDegenerate || !PhysicsShapes.HasVolume(_size)) return null;
        // A turned box under an uneven scale is sheared: only the full map describes it.
        if (!placement.IsOrthogonal || (IsTurned && !PhysicsShapes.IsUniform(placement.AbsoluteScale)))
            return placement.PlaceGeneral(new BoxShape(_size.ToJitter()), Center, Rotation);
        var size = _size * placement.AbsoluteScale;
        return placement.PlaceScaled(new BoxShape(size.ToJitter()), Center, Rotation);
    }
}
