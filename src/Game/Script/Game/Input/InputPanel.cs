using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Game;

/// <summary>
/// The touch panel over the play area (a full-screen UI element). A press or drag casts a ray from the camera
/// along the view axis against the toy layers and publishes the object hit in <see cref="hitObjectVar"/>; a
/// release publishes the pointer position in <see cref="pointerUpPositionVar"/>. While blocked
/// (<see cref="In_DisableInput"/>) it ignores the pointer; blocking leaves the published values alone, so a toy
/// that was just picked is not dropped by it.
/// </summary>
public class InputPanel : ConfiguredComponent, IPointerDownHandler, IDragHandler, IEndDragHandler, IPointerUpHandler
{
    public LayerMaskVariable? targetCheckLayerVar;
    public CameraVariable? viewCameraVar;
    public SceneObjectVariable? hitObjectVar;
    public Vector3Variable? pointerUpPositionVar;
    private bool _isInputBlocked;
    private bool _isWired;

    /// <summary>True between <see cref="In_DisableInput"/> and <see cref="In_EnableInput"/>.</summary>
    public bool IsInputBlocked => _isInputBlocked;

    /// <summary>Stops hearing the pointer; wired to the disable-input command.</summary>
    public void In_DisableInput() => _isInputBlocked = true;

    /// <summary>Hears the pointer again; wired to the enable-input command.</summary>
    public void In_EnableInput() => _isInputBlocked = false;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!IsListening) return;
        var hit = FindHitObjectAtPointerPosition(eventData.Position);
        if (hit != null) hitObjectVar!.Value = hit;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsListening) return;
        var hit = FindHitObjectAtPointerPosition(eventData.Position);
        if (hit != null)
        {
            if (hit != hitObjectVar!.Value) hitObjectVar.Value = hit;
        }
        else if (hitObjectVar!.IsValueNotNull())
        {
            hitObjectVar.Value = null;
        }
    }

    public void OnEndDrag(PointerEventData eventData)
    {
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!IsListening) return;
        pointerUpPositionVar!.Value = new Vector3(eventData.Position, 0f);
    }

    protected override void OnEnable() =>
        // Also checked here: a panel added at run time has had no build check.
        _isWired = !isFailedConfig && !IsConfigFailed();

    protected override void OnDisable()
    {
        if (!_isWired) return;
        _isWired = false;
        hitObjectVar!.Value = null;
    }

    private bool IsListening => _isWired && !_isInputBlocked;

    /// <summary>The object of the first toy-layer collider straight behind the screen point, or null.</summary>
    private SceneObject? FindHitObjectAtPointerPosition(Vector2 screenPosition)
    {
        var camera = viewCameraVar!.Value;
        if (!camera.IsAlive()) return null;
        var world = camera.ScreenToWorldPoint(new Vector3(screenPosition, 0f));
        var origin = new Vector3(world.X, world.Y, camera.Transform.Position.Z);
        return Physics.Raycast(origin, Vector3.UnitZ, float.PositiveInfinity, targetCheckLayerVar!.Value, out var hit)
            ? hit.SceneObject
            : null;
    }
}
