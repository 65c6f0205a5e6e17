using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace ToyHeap.Engine;

/// <summary>
/// After each physics step, tells triggers which colliders came into them and watched rigid bodies when they began
/// to touch something. Only the few triggers and watched bodies cost anything: the pile's bodies are not walked.
/// </summary>
internal sealed class ContactReports : IBroadPhaseFilter
{
    private readonly World _world;
    private readonly Dictionary<RigidBodyShape, Collider> _shapeOwners;
    private readonly Dictionary<Collider, HashSet<Collider>> _triggers = new(ReferenceEqualityComparer.Instance);
    private readonly List<Rigidbody> _watched = new();
    private readonly List<IDynamicTreeProxy> _overlapping = new();
    private readonly HashSet<Collider> _now = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Collider Trigger, Collider Other)> _entered = new();
    private readonly List<(Rigidbody Body, Collider Other)> _touched = new();

    public ContactReports(World world, Dictionary<RigidBodyShape, Collider> shapeOwners)
    {
        _world = world;
        _shapeOwners = shapeOwners;
    }

    /// <summary>Follows <paramref name="collider"/> while it is an enabled trigger; forgets it otherwise.</summary>
    public void Update(Collider collider)
    {
        if (collider.IsTrigger && collider.IsActiveAndEnabled) _triggers.TryAdd(collider, new HashSet<Collider>(ReferenceEqualityComparer.Instance));
        else _triggers.Remove(collider);
        // Contacts are sorted out only while a trigger exists.
        _world.BroadPhaseFilter = _triggers.Count > 0 ? this : null;
    }

    public void Watch(Rigidbody body)
    {
        if (!_watched.Contains(body)) _watched.Add(body);
    }

    /// <summary>The reports of the step just taken, raised once the walk over triggers and bodies has ended.</summary>
    public void Report()
    {
        if (_triggers.Count > 0) FindEntries();
        if (_watched.Count > 0) FindTouches();
        foreach (var (trigger, other) in _entered) trigger.RaiseTriggerEntered(other);
        foreach (var (body, other) in _touched) body.RaiseCollisionEntered(other);
        _entered.Clear();
        _touched.Clear();
    }

    // A trigger takes part in no contact.
    bool IBroadPhaseFilter.Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) => !IsTrigger(proxyA) && !IsTrigger(proxyB);

    private bool IsTrigger(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape shape && _shapeOwners.TryGetValue(shape, out var collider) && collider.IsTrigger;

    private void FindEntries()
    {
        foreach (var (trigger, inside) in _triggers)
        {
            _now.Clear();
            if (trigger.Shape != null)
            {
                _overlapping.Clear();
                _world.DynamicTree.Query(_overlapping, trigger.Shape.WorldBoundingBox);
                foreach (var proxy in _overlapping)
                    if (proxy is RigidBodyShape shape && _shapeOwners.TryGetValue(shape, out var other) && other != trigger && !other.IsTrigger)
                        _now.Add(other);
                _overlapping.Clear();
            }
            foreach (var other in _now)
                if (inside.Add(other)) _entered.Add((trigger, other));
            inside.IntersectWith(_now);
        }
    }

    private void FindTouches()
    {
        for (int i = _watched.Count - 1; i >= 0; i--)
        {
            var watched = _watched[i];
            if (!watched.IsAlive() || !watched.HasCollisionListeners)
            {
                _watched.RemoveAt(i);
                continue;
            }
            var body = watched.Body;
            if (body == null) continue;
            var contacts = body.Body.Contacts;
            bool touching = contacts.Count > 0;
            if (touching && !watched.WasTouching)
                foreach (var arbiter in contacts)
                {
                    var other = arbiter.Body1 == body.Body ? arbiter.Body2 : arbiter.Body1;
                    if (other.Tag is PhysicsBody { Colliders.Count: > 0 } otherBody) _touched.Add((watched, otherBody.Colliders[0]));
                    break;
                }
            watched.WasTouching = touching;
        }
    }
}
