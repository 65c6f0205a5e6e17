namespace ToyHeap.Engine;

/// <summary>
/// A piece of behaviour on a scene object. The engine calls the lifecycle hooks in this order:
/// <see cref="Awake"/> once when the object first becomes active, <see cref="OnEnable"/> each time it becomes
/// active and enabled, <see cref="Start"/> once before its first update (in a later frame than its creation),
/// <see cref="Update"/> and <see cref="LateUpdate"/> every frame, <see cref="OnDisable"/> and finally
/// <see cref="OnDestroy"/>.
/// </summary>
public abstract class Component : EngineObject
{
    private bool _enabled = true;
    private CancellationTokenSource? _destroyCancellation;

    internal bool Awoken;
    internal bool EnableCalled;
    internal bool Started;
    internal bool StartQueued;
    internal bool DestroyQueued;

    /// <summary>The scene object this component belongs to.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    /// <summary>The transform of the owning scene object.</summary>
    public Transform Transform => SceneObject.Transform;

    /// <summary>The owning scene object's name.</summary>
    public string Name => SceneObject.Name;

    /// <summary>Whether this component takes part in the frame; toggling it calls enable or disable.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Lifecycle.RefreshEnabled(this);
        }
    }

    /// <summary>True when the component is enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => EnableCalled;

    /// <summary>A token that is cancelled when this component is destroyed.</summary>
    public CancellationToken DestroyToken =>
        IsDestroyed ? new CancellationToken(canceled: true) : (_destroyCancellation ??= new CancellationTokenSource()).Token;

    /// <summary>
    /// Called before anything on the object wakes: ahead of every first <see cref="Awake"/> of its object's components
    /// in the same activation, or before its own when it is added to an active object. A component that deactivates its
    /// object here keeps every component on it from waking, enabling or subscribing.
    /// </summary>
    protected internal virtual void BeforeObjectWakes() { }

    /// <summary>Called once, when the component's object is first active in the hierarchy.</summary>
    protected internal virtual void Awake() { }

    /// <summary>Called whenever the component becomes enabled on an active object.</summary>
    protected internal virtual void OnEnable() { }

    /// <summary>Called once, before the first update, in a later frame than the component's creation.</summary>
    protected internal virtual void Start() { }

    /// <summary>Called every frame while active and enabled.</summary>
    protected internal virtual void Update() { }

    /// <summary>Called every frame after all updates, while active and enabled.</summary>
    protected internal virtual void LateUpdate() { }

    /// <summary>Called whenever the component stops being active and enabled.</summary>
    protected internal virtual void OnDisable() { }

    /// <summary>Called once when the component is destroyed (only if it had woken).</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>
    /// Called once when the scene or template holding this component has been built, before it wakes:
    /// the place for checks an editor would have made when the configuration was saved.
    /// </summary>
    protected internal virtual void OnBuilt() { }

    /// <summary>Gets a component of the owning object.</summary>
    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    internal void CancelDestroyToken()
    {
        _destroyCancellation?.Cancel();
    }

    /// <summary>Copies this component for a template copy; the engine remaps references afterwards.</summary>
    internal Component CloneForCopy()
    {
        var copy = (Component)MemberwiseClone();
        copy.Awoken = copy.EnableCalled = copy.Started = copy.StartQueued = copy.DestroyQueued = false;
        copy.IsDestroyed = false;
        copy._destroyCancellation = null;
        copy.UpdateSlot = copy.LateUpdateSlot = -1;
        return copy;
    }

    internal int UpdateSlot = -1;
    internal int LateUpdateSlot = -1;

    /// <inheritdoc />
    public override string ToString() => $"{GetType().Name} on {(SceneObject is null ? "?" : SceneObject.Name)}";
}
