using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>
/// Base of the components that exist once. <see cref="Instance"/> creates one on a new scene object when none is
/// registered. A second copy deactivates its own object at once, so nothing else on it subscribes or starts, and
/// destroys it; the registered copy is unaffected. Derived classes use the <c>DoOn...</c> hooks, not the lifecycle.
/// </summary>
public abstract class SceneSingleton<T> : ConfiguredComponent where T : SceneSingleton<T>, new()
{
    private static T? s_instance;

    public bool dontDestroyThisObject = true;

    /// <summary>The registered instance, created on demand; none while no engine runs.</summary>
    public static T? Instance
    {
        get
        {
            if (EngineHost.CurrentOrNull == null) return null;
            if (!HasInstance())
            {
                var obj = new SceneObject("Singleton - " + typeof(T).Name);
                var created = obj.AddComponent<T>();
                // Created inside a scene that is still being built it wakes later; it is the instance already.
                s_instance = created;
            }
            return s_instance;
        }
    }

    /// <summary>True when a live instance is registered; never creates one.</summary>
    public static bool HasInstance() => s_instance.IsAlive();

    public virtual bool IsDontDestroyThisObject => dontDestroyThisObject;

    protected virtual void DoOnAwoken() { }

    protected virtual void DoOnStarted() { }

    protected virtual void DoOnDestroyed() { }

    // The duplicate check runs before anything on the object wakes, wherever this copy stands among its components.
    protected sealed override void BeforeObjectWakes()
    {
        if (IsDuplicate()) RemoveDuplicate();
    }

    protected sealed override void Awake()
    {
        // Two copies on one object: the one that woke first is the instance.
        if (IsDuplicate())
        {
            RemoveDuplicate();
            return;
        }
        s_instance = (T)this;
        DoOnAwoken();
    }

    protected sealed override void Start()
    {
        if (IsDontDestroyThisObject) Objects.KeepAcrossLoads(SceneObject);
        if (ReferenceEquals(s_instance, this)) DoOnStarted();
    }

    protected sealed override void OnDestroy()
    {
        if (!ReferenceEquals(s_instance, this)) return;
        DoOnDestroyed();
        s_instance = null;
    }

    private bool IsDuplicate() => HasInstance() && !ReferenceEquals(s_instance, this);

    private void RemoveDuplicate()
    {
        SceneObject.SetActive(false);
        Objects.Destroy(SceneObject);
    }
}
