using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace ToyHeap.Engine;

/// <summary>
/// The simulation of rigid bodies and colliders, stepped in the host's fixed physics steps. Before a step,
/// kinematic bodies and static colliders follow their transforms and dynamic bodies whose transforms were
/// written are teleported; after it, dynamic bodies write their pose into their transforms.
/// Reach it with <c>EngineHost.GetSystem&lt;PhysicsSystem&gt;()</c> or through <see cref="Physics"/>.
/// </summary>
public sealed class PhysicsSystem : IEngineSystem
{
    // The world made ahead on a worker, when there is one.
    private readonly World _world = PhysicsWarmup.TakeWorld() ?? new World();
    private readonly List<PhysicsBody> _bodies = new();
    private readonly List<PhysicsBody> _dirtyBodies = new();
    private readonly List<Collider> _pendingColliders = new();
    private readonly List<Collider> _subtreeColliders = new();
    private readonly List<MeshCollider> _meshColliders = new();
    private readonly Dictionary<RigidBodyShape, Collider> _shapeOwners = new(ReferenceEqualityComparer.Instance);
    private readonly DynamicTree.RayCastFilterPre _rayFilter;
    private readonly DynamicTree.RayCastFilterPost _rayHitFilter;
    private readonly Action<float> _stepHandler;
    private readonly List<IDynamicTreeProxy> _nearby = new();
    private readonly ContactReports _reports;
    private readonly List<PhysicsBody> _stirring = new();
    private readonly List<PhysicsBody> _resting = new();
    private List<PhysicsBody> _awake = new();
    private List<PhysicsBody> _nextAwake = new();
    private long _stepCount;
    private int _islandReserve;
    private int _rayMask;

    // Set before any world exists: the library's pool of threads is shared by all of them.
    static PhysicsSystem() => Jitter2.Parallelization.ThreadPool.Instance.ChangeThreadCount(ThreadCount);

    /// <summary>
    /// Threads a threaded step runs on, the stepping one included: two, or one on a machine of fewer than four cores.
    /// Measured on spawning 126-, 252- and 504-toy piles, from 64 awake bodies two threads step in 0.6 to 0.85 of the
    /// time for 1.1 to 1.4 times the CPU of one; four are faster still but cost 1.3 to 1.8 times, the workers
    /// spinning while they wait.
    /// </summary>
    public static int ThreadCount { get; } = Math.Clamp(Environment.ProcessorCount / 2, 1, 2);

    public PhysicsSystem()
    {
        _rayFilter = AcceptForRay;
        _rayHitFilter = AcceptRayHit;
        _stepHandler = Step;
        _reports = new ContactReports(_world, _shapeOwners);
        Gravity = new Vector3(0f, 0f, 9.81f);
    }

    internal static PhysicsSystem Current => EngineHost.CurrentOrThrow.GetSystem<PhysicsSystem>();

    /// <summary>Acceleration of every body that uses gravity; (0, 0, 9.81) by default: along +z, away from the viewer.</summary>
    public Vector3 Gravity
    {
        get => _world.Gravity.ToNumerics();
        set => _world.Gravity = value.ToJitter();
    }

    /// <summary>
    /// Whether a step may spread its work over <see cref="ThreadCount"/> threads; on by default. A step uses them only
    /// while at least <see cref="MultithreadThreshold"/> bodies are awake: below that, one thread steps about as fast
    /// for half the CPU (waking the worker costs more than the little work there is).
    /// </summary>
    public bool Multithreaded { get; set; } = true;

    /// <summary>
    /// Whether contacts are solved in a fixed order, so the same bodies and steps give the same poses on every run
    /// (the default order varies from run to run, on one thread too); off by default, as it steps slower.
    /// </summary>
    public bool Deterministic
    {
        get => _world.SolveMode == SolveMode.Deterministic;
        set => _world.SolveMode = value ? SolveMode.Deterministic : SolveMode.Regular;
    }

    /// <summary>
    /// Awake bodies from which a step goes multithreaded; 64 by default. A pile being picked keeps fewer awake, where
    /// two threads step no faster for 1.5 to 1.9 times the CPU.
    /// </summary>
    public int MultithreadThreshold { get; set; } = 64;

    /// <summary>Whether bodies that stop moving go to sleep (and cost almost nothing) until something wakes them; on by default.</summary>
    public bool AllowSleeping
    {
        get => _world.AllowDeactivation;
        set => _world.AllowDeactivation = value;
    }

    /// <summary>
    /// Seconds a dynamic body must move slower than <see cref="SleepSpeed"/> before it sleeps, or in which it must get
    /// no further than that speed would take it (wedged bodies can jitter in place); 0.3 by default.
    /// Bodies sleep one by one, so a heap where a few still move sleeps everywhere else.
    /// </summary>
    public float SleepDelay { get; set; } = 0.3f;

    /// <summary>Speed (world units or radians per second) under which a body counts as resting; 0.3 by default.</summary>
    public float SleepSpeed { get; set; } = 0.3f;

    /// <summary>
    /// Speed (world units per second) of a body's fastest point from which it wakes the sleeping bodies it touches;
    /// 1.5 by default.
    /// Above <see cref="SleepSpeed"/>, so the settling jiggle of a heap does not keep waking its neighbours.
    /// </summary>
    public float WakeSpeed { get; set; } = 1.5f;

    /// <summary>
    /// Seconds after the game last moved a body, or a body it touched, from which it sleeps as soon as it moves slower
    /// than <see cref="SettledSleepSpeed"/>; 2 by default. By then it is no longer falling but jostling in its heap,
    /// where bodies can keep each other just over <see cref="SleepSpeed"/> for many seconds.
    /// </summary>
    public float SettleTime { get; set; } = 2f;

    /// <summary>
    /// Speed (world units or radians per second) under which a settled body counts as resting; 0.75 by default.
    /// Below what a body gains in the <see cref="SleepDelay"/> of a free fall, so nothing sleeps in the air.
    /// </summary>
    public float SettledSleepSpeed { get; set; } = 0.75f;

    /// <summary>Number of bodies the next step simulates: the awake ones.</summary>
    public int AwakeBodyCount => _world.RawData.ActiveRigidBodies.Length;

    /// <summary>Number of bodies in the simulation, static colliders included.</summary>
    public int BodyCount => _bodies.Count;

    /// <summary>Steps taken so far.</summary>
    internal long StepNumber => _stepCount;

    /// <summary>The step length the damping rates were converted for.</summary>
    internal float StepDelta { get; private set; } = 1f / 50f;

    /// <inheritdoc />
    public void Attach(EngineHost host)
    {
        StepDelta = host.Clock.FixedDeltaTime;
        host.AddFixedStepHandler(_stepHandler);
    }

    /// <inheritdoc />
    public void Detach()
    {
        _bodies.Clear();
        _awake.Clear();
        _dirtyBodies.Clear();
        _pendingColliders.Clear();
        _meshColliders.Clear();
        _shapeOwners.Clear();
        _world.Dispose();
    }

    /// <summary>
    /// Casts a ray from <paramref name="origin"/> along <paramref name="direction"/> for at most
    /// <paramref name="maxDistance"/> (infinity for no limit) against enabled colliders on the layers of
    /// <paramref name="layerMask"/>; true with the nearest hit when one is met. Colliders the ray starts in are not hit,
    /// nor colliders that are no <see cref="Collider.RaycastTarget"/>; mesh colliders are met on their front faces.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        float length = direction.Length();
        if (!(length > 0f) || float.IsInfinity(length) || !(maxDistance > 0f) || layerMask == 0) return false;
        var unit = direction / length;

        Flush(applyMoves: false);
        _rayMask = layerMask;
        bool found = false;
        if (_world.DynamicTree.RayCast(origin.ToJitter(), unit.ToJitter(), maxDistance, _rayFilter, _rayHitFilter,
                out var proxy, out var normal, out float distance)
            && proxy is RigidBodyShape shape && _shapeOwners.TryGetValue(shape, out var collider))
        {
            hit = new RaycastHit(collider, origin + unit * distance, Vector3.Normalize(normal.ToNumerics()), distance);
            maxDistance = distance;
            found = true;
        }
        // Mesh colliders are few (one a toy) and met only by rays, so they are tried one by one.
        for (int i = 0; i < _meshColliders.Count; i++)
        {
            var mesh = _meshColliders[i];
            if (!mesh.RaycastTarget || ((layerMask >> mesh.SceneObject.Layer) & 1) == 0) continue;
            if (mesh.Body?.Owner is { DetectCollisions: false }) continue;
            if (!mesh.Raycast(origin, unit, maxDistance, out float meshDistance, out var meshNormal)) continue;
            hit = new RaycastHit(mesh, origin + unit * meshDistance, meshNormal, meshDistance);
            maxDistance = meshDistance;
            found = true;
        }
        return found;
    }

    /// <summary>One fixed step of <paramref name="dt"/> seconds.</summary>
    internal void Step(float dt)
    {
        if (!(dt > 0f)) return;
        if (dt != StepDelta)
        {
            StepDelta = dt;
            foreach (var body in _bodies) body.ApplySettings();
        }
        Flush(applyMoves: true);
        _world.Step(dt, Multithreaded && _world.RawData.ActiveRigidBodies.Length >= MultithreadThreshold);
        WriteAwakeBodies(dt);
        _reports.Report();
    }

    /// <summary>Brings the simulation up to date with the scene without moving anything.</summary>
    internal void Refresh() => Flush(applyMoves: false);

    internal void UpdateTrigger(Collider collider) => _reports.Update(collider);

    internal void WatchContacts(Rigidbody rigidbody) => _reports.Watch(rigidbody);

    /// <summary>
    /// The game moved <paramref name="body"/>: wakes the bodies that sleep on their own within reach of its shapes, and
    /// every dynamic body there counts its settle time anew, so what rested on it falls and settles as it did at first.
    /// </summary>
    internal void WakeAround(PhysicsBody body) => WakeAround(body, disturb: true);

    /// <summary>
    /// Wakes the bodies that sleep on their own within reach of <paramref name="body"/>'s shapes; with
    /// <paramref name="disturb"/>, they and the awake dynamic bodies there count their settle time anew.
    /// </summary>
    private void WakeAround(PhysicsBody body, bool disturb)
    {
        if (!body.TryGetBounds(out var bounds)) return;
        // A little past the shapes, so what merely rests against them is met too.
        var margin = new Jitter2.LinearMath.JVector(0.05f, 0.05f, 0.05f);
        bounds = new Jitter2.LinearMath.JBoundingBox(bounds.Min - margin, bounds.Max + margin);
        _nearby.Clear();
        _world.DynamicTree.Query(_nearby, bounds);
        for (int i = 0; i < _nearby.Count; i++)
        {
            if (_nearby[i] is not RigidBodyShape { RigidBody.Tag: PhysicsBody { IsDynamic: true } other } || other == body) continue;
            if (disturb) other.MarkDisturbed();
            if (other.IsFrozen) other.Thaw();
        }
        _nearby.Clear();
    }

    /// <summary>Notes a body to write back after the next step even if the library does not count it awake.</summary>
    internal void NoteMoving(PhysicsBody body) => _awake.Add(body);

    /// <summary>
    /// Writes the pose of every dynamic body the step moved: those awake now and those that fell asleep in it.
    /// Sleeping bodies cost nothing here.
    /// </summary>
    private void WriteAwakeBodies(float dt)
    {
        _stepCount++;
        _nextAwake.Clear();
        bool sleeping = AllowSleeping;
        var active = _world.RigidBodies.Active;
        for (int i = 0; i < active.Length; i++)
        {
            if (active[i].Tag is not PhysicsBody { IsDynamic: true } body) continue;
            body.WriteToTransform(_stepCount);
            _nextAwake.Add(body);
            if (!sleeping) continue;
            if (body.HasRested(dt)) _resting.Add(body);
            else if (body.MovesFasterThan(WakeSpeed)) _stirring.Add(body);
        }
        foreach (var body in _awake)
            if (!body.Removed && body.IsDynamic) body.WriteToTransform(_stepCount);
        (_awake, _nextAwake) = (_nextAwake, _awake);
        // Changed after the walk: a change of motion type reorders the library's list of active bodies.
        foreach (var body in _resting) body.Freeze();
        foreach (var body in _stirring) WakeAround(body, disturb: false);
        _resting.Clear();
        _stirring.Clear();
    }

    internal void AddRigidbody(Rigidbody rigidbody)
    {
        var body = AddBody(rigidbody.Transform, rigidbody);
        rigidbody.Body = body;
        // Colliders below now belong to this body, unless a nearer body claims them when they are resolved.
        _subtreeColliders.Clear();
        rigidbody.SceneObject.GetComponentsInChildren(_subtreeColliders);
        foreach (var collider in _subtreeColliders) QueueResolve(collider);
        _subtreeColliders.Clear();
    }

    internal void RemoveRigidbody(Rigidbody rigidbody)
    {
        var body = rigidbody.Body;
        if (body == null) return;
        rigidbody.Body = null;
        // Its colliders fall back to a body further up, or stand still as static colliders.
        foreach (var collider in body.Colliders) QueueResolve(collider);
        RemoveBody(body);
    }

    /// <summary>A collider was enabled: it joins a body before the next step or ray cast.</summary>
    internal void Enable(Collider collider)
    {
        if (collider is MeshCollider mesh) _meshColliders.Add(mesh);
        QueueResolve(collider);
    }

    /// <summary>A collider was disabled or destroyed: it leaves its body and every ray cast.</summary>
    internal void Disable(Collider collider)
    {
        if (collider is MeshCollider mesh) _meshColliders.Remove(mesh);
        Detach(collider);
    }

    internal void QueueResolve(Collider collider)
    {
        if (collider.QueuedForResolve) return;
        collider.QueuedForResolve = true;
        _pendingColliders.Add(collider);
    }

    internal void Detach(Collider collider)
    {
        var body = collider.Body;
        if (body == null) return;
        collider.Body = null;
        collider.Shape = null;
        body.Colliders.Remove(collider);
        if (body.Owner == null) RemoveBody(body);
        else MarkShapesDirty(body);
    }

    internal void MarkShapesDirty(PhysicsBody body)
    {
        if (body.Dirty || body.Removed) return;
        body.Dirty = true;
        _dirtyBodies.Add(body);
    }

    /// <summary>Brings the simulation up to date with the scene: new and moved colliders, written transforms.</summary>
    private void Flush(bool applyMoves)
    {
        ResolvePending();
        for (int i = 0; i < _bodies.Count; i++) _bodies[i].SyncFromTransform(applyMoves);
        if (_dirtyBodies.Count > 0) RebuildDirty();
    }

    /// <summary>Attaches newly enabled colliders, and those whose body went away, to their bodies.</summary>
    internal void ResolvePending()
    {
        for (int i = 0; i < _pendingColliders.Count; i++)
        {
            var collider = _pendingColliders[i];
            collider.QueuedForResolve = false;
            if (!collider.IsActiveAndEnabled) continue;
            var owner = NearestRigidbody(collider);
            if (owner == null && collider.Body is { Owner: null }) continue;
            if (owner != null && collider.Body == owner.Body) continue;
            Detach(collider);
            var body = owner?.Body ?? AddBody(collider.Transform, null);
            collider.Body = body;
            body.Colliders.Add(collider);
            MarkShapesDirty(body);
        }
        _pendingColliders.Clear();
    }

    private void RebuildDirty()
    {
        for (int i = 0; i < _dirtyBodies.Count; i++)
        {
            var body = _dirtyBodies[i];
            body.Dirty = false;
            if (!body.Removed) body.RebuildShapes(_shapeOwners);
        }
        _dirtyBodies.Clear();
    }

    private static Rigidbody? NearestRigidbody(Collider collider)
    {
        for (var t = collider.Transform; t != null; t = t.Parent)
        {
            var rigidbody = t.SceneObject.GetComponent<Rigidbody>();
            if (rigidbody is { Body: not null }) return rigidbody;
        }
        return null;
    }

    private PhysicsBody AddBody(Transform anchor, Rigidbody? owner)
    {
        var jitterBody = _world.CreateRigidBody();
        var body = new PhysicsBody(this, jitterBody, anchor, owner) { Index = _bodies.Count };
        jitterBody.Tag = body;
        _bodies.Add(body);
        body.Initialize();
        if (_bodies.Count > _islandReserve) ReserveIslands(2 * _bodies.Count);
        return body;
    }

    /// <summary>
    /// A body that sleeps on its own leaves its heap's island, and one that wakes may need a new one: the library
    /// keeps the islands of removed bodies for reuse, so bodies made and removed at once keep such steps from allocating.
    /// The lists a step fills with bodies grow with them here too, rather than mid-play when more wake than ever before.
    /// </summary>
    private void ReserveIslands(int count)
    {
        var spares = new RigidBody[count - _islandReserve];
        for (int i = 0; i < spares.Length; i++) spares[i] = _world.CreateRigidBody();
        foreach (var spare in spares) _world.Remove(spare);
        _islandReserve = count;
        _awake.EnsureCapacity(count);
        _nextAwake.EnsureCapacity(count);
        _resting.EnsureCapacity(count);
        _stirring.EnsureCapacity(count);
        _dirtyBodies.EnsureCapacity(count);
        _nearby.EnsureCapacity(2 * count);
    }

    private void RemoveBody(PhysicsBody body)
    {
        body.Removed = true;
        body.Release(_shapeOwners);
        _world.Remove(body.Body);
        int last = _bodies.Count - 1;
        var moved = _bodies[last];
        _bodies[body.Index] = moved;
        moved.Index = body.Index;
        _bodies.RemoveAt(last);
    }

    /// <summary>A ray that starts inside a collider reports it with no normal; like the inside of any collider, it is not hit.</summary>
    private static bool AcceptRayHit(DynamicTree.RayCastResult result) => result.Normal.LengthSquared() > 0f;

    private bool AcceptForRay(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape shape
        && _shapeOwners.TryGetValue(shape, out var collider)
        && collider.RaycastTarget
        && ((_rayMask >> collider.SceneObject.Layer) & 1) != 0;
}
