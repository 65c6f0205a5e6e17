using System.Numerics;

namespace ToyHeap.Engine;

/// <summary>
/// Puts its scene object under physics. A dynamic body is moved by the simulation, which writes its pose into
/// the transform after every step; writing the transform yourself teleports the body. A kinematic body follows
/// its transform and pushes dynamic bodies without being pushed. The colliders on this object and below it
/// (down to another rigid body) form its shape.
/// </summary>
public sealed class Rigidbody : Component
{
    private float _mass = 1f;
    private bool _isKinematic;
    private bool _useGravity = true;
    private bool _detectCollisions = true;
    private float _linearDamping = 0.1f;
    private float _angularDamping = 0.25f;
    private RigidbodyAxes _frozenAxes;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    internal PhysicsBody? Body;

    /// <summary>Mass in kilograms, above 0; 1 by default. The inertia follows the shape of the colliders.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), "A mass is above 0 and finite.");
            _mass = value;
            Body?.ApplyMass();
        }
    }

    /// <summary>Whether the body follows its transform instead of the simulation. Turning it on stops the body.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            if (value) _velocity = _angularVelocity = Vector3.Zero;
            Body?.ApplyMotionType();
        }
    }

    /// <summary>Whether gravity pulls the body; on by default.</summary>
    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            Body?.ApplySettings();
        }
    }

    /// <summary>Whether the body's colliders take part in contacts and ray casts; on by default.</summary>
    public bool DetectCollisions
    {
        get => _detectCollisions;
        set
        {
            if (_detectCollisions == value) return;
            _detectCollisions = value;
            if (Body != null) PhysicsSystem.Current.MarkShapesDirty(Body);
        }
    }

    /// <summary>Share of the velocity lost per second, as a rate (0: none); 0.1 by default.</summary>
    public float LinearDamping
    {
        get => _linearDamping;
        set
        {
            _linearDamping = MathF.Max(0f, value);
            Body?.ApplySettings();
        }
    }

    /// <summary>Share of the angular velocity lost per second, as a rate (0: none); 0.25 by default.</summary>
    public float AngularDamping
    {
        get => _angularDamping;
        set
        {
            _angularDamping = MathF.Max(0f, value);
            Body?.ApplySettings();
        }
    }

    /// <summary>World axes the body may not move along or turn about.</summary>
    public RigidbodyAxes FrozenAxes
    {
        get => _frozenAxes;
        set
        {
            _frozenAxes = value;
            Body?.ApplySettings();
        }
    }

    /// <summary>Velocity of the centre of mass in world units per second. A kinematic body reports zero and ignores a set.</summary>
    public Vector3 Velocity
    {
        get => _isKinematic ? Vector3.Zero : Body?.Velocity ?? _velocity;
        set
        {
            if (_isKinematic) return;
            if (Body != null) Body.Velocity = value;
            else _velocity = value;
        }
    }

    /// <summary>Angular velocity in radians per second about world axes. A kinematic body reports zero and ignores a set.</summary>
    public Vector3 AngularVelocity
    {
        get => _isKinematic ? Vector3.Zero : Body?.AngularVelocity ?? _angularVelocity;
        set
        {
            if (_isKinematic) return;
            if (Body != null) Body.AngularVelocity = value;
            else _angularVelocity = value;
        }
    }

    /// <summary>True while the simulation has put the body to sleep because it stopped moving.</summary>
    public bool IsSleeping => Body is { IsSleeping: true };

    /// <summary>Wakes the body at the next step.</summary>
    public void WakeUp() => Body?.SetAwake(true);

    /// <summary>Puts the body to sleep at the next step.</summary>
    public void Sleep() => Body?.SetAwake(false);

    /// <summary>
    /// At the next step, moves the body to <paramref name="position"/> (world) and stops it there: the body is
    /// teleported and its velocities are zero after that step. Call it every frame to carry a body along.
    /// </summary>
    public void MovePosition(Vector3 position)
    {
        if (Body != null) Body.RequestMove(position);
        else Transform.Position = position;
    }

    private Action<Collider>? _collisionEntered;

    /// <summary>
    /// Raised after a physics step in which the body began to touch something while it touched nothing before, with
    /// a collider of what it touches.
    /// </summary>
    public event Action<Collider>? CollisionEntered
    {
        add
        {
            _collisionEntered += value;
            PhysicsSystem.Current.WatchContacts(this);
        }
        remove => _collisionEntered -= value;
    }

    internal bool HasCollisionListeners => _collisionEntered != null;

    /// <summary>Whether the body touched something after the last step.</summary>
    internal bool WasTouching;

    internal void RaiseCollisionEntered(Collider other) => _collisionEntered?.Invoke(other);

    protected internal override void OnEnable()
    {
        // A copy of a live body arrives with the original's link; it has none of its own yet.
        Body = null;
        PhysicsSystem.Current.AddRigidbody(this);
    }

    protected internal override void OnDisable()
    {
        if (Body == null) return;
        if (!_isKinematic)
        {
            _velocity = Body.Velocity;
            _angularVelocity = Body.AngularVelocity;
        }
        PhysicsSystem.Current.RemoveRigidbody(this);
    }

    internal Vector3 StoredVelocity => _velocity;

    internal Vector3 StoredAngularVelocity => _angularVelocity;
}
