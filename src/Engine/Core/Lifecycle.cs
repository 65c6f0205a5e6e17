/*
 * Drives components through waking, enabling, starting, disabling and destruction, with flags on
 * each component recording which steps are done so that a repeated request does nothing.
 * Activation changes walk down the object tree and call hooks at once; enabling also queues the
 * start hook, which RunStarts calls once the frame count has moved on. Destroy requests are only
 * marked and queued until RunPendingDestroys carries them out. Hooks may call back into this code,
 * so flags are set before the hook runs and state is tested again after it.
 */
namespace ToyHeap.Engine;

/// <summary>
/// Runs the lifecycle hooks of components as objects become active, inactive or destroyed,
/// queues first-frame calls and deferred destroys, and keeps the lists of components that update each frame.
/// </summary>
internal sealed class Lifecycle
{
    private readonly UpdateList _updates = new(late: false);
    private readonly UpdateList _lateUpdates = new(late: true);
    /// <summary>
    /// Frame is the clock's count when the component was enabled; RunStarts compares it with the
    /// current one.
    /// </summary>
    private readonly List<(Component Component, long Frame)> _pendingStarts = new();
    private readonly List<EngineObject> _pendingDestroys = new();
    /// <summary>
    /// The batch being destroyed, kept apart so that hooks can add to the pending list while this
    /// one is enumerated.
    /// </summary>
    private readonly List<EngineObject> _destroying = new();
    /// <summary>
    /// A depth rather than a flag, so nested template scopes work; above zero, new roots get no
    /// scene.
    /// </summary>
    private int _templateDepth;

    internal static Lifecycle Current => EngineHost.CurrentOrThrow.Lifecycle;

    private readonly ClockSystem _clock;

    public Lifecycle(ClockSystem clock) => _clock = clock;

    internal Func<Scene?> SceneForNewRootProvider = () => null;

    internal static Scene? SceneForNewRoot()
    {
        var host = EngineHost.CurrentOrNull;
        if (host == null || host.Lifecycle._templateDepth > 0) return null;
        return host.Lifecycle.SceneForNewRootProvider();
    }

    internal static IDisposable BeginTemplate()
    {
        var lifecycle = EngineHost.CurrentOrNull?.Lifecycle;
        if (lifecycle == null) return NoScope.Instance;
        lifecycle._templateDepth++;
        return new TemplateScope(lifecycle);
    }

    /// <summary>Brings the object's and its subtree's active-in-hierarchy state up to date, calling hooks.</summary>
    internal static void RefreshActive(SceneObject obj)
    {
        var parent = obj.Transform.Parent;
        // A child follows its parent's state and a root needs a running scene, so an object with
        // ActiveSelf set is still inactive below an inactive parent.
        bool active = obj.ActiveSelf && !obj.IsDestroyed && (parent != null
            ? parent.SceneObject.ActiveInHierarchy
            : obj.Scene is { IsRunning: true });
        // An unchanged state ends the walk here, leaving the subtree untouched.
        if (active == obj.ActiveInHierarchyCache) return;
        obj.ActiveInHierarchyCache = active;

        var lifecycle = Current;
        var components = obj.ComponentList;
        if (active)
        {
            // The hook's deactivation has already run its own nested refresh, so going on would
            // wake children of an inactive object.
            if (!RunBeforeObjectWakes(obj)) return;
            // Indexing with a fresh Count tolerates components added by a hook, where foreach
            // would throw; one already woken on being added is passed over by its flags.
            for (int i = 0; i < components.Count; i++)
            {
                var component = components[i];
                if (component.IsDestroyed) continue;
                lifecycle.WakeAndEnable(component);
                if (!obj.ActiveInHierarchyCache) return;
            }
        }
        else
        {
            for (int i = 0; i < components.Count; i++)
                lifecycle.DisableIfEnabled(components[i]);
        }

        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            RefreshActive(children[i].SceneObject);
    }

    internal static void RefreshEnabled(Component component)
    {
        var host = EngineHost.CurrentOrNull;
        // A component that has not woken needs no action: WakeAndEnable reads Enabled when its
        // object first becomes active.
        if (host == null || component.IsDestroyed || !component.Awoken) return;
        var lifecycle = host.Lifecycle;
        if (component.Enabled && component.SceneObject.ActiveInHierarchy) lifecycle.EnableIfNeeded(component);
        else lifecycle.DisableIfEnabled(component);
    }

    internal static void OnComponentAdded(Component component)
    {
        var obj = component.SceneObject;
        // On an inactive object the component waits for RefreshActive to wake it.
        if (!obj.ActiveInHierarchy) return;
        if (ComponentKind.Of(component.GetType()).HasBeforeObjectWakes)
        {
            Safe(component, static c => c.BeforeObjectWakes(), "BeforeObjectWakes");
            if (!obj.ActiveInHierarchy || component.IsDestroyed) return;
        }
        Current.WakeAndEnable(component);
    }

    // False when one of the hooks deactivated the object: then nothing on it wakes.
    private static bool RunBeforeObjectWakes(SceneObject obj)
    {
        var components = obj.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.Awoken || component.IsDestroyed || !ComponentKind.Of(component.GetType()).HasBeforeObjectWakes) continue;
            Safe(component, static c => c.BeforeObjectWakes(), "BeforeObjectWakes");
            if (!obj.ActiveInHierarchyCache) return false;
        }
        return true;
    }

    private void WakeAndEnable(Component component)
    {
        if (!component.Awoken)
        {
            // Set before Awake so that a nested activation cannot run the hook twice. Registration
            // happens once and lasts through disabling until MarkDestroyed.
            component.Awoken = true;
            Register(component);
            Safe(component, static c => c.Awake(), "Awake");
        }
        // Awake may have disabled, deactivated or destroyed the component, so all three are
        // checked afterwards.
        if (component.Enabled && component.SceneObject.ActiveInHierarchy && !component.IsDestroyed)
            EnableIfNeeded(component);
    }

    private void EnableIfNeeded(Component component)
    {
        if (component.EnableCalled) return;
        component.EnableCalled = true;
        // StartQueued keeps a component that is toggled several times before its start down to one
        // entry.
        if (!component.Started && !component.StartQueued && component is not Transform)
        {
            component.StartQueued = true;
            _pendingStarts.Add((component, _clock.FrameCount));
        }
        Safe(component, static c => c.OnEnable(), "OnEnable");
    }

    private void DisableIfEnabled(Component component)
    {
        // Pairs the hooks: OnDisable runs only after a matching enable.
        if (!component.EnableCalled) return;
        component.EnableCalled = false;
        Safe(component, static c => c.OnDisable(), "OnDisable");
    }

    private void Register(Component component)
    {
        var kind = ComponentKind.Of(component.GetType());
        if (kind.HasUpdate) _updates.Add(component);
        if (kind.HasLateUpdate) _lateUpdates.Add(component);
    }

    private void Unregister(Component component)
    {
        _updates.Remove(component);
        _lateUpdates.Remove(component);
    }

    /// <summary>Runs the first-frame hook of components enabled in an earlier frame.</summary>
    internal void RunStarts()
    {
        long frame = _clock.FrameCount;
        int count = _pendingStarts.Count;
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            var (component, queuedAt) = _pendingStarts[i];
            // Enabled in frame 10, a component is kept while the count is 10 and started at 11.
            // Kept entries are packed to the front, where kept never passes i.
            if (queuedAt >= frame)
            {
                _pendingStarts[kept++] = _pendingStarts[i];
                continue;
            }
            component.StartQueued = false;
            // A component disabled before its start loses its entry; with StartQueued cleared, the
            // next enable queues it again.
            if (component.IsDestroyed || !component.EnableCalled || component.Started) continue;
            component.Started = true;
            Safe(component, static c => c.Start(), "Start");
        }
        // Starts queued while the loop ran stand after index count.
        for (int i = count; i < _pendingStarts.Count; i++) _pendingStarts[kept++] = _pendingStarts[i];
        // With count 3, one entry kept and two added meanwhile, entries 3 and 4 move to 1 and 2,
        // and the last two slots are cut.
        _pendingStarts.RemoveRange(kept, _pendingStarts.Count - kept);
    }

    internal void RunUpdates() => _updates.Run();

    internal void RunLateUpdates() => _lateUpdates.Run();

    internal void QueueDestroy(EngineObject target)
    {
        switch (target)
        {
            case SceneObject obj when !obj.IsDestroyed && !obj.DestroyQueued:
                obj.DestroyQueued = true;
                _pendingDestroys.Add(obj);
                break;
            case Component component when !component.IsDestroyed && !component.DestroyQueued:
                component.DestroyQueued = true;
                _pendingDestroys.Add(component);
                break;
        }
    }

    /// <summary>Destroys everything queued for destruction this frame.</summary>
    internal void RunPendingDestroys()
    {
        // Repeats until nothing is pending, so objects queued by destroy hooks also go in this
        // call.
        while (_pendingDestroys.Count > 0)
        {
            _destroying.AddRange(_pendingDestroys);
            _pendingDestroys.Clear();
            foreach (var target in _destroying)
            {
                if (target is SceneObject obj) DestroyNow(obj);
                else DestroyNow((Component)target);
            }
            _destroying.Clear();
        }
    }

    internal void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        obj.DestroyQueued = true;
        // The whole subtree is disabled before the first OnDestroy runs, so those hooks find no
        // component in it still enabled.
        DisableSubtree(obj);
        DestroySubtree(obj);
        obj.Transform.DetachFromParentForDestroy();
        obj.Scene?.Roots.Remove(obj);
    }

    internal void DestroyNow(Component component)
    {
        if (component.IsDestroyed) return;
        if (component is Transform)
            throw new InvalidOperationException("A transform is destroyed only with its scene object.");
        DisableIfEnabled(component);
        if (component.Awoken) Safe(component, static c => c.OnDestroy(), "OnDestroy");
        MarkDestroyed(component);
        // Removed singly here, whereas DestroySubtree leaves destroyed components in their
        // object's list.
        component.SceneObject.ComponentList.Remove(component);
    }

    private void DisableSubtree(SceneObject obj)
    {
        obj.ActiveInHierarchyCache = false;
        foreach (var component in obj.ComponentList) DisableIfEnabled(component);
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) DisableSubtree(children[i].SceneObject);
    }

    private void DestroySubtree(SceneObject obj)
    {
        var components = obj.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed) continue;
            // A component that never woke gets no OnDestroy, but is still marked destroyed.
            if (component.Awoken) Safe(component, static c => c.OnDestroy(), "OnDestroy");
            MarkDestroyed(component);
        }
        obj.IsDestroyed = true;
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) DestroySubtree(children[i].SceneObject);
    }

    private void MarkDestroyed(Component component)
    {
        component.IsDestroyed = true;
        component.EnableCalled = false;
        Unregister(component);
        // Comes after OnDestroy, so the token is not yet cancelled by destruction while that hook
        // runs.
        component.CancelDestroyToken();
    }

    private static void Safe(Component component, Action<Component> hook, string hookName)
    {
        // A throwing hook is logged and the walk goes on to the next component; its flags stay
        // set, so a failed Awake or Start is not retried.
        try { hook(component); }
        catch (Exception e) { EngineLog.Exception(e, component, hookName); }
    }

    private sealed class TemplateScope(Lifecycle lifecycle) : IDisposable
    {
        /// <summary>
        /// Each call lowers the depth by one, so a scope must be disposed exactly once.
        /// </summary>
        public void Dispose() => lifecycle._templateDepth--;
    }

    private sealed class NoScope : IDisposable
    {
        public static readonly NoScope Instance = new();
        public void Dispose() { }
    }
}
