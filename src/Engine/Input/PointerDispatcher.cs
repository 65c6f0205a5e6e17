using System.Numerics;

namespace ToyHeap.Engine;

/// <summary>
/// Turns the pointer's presses, moves and releases into UI handler calls. A press is captured by the elements it
/// began on: for each kind of handler, the nearest object at or above the hit graphic that has one. Moves and the
/// release go to those objects wherever the pointer is; a click goes to the press's click handler only when the
/// release happens over that same handler.
/// </summary>
internal sealed class PointerDispatcher
{
    private readonly InputSystem _input;
    private readonly PointerEventData _data = new();
    private bool _pressActive;
    private bool _overPress;
    private SceneObject? _downTarget;
    private SceneObject? _upTarget;
    private SceneObject? _clickTarget;
    private SceneObject? _dragTarget;

    public PointerDispatcher(InputSystem input) => _input = input;

    /// <summary>True while a press is captured and the pointer is over the element that would take its click.</summary>
    public bool IsPressHeldOver(SceneObject obj) => _pressActive && _overPress && _clickTarget == obj;

    public void Press(Vector2 position)
    {
        Drop();
        if (!_input.UIInputEnabled) return;
        var hit = Hit(position);
        _data.Position = _data.PressPosition = position;
        _data.Delta = Vector2.Zero;
        _data.HitObject = _data.PressObject = hit;
        _data.IsDragging = false;
        _downTarget = FindHandler<IPointerDownHandler>(hit);
        _upTarget = FindHandler<IPointerUpHandler>(hit);
        _clickTarget = FindHandler<IPointerClickHandler>(hit);
        _dragTarget = FindHandler<IDragHandler>(hit);
        _pressActive = true;
        _overPress = _clickTarget != null;
        Send<IPointerDownHandler>(_downTarget, static (h, d) => h.OnPointerDown(d), "OnPointerDown");
    }

    /// <summary>Follows a held press to <paramref name="position"/>; called every frame of a press, moved or not.</summary>
    public void Move(Vector2 position)
    {
        if (!_pressActive) return;
        if (!_input.UIInputEnabled)
        {
            Drop();
            return;
        }
        var delta = position - _data.Position;
        _data.Position = position;
        _data.Delta = delta;
        _data.HitObject = Hit(position);
        _overPress = _clickTarget != null && FindHandler<IPointerClickHandler>(_data.HitObject) == _clickTarget;

        if (_dragTarget == null) return;
        if (!_data.IsDragging && Vector2.Distance(position, _data.PressPosition) >= _input.DragThreshold)
        {
            _data.IsDragging = true;
            Send<IBeginDragHandler>(_dragTarget, static (h, d) => h.OnBeginDrag(d), "OnBeginDrag");
        }
        if (_data.IsDragging && delta != Vector2.Zero)
            Send<IDragHandler>(_dragTarget, static (h, d) => h.OnDrag(d), "OnDrag");
    }

    public void Release(Vector2 position)
    {
        Move(position);
        if (!_pressActive) return;
        var clickTarget = _overPress ? _clickTarget : null;
        var dragTarget = _data.IsDragging ? _dragTarget : null;
        var upTarget = _upTarget;
        Drop();
        Send<IPointerUpHandler>(upTarget, static (h, d) => h.OnPointerUp(d), "OnPointerUp");
        Send<IPointerClickHandler>(clickTarget, static (h, d) => h.OnPointerClick(d), "OnPointerClick");
        Send<IEndDragHandler>(dragTarget, static (h, d) => h.OnEndDrag(d), "OnEndDrag");
    }

    /// <summary>Forgets the captured press without telling anyone (the UI input switch went off).</summary>
    public void Drop()
    {
        _pressActive = false;
        _overPress = false;
        _downTarget = _upTarget = _clickTarget = _dragTarget = null;
    }

    private SceneObject? Hit(Vector2 position) => _input.Host.FindSystem<UISystem>()?.Raycast(position)?.SceneObject;

    private static SceneObject? FindHandler<T>(SceneObject? hit) where T : class
    {
        for (var t = hit?.Transform; t != null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T && components[i].IsActiveAndEnabled) return t.SceneObject;
        }
        return null;
    }

    private void Send<T>(SceneObject? target, Action<T, PointerEventData> call, string hook) where T : class
    {
        if (!target.IsAlive() || !target.ActiveInHierarchy) return;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is not T handler || !component.IsActiveAndEnabled) continue;
            try { call(handler, _data); }
            catch (Exception e) { EngineLog.Exception(e, component, hook); }
        }
    }
}
