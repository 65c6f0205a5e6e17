namespace ToyHeap.Engine;

/// <summary>
/// A named object in a scene: a transform, a layer, an active flag and a list of components.
/// Created with no scene open it becomes a template, which never runs and is copied with
/// <see cref="Objects.Instantiate(SceneObject, Transform?)"/>.
/// </summary>
public sealed class SceneObject : EngineObject
{
    private readonly List<Component> _components = new();
    private int _layer;
    private bool _activeSelf = true;
    private bool _activeInHierarchy;

    /// <summary>Creates an active object under <paramref name="parent"/>, or as a root of the scene being built or the active scene.</summary>
    public SceneObject(string name = "SceneObject", Transform? parent = null)
        : this(name, parent, new Transform())
    {
    }

    internal SceneObject(string name, Transform? parent, Transform transform)
    {
        Name = name;
        Transform = transform;
        AttachComponent(transform);
        if (parent != null)
        {
            Scene = parent.SceneObject.Scene;
            Transform.SetParent(parent, keepWorldPose: false);
        }
        else
        {
            Scene = Lifecycle.SceneForNewRoot();
            Scene?.Roots.Add(this);
            Lifecycle.RefreshActive(this);
        }
    }

    /// <summary>Creates an object whose transform is of a derived kind (for example a UI rectangle).</summary>
    public static SceneObject Create<TTransform>(string name, Transform? parent = null) where TTransform : Transform, new() =>
        new(name, parent, new TTransform());

    /// <summary>Creates a template: an object outside every scene that only serves to be copied.</summary>
    public static SceneObject CreateTemplate(string name, Transform? parent = null)
    {
        using (Lifecycle.BeginTemplate())
            return new SceneObject(name, parent);
    }

    /// <summary>Creates a template whose transform is of a derived kind (for example a UI rectangle).</summary>
    public static SceneObject CreateTemplate<TTransform>(string name, Transform? parent = null) where TTransform : Transform, new()
    {
        using (Lifecycle.BeginTemplate())
            return new SceneObject(name, parent, new TTransform());
    }

    public string Name { get; set; }

    public Transform Transform { get; }

    /// <summary>The scene this object belongs to; null for templates.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>True when this object is a template (outside every scene).</summary>
    public bool IsTemplate => Scene == null;

    /// <summary>Physics and rendering layer, 0..31.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if ((uint)value > 31) throw new ArgumentOutOfRangeException(nameof(value), "Layers are 0..31.");
            _layer = value;
        }
    }

    /// <summary>This object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>True when this object and all its parents are active and it lives in a running scene.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>Sets the own active flag; enables or disables the components of the subtree as needed.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        Lifecycle.RefreshActive(this);
    }

    /// <summary>The components in the order they were added; the transform is first.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Adds a component; on an active object its awake and enable run before this returns.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AttachComponent(component);
        Lifecycle.OnComponentAdded(component);
        return component;
    }

    /// <summary>The first component of type <typeparamref name="T"/>, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
            if (component is T match && !component.IsDestroyed) return match;
        return null;
    }

    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component) where T : class
    {
        component = GetComponent<T>();
        return component != null;
    }

    /// <summary>The first component of type <typeparamref name="T"/>, added when there is none.</summary>
    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>Appends every live component of type <typeparamref name="T"/> to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var component in _components)
            if (component is T match && !component.IsDestroyed) results.Add(match);
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy && !IsTemplate) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Appends the components of type <typeparamref name="T"/> on this object and its descendants, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy && !IsTemplate) return;
        GetComponents(results);
        foreach (var child in Transform.Children)
            child.SceneObject.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>A new list of the components of type <typeparamref name="T"/> on this object and its descendants.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(results, includeInactive);
        return results;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <inheritdoc />
    public override string ToString() => Name;

    internal List<Component> ComponentList => _components;

    internal bool ActiveInHierarchyCache
    {
        get => _activeInHierarchy;
        set => _activeInHierarchy = value;
    }

    internal bool DestroyQueued;

    /// <summary>True once the build-time checks of this template have run.</summary>
    internal bool BuiltNotified;

    internal void AttachComponent(Component component)
    {
        component.SceneObject = this;
        _components.Add(component);
    }

    internal int RootSiblingIndex() => Scene?.Roots.IndexOf(this) ?? 0;

    internal void SetRootSiblingIndex(int index)
    {
        if (Scene == null) return;
        Scene.Roots.Remove(this);
        Scene.Roots.Insert(Math.Clamp(index, 0, Scene.Roots.Count), this);
    }

    internal void OnParentChanged(Transform? oldParent)
    {
        if (oldParent == null) Scene?.Roots.Remove(this);
        var parent = Transform.Parent;
        if (parent == null)
        {
            Scene ??= Lifecycle.SceneForNewRoot();
            Scene?.Roots.Add(this);
        }
        else
        {
            SetSceneRecursive(parent.SceneObject.Scene);
        }
        Lifecycle.RefreshActive(this);
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children) child.SceneObject.SetSceneRecursive(scene);
    }
}
