using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace ToyHeap.Engine;

/// <summary>
/// One body in the simulation: a <see cref="Rigidbody"/>'s (with all its colliders) or a single static collider's.
/// Keeps the body and its anchor transform in step: the body's origin is the anchor's pose, while the library's
/// body sits at the centre of mass of the shapes (the library turns a body about its own position).
/// </summary>
internal sealed class PhysicsBody
{
    private readonly PhysicsSystem _world;
    private readonly List<RigidBodyShape> _shapes = new(1);
    private readonly List<Collider> _shapeColliders = new(1);
    private Vector3 _centerOfMass;
    // How far the shapes reach from the centre of mass: a turning body's surface moves at its angular speed times this.
    private float _reach;
    private bool _hasMove;
    private bool _moveApplied;
    private Vector3 _move;
    private long _writtenAfterStep = -1;
    private float _restTime;
    private long _disturbedAtStep;
    // Where the body was when the current watch began: a body that jitters in place gets nowhere.
    private float _watchTime;
    private JVector _watchPosition;
    private JQuaternion _watchOrientation;
    private bool _frozen;

    // The anchor's pose as last read or written, to tell our own writes from the game's.
    private Vector3 _localPosition;
    private Quaternion _localRotation;
    private Vector3 _localScale;
    private Matrix4x4 _localToWorld;
    private Vector3 _lossyScale;

    // The body's pose as last seen, so a resting body is not written back.
    private JVector _bodyPosition;
    private JQuaternion _bodyOrientation;

    internal PhysicsBody(PhysicsSystem world, JitterBody body, Transform anchor, Rigidbody? owner)
    {
        _world = world;
        Body = body;
        Anchor = anchor;
        Owner = owner;
    }

    internal JitterBody Body { get; }

    /// <summary>The transform whose pose is the body's; the collider's own for a static body.</summary>
    internal Transform Anchor { get; }

    /// <summary>The rigid body component, or null for a static collider.</summary>
    internal Rigidbody? Owner { get; }

    internal List<Collider> Colliders { get; } = new(1);

    internal int Index;
    internal bool Dirty;
    internal bool Removed;

    /// <summary>Takes the settings of the component and the pose of the anchor; called once, when the body is made.</summary>
    internal void Initialize()
    {
        if (Owner == null)
        {
            Body.MotionType = MotionType.Static;
        }
        else
        {
            ApplySettings();
            Body.MotionType = Owner.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
            IsDynamic = !Owner.IsKinematic;
            ApplyMass();
            if (!Owner.IsKinematic)
            {
                Body.Velocity = Owner.StoredVelocity.ToJitter();
                Body.AngularVelocity = Owner.StoredAngularVelocity.ToJitter();
            }
        }
        _lossyScale = Anchor.LossyScale;
        SnapToAnchor();
        Disturb();
    }

    /// <summary>True for a rigid body that is not kinematic: the simulation moves it.</summary>
    internal bool IsDynamic { get; private set; }

    internal bool IsSleeping => _frozen || !Body.IsActive;

    /// <summary>
    /// True while the body sleeps on its own: it stands still as a static body, so the bodies around it that still
    /// move do not keep it awake (the library puts touching bodies to sleep only all together).
    /// </summary>
    internal bool IsFrozen => _frozen;

    /// <summary>The world bounds of the body's shapes; false when it has none.</summary>
    internal bool TryGetBounds(out JBoundingBox bounds)
    {
        bounds = default;
        if (_shapes.Count == 0) return false;
        bounds = _shapes[0].WorldBoundingBox;
        for (int i = 1; i < _shapes.Count; i++) JBoundingBox.CreateMerged(bounds, _shapes[i].WorldBoundingBox, out bounds);
        return true;
    }

    internal Vector3 Velocity
    {
        get => Body.Velocity.ToNumerics();
        set
        {
            if (value != Vector3.Zero) SetAwake(true);
            Body.Velocity = value.ToJitter();
        }
    }

    internal Vector3 AngularVelocity
    {
        get => Body.AngularVelocity.ToNumerics();
        set
        {
            if (value != Vector3.Zero) SetAwake(true);
            Body.AngularVelocity = value.ToJitter();
        }
    }

    internal void SetAwake(bool awake)
    {
        if (awake) Disturb();
        else Restart();
        if (Body.IsActive != awake) Body.SetActivationState(awake);
    }

    /// <summary>
    /// After a step of <paramref name="dt"/>: true once the body has moved slower than the sleep speed for the sleep
    /// delay, or has got no further than that speed would take it in that time (it jitters in place). A body the game
    /// has left alone for the settle time sleeps from the settled sleep speed: by then it jostles in its heap.
    /// </summary>
    internal bool HasRested(float dt)
    {
        if (_frozen || !IsDynamic || _moveApplied)
        {
            Restart();
            return false;
        }
        float speed = (_world.StepNumber - _disturbedAtStep) * dt >= _world.SettleTime ? _world.SettledSleepSpeed : _world.SleepSpeed;
        float delay = _world.SleepDelay;
        float limit = speed * speed;
        if (Body.Velocity.LengthSquared() < limit && Body.AngularVelocity.LengthSquared() < limit) _restTime += dt;
        else _restTime = 0f;
        if (_restTime >= delay) return true;

        _watchTime += dt;
        if (_watchTime < delay) return false;
        float reach = speed * _watchTime;
        bool stayed = (Body.Position - _watchPosition).LengthSquared() < reach * reach
                      && TurnAngle(_watchOrientation, Body.Orientation) < reach;
        Watch();
        return stayed;
    }

    /// <summary>
    /// True when some point of the body moves at <paramref name="speed"/> or faster: it may stir the bodies it touches.
    /// A body that rocks in place turns fast while its surface, and so what it touches, hardly moves.
    /// </summary>
    internal bool MovesFasterThan(float speed)
    {
        if (_frozen || !IsDynamic) return false;
        return Body.Velocity.Length() + Body.AngularVelocity.Length() * _reach >= speed;
    }

    /// <summary>Counts rest and drift anew from where the body is now.</summary>
    private void Restart()
    {
        _restTime = 0f;
        Watch();
    }

    private void Watch()
    {
        _watchTime = 0f;
        _watchPosition = Body.Position;
        _watchOrientation = Body.Orientation;
    }

    /// <summary>The angle in radians of the turn from <paramref name="from"/> to <paramref name="to"/>.</summary>
    private static float TurnAngle(JQuaternion from, JQuaternion to)
    {
        float dot = MathF.Abs(from.X * to.X + from.Y * to.Y + from.Z * to.Z + from.W * to.W);
        return 2f * MathF.Acos(MathF.Min(dot, 1f));
    }

    /// <summary>Puts a resting dynamic body to sleep on its own, as a static body, until something wakes it.</summary>
    internal void Freeze()
    {
        if (_frozen || !IsDynamic) return;
        _frozen = true;
        Body.Velocity = JVector.Zero;
        Body.AngularVelocity = JVector.Zero;
        Body.MotionType = MotionType.Static;
    }

    /// <summary>The game moved the body: it wakes and counts its settle time anew.</summary>
    internal void Disturb()
    {
        MarkDisturbed();
        Thaw();
    }

    /// <summary>The game moved something the body touches: it counts its settle time anew.</summary>
    internal void MarkDisturbed() => _disturbedAtStep = _world.StepNumber;

    /// <summary>Wakes a body that slept on its own; it starts at rest and counts its rest anew.</summary>
    internal void Thaw()
    {
        Restart();
        if (!_frozen) return;
        _frozen = false;
        Body.MotionType = MotionType.Dynamic;
        Body.Velocity = JVector.Zero;
        Body.AngularVelocity = JVector.Zero;
        Body.SetActivationState(true);
    }

    internal void RequestMove(Vector3 position)
    {
        Disturb();
        _move = position;
        _hasMove = true;
    }

    /// <summary>Motion type, gravity, damping and frozen axes from the component.</summary>
    internal void ApplySettings()
    {
        if (Owner == null) return;
        Body.AffectedByGravity = Owner.UseGravity;
        float dt = _world.StepDelta;
        Body.Damping = (StepLoss(Owner.LinearDamping, dt), StepLoss(Owner.AngularDamping, dt));
        Body.AllowedMotion = AllowedMotion(Owner.FrozenAxes);
    }

    /// <summary>Switches between dynamic and kinematic; the body starts from its transform's pose, at rest.</summary>
    internal void ApplyMotionType()
    {
        if (Owner == null) return;
        _frozen = false;
        Disturb();
        Body.MotionType = Owner.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        IsDynamic = !Owner.IsKinematic;
        Body.Velocity = JVector.Zero;
        Body.AngularVelocity = JVector.Zero;
        SnapToAnchor();
        SetAwake(true);
        _world.WakeAround(this);
    }

    internal void ApplyMass()
    {
        if (Owner == null) return;
        Disturb();
        if (_shapes.Count > 0)
        {
            Body.SetMassInertia(Owner.Mass);
            return;
        }
        // With no shape the body still falls and turns like a unit ball of its mass.
        var inertia = JSymmetricMatrix.Multiply(JSymmetricMatrix.Identity, 0.4f * Owner.Mass);
        Body.SetMassInertia(inertia, Owner.Mass, setAsInverse: false);
    }

    /// <summary>Builds the shapes of every attached collider anew, from the transforms' current poses and scales.</summary>
    internal void RebuildShapes(Dictionary<RigidBodyShape, Collider> owners)
    {
        // What rested on or against the old shapes may have to move.
        Disturb();
        _world.WakeAround(this);
        for (int i = 0; i < _shapes.Count; i++)
        {
            owners.Remove(_shapes[i]);
            Body.RemoveShape(_shapes[i], MassInertiaUpdateMode.Preserve);
        }
        _shapes.Clear();
        _shapeColliders.Clear();

        var anchorPosition = Anchor.Position;
        var anchorRotation = Anchor.Rotation;
        bool detect = Owner == null || Owner.DetectCollisions;
        foreach (var collider in Colliders)
        {
            collider.Shape = null;
            if (!detect) continue;
            var placement = ColliderPlacement.Relative(collider.Transform.LocalToWorld, anchorPosition, anchorRotation);
            var shape = collider.CreateShape(placement);
            if (shape == null) continue;
            _shapes.Add(shape);
            _shapeColliders.Add(collider);
        }

        _centerOfMass = Owner != null ? CenterOfMass(_shapes) : Vector3.Zero;
        if (_centerOfMass != Vector3.Zero) ShiftShapes(-_centerOfMass);
        _reach = Reach(_shapes);

        for (int i = 0; i < _shapes.Count; i++)
        {
            _shapeColliders[i].Shape = _shapes[i];
            owners[_shapes[i]] = _shapeColliders[i];
            Body.AddShape(_shapes[i], MassInertiaUpdateMode.Preserve);
        }
        ApplyMass();
        _lossyScale = Anchor.LossyScale;
        SnapToAnchor();
        SetAwake(true);
        _world.WakeAround(this);
    }

    /// <summary>Forgets the shapes of a body that leaves the world, and unlinks its colliders.</summary>
    internal void Release(Dictionary<RigidBodyShape, Collider> owners)
    {
        foreach (var shape in _shapes) owners.Remove(shape);
        _shapes.Clear();
        _shapeColliders.Clear();
        foreach (var collider in Colliders)
        {
            collider.Body = null;
            collider.Shape = null;
        }
    }

    /// <summary>Before a step: takes up what the game did to the transform since the last step.</summary>
    internal void SyncFromTransform(bool applyMove)
    {
        if (IsDynamic) SyncDynamic(applyMove);
        else SyncFollower(applyMove);
    }

    /// <summary>After step number <paramref name="step"/>: writes a dynamic body's pose into its transform, once.</summary>
    internal void WriteToTransform(long step)
    {
        if (_writtenAfterStep == step) return;
        _writtenAfterStep = step;
        if (_moveApplied)
        {
            // Held by a move: it ends the step where it was put, at rest.
            _moveApplied = false;
            PlaceAtMoveTarget();
        }

        var position = Body.Position;
        var orientation = Body.Orientation;
        if (position == _bodyPosition && orientation == _bodyOrientation) return;
        _bodyPosition = position;
        _bodyOrientation = orientation;

        var rotation = orientation.ToNumerics();
        var origin = position.ToNumerics() - Vector3.Transform(_centerOfMass, rotation);
        if (Anchor.Parent == null)
        {
            Anchor.LocalPosition = origin;
            Anchor.LocalRotation = rotation;
        }
        else
        {
            Anchor.SetPositionAndRotation(origin, rotation);
        }
        _localPosition = Anchor.LocalPosition;
        _localRotation = Anchor.LocalRotation;
    }

    private void SyncDynamic(bool applyMove)
    {
        if (Anchor.LocalScale != _localScale) _world.MarkShapesDirty(this);
        if (Anchor.LocalPosition != _localPosition || Anchor.LocalRotation != _localRotation)
        {
            // Teleported by the game: it and what it touched before and after start moving again.
            Disturb();
            _world.WakeAround(this);
            SnapToAnchor();
            _world.WakeAround(this);
        }
        if (!applyMove || !_hasMove) return;
        _hasMove = false;
        _moveApplied = true;
        _world.NoteMoving(this);
        PlaceAtMoveTarget();
        _world.WakeAround(this);
    }

    private void PlaceAtMoveTarget()
    {
        Body.Position = (_move + Vector3.Transform(_centerOfMass, Body.Orientation.ToNumerics())).ToJitter();
        Body.Velocity = JVector.Zero;
        Body.AngularVelocity = JVector.Zero;
    }

    private void SyncFollower(bool applyMove)
    {
        if (applyMove && _hasMove)
        {
            _hasMove = false;
            Anchor.Position = _move;
        }
        var localToWorld = Anchor.LocalToWorld;
        if (localToWorld == _localToWorld) return;
        if (Anchor.LossyScale != _lossyScale) _world.MarkShapesDirty(this);
        else
        {
            SnapToAnchor();
            _world.WakeAround(this);
        }
    }

    /// <summary>Teleports the body to its anchor's pose and notes that pose as seen.</summary>
    private void SnapToAnchor()
    {
        var rotation = Anchor.Rotation;
        var position = Anchor.Position + Vector3.Transform(_centerOfMass, rotation);
        Body.Orientation = rotation.ToJitter();
        Body.Position = position.ToJitter();
        _bodyPosition = Body.Position;
        _bodyOrientation = Body.Orientation;
        _localPosition = Anchor.LocalPosition;
        _localRotation = Anchor.LocalRotation;
        _localScale = Anchor.LocalScale;
        _localToWorld = Anchor.LocalToWorld;
    }

    private static Vector3 CenterOfMass(List<RigidBodyShape> shapes)
    {
        float total = 0f;
        var weighted = Vector3.Zero;
        foreach (var shape in shapes)
        {
            shape.CalculateMassInertia(out _, out var com, out float mass);
            total += mass;
            weighted += com.ToNumerics() * mass;
        }
        if (!(total > 0f)) return Vector3.Zero;
        var center = weighted / total;
        return center.LengthSquared() < 1e-12f ? Vector3.Zero : center;
    }

    /// <summary>The farthest the shapes reach from the body's origin, sampled along the axes and the diagonals.</summary>
    private static float Reach(List<RigidBodyShape> shapes)
    {
        float reach = 0f;
        foreach (var shape in shapes)
            for (int x = -1; x <= 1; x++)
            for (int y = -1; y <= 1; y++)
            for (int z = -1; z <= 1; z++)
            {
                if (x == 0 && y == 0 && z == 0) continue;
                var direction = new JVector(x, y, z);
                shape.SupportMap(direction, out var point);
                reach = MathF.Max(reach, point.Length());
            }
        return reach;
    }

    /// <summary>Moves every shape by <paramref name="offset"/> in the body's frame.</summary>
    private void ShiftShapes(Vector3 offset)
    {
        var shift = offset.ToJitter();
        for (int i = 0; i < _shapes.Count; i++)
        {
            switch (_shapes[i])
            {
                case TransformedShape transformed:
                    transformed.Translation += shift;
                    break;
                case PointCloudShape hull:
                    hull.Shift += shift;
                    break;
                default:
                    _shapes[i] = new TransformedShape(_shapes[i], shift);
                    break;
            }
        }
    }

    private static float StepLoss(float ratePerSecond, float dt) => 1f - MathF.Exp(-ratePerSecond * dt);

    private static MotionAxes AllowedMotion(RigidbodyAxes frozen)
    {
        var allowed = MotionAxes.All;
        if ((frozen & RigidbodyAxes.PositionX) != 0) allowed &= ~MotionAxes.LinearX;
        if ((frozen & RigidbodyAxes.PositionY) != 0) allowed &= ~MotionAxes.LinearY;
        if ((frozen & RigidbodyAxes.PositionZ) != 0) allowed &= ~MotionAxes.LinearZ;
        if ((frozen & RigidbodyAxes.RotationX) != 0) allowed &= ~MotionAxes.AngularX;
        if ((frozen & RigidbodyAxes.RotationY) != 0) allowed &= ~MotionAxes.AngularY;
        if ((frozen & RigidbodyAxes.RotationZ) != 0) allowed &= ~MotionAxes.AngularZ;
        return allowed;
    }
}
