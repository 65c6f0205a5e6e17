using System.Numerics;
using Jitter2.Collision.Shapes;

namespace ToyHeap.Engine;

/// <summary>
/// A collision shape on a scene object. It joins the rigid body of the nearest enabled <see cref="Rigidbody"/>
/// on its object or above it (several colliders make one compound body); with none it is static.
/// A disabled collider takes part in no contact and no ray cast. The shape follows the lossy scale its
/// transform has when the collider is enabled, and later changes of the body object's own scale;
/// scale changes of a child collider's object after that are not followed (re-enable the collider).
/// </summary>
public abstract class Collider : Component
{
    private Vector3 _center;
    private Quaternion _rotation = Quaternion.Identity;
    private bool _isTrigger;

    internal PhysicsBody? Body;
    internal RigidBodyShape? Shape;
    internal bool QueuedForResolve;

    /// <summary>Offset of the shape from the object's origin, in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set { _center = value; OnShapeChanged(); }
    }

    /// <summary>Turn of the shape about <see cref="Center"/>, in the object's local space; none by default.</summary>
    public Quaternion Rotation
    {
        get => _rotation;
        set { _rotation = Quaternion.Normalize(value); OnShapeChanged(); }
    }

    /// <summary>
    /// Whether ray casts meet this collider; on by default. Off for a simple solid that stands in for a
    /// <see cref="MeshCollider"/> in contacts, so rays meet only what is drawn.
    /// </summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>
    /// A trigger takes part in no contact: bodies pass through it, and <see cref="TriggerEntered"/> tells which
    /// colliders came into it. Off by default.
    /// </summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            if (IsActiveAndEnabled) PhysicsSystem.Current.UpdateTrigger(this);
        }
    }

    /// <summary>Raised after a physics step in which another collider's bounds came to overlap this trigger's.</summary>
    public event Action<Collider>? TriggerEntered;

    /// <summary>The world box around the shape; false while the collider is not in the simulation.</summary>
    public bool TryGetWorldBounds(out Vector3 min, out Vector3 max)
    {
        if (QueuedForResolve || Body is { Dirty: true }) PhysicsSystem.Current.Refresh();
        (min, max) = (default, default);
        if (Shape == null) return false;
        var box = Shape.WorldBoundingBox;
        (min, max) = (box.Min.ToNumerics(), box.Max.ToNumerics());
        return true;
    }

    internal void RaiseTriggerEntered(Collider other) => TriggerEntered?.Invoke(other);

    /// <summary>True when <see cref="Rotation"/> turns the shape.</summary>
    protected bool IsTurned => MathF.Abs(_rotation.W) < 1f - 1e-6f;

    /// <summary>The rigid body this collider moves with, or null when it is static or disabled.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            if (QueuedForResolve) PhysicsSystem.Current.ResolvePending();
            return Body?.Owner;
        }
    }

    protected internal sealed override void OnEnable()
    {
        // A copy of a live collider arrives with the original's links; it has none of its own yet.
        Body = null;
        Shape = null;
        QueuedForResolve = false;
        PhysicsSystem.Current.Enable(this);
        if (_isTrigger) PhysicsSystem.Current.UpdateTrigger(this);
    }

    protected internal sealed override void OnDisable()
    {
        PhysicsSystem.Current.Disable(this);
        if (_isTrigger) PhysicsSystem.Current.UpdateTrigger(this);
    }

    /// <summary>Rebuilds the shape before the next step or ray cast, after a size was changed.</summary>
    protected void OnShapeChanged()
    {
        if (Body != null) PhysicsSystem.Current.MarkShapesDirty(Body);
    }

    /// <summary>The shape in the body's frame, or null when the collider has no volume.</summary>
    internal abstract RigidBodyShape? CreateShape(in ColliderPlacement placement);
}
