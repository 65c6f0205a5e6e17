namespace ToyHeap.Engine;

/// <summary>
/// The woken components that get one per-frame hook (update or late update), in the order they woke. A component
/// removed while the list runs leaves a hole that is closed after the run, so the run never skips or repeats one.
/// </summary>
internal sealed class UpdateList
{
    private readonly List<Component?> _components = new();
    private readonly bool _late;
    private int _holes;

    /// <param name="late">True for the late updates, false for the updates.</param>
    public UpdateList(bool late) => _late = late;

    public void Add(Component component)
    {
        SlotOf(component) = _components.Count;
        _components.Add(component);
    }

    public void Remove(Component component)
    {
        ref int slot = ref SlotOf(component);
        if (slot < 0) return;
        _components[slot] = null;
        slot = -1;
        _holes++;
    }

    /// <summary>Calls the hook of every started, enabled component; a failing hook is logged and the rest go on.</summary>
    public void Run()
    {
        // Components that wake during the run are appended and run too, once they have started.
        for (int i = 0; i < _components.Count; i++)
        {
            var component = _components[i];
            if (component is not { Started: true, EnableCalled: true }) continue;
            try
            {
                if (_late) component.LateUpdate();
                else component.Update();
            }
            catch (Exception e) { EngineLog.Exception(e, component, _late ? "LateUpdate" : "Update"); }
        }
        Compact();
    }

    private void Compact()
    {
        if (_holes == 0) return;
        int kept = 0;
        for (int i = 0; i < _components.Count; i++)
        {
            var component = _components[i];
            if (component == null) continue;
            SlotOf(component) = kept;
            _components[kept++] = component;
        }
        _components.RemoveRange(kept, _components.Count - kept);
        _holes = 0;
    }

    private ref int SlotOf(Component component) => ref _late ? ref component.LateUpdateSlot : ref component.UpdateSlot;
}
