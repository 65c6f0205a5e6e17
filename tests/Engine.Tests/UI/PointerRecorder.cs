/*
 * Each handler passes a short name to Record, so tests can compare a whole gesture with a list
 * such as down, up.
 */
using System.Numerics;

namespace ToyHeap.Engine.Tests;

/// <summary>A touch-panel stand-in that writes down every pointer event it hears.</summary>
internal sealed class PointerRecorder : Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Events { get; } = new();

    /// <summary>
    /// Zero until the first event, then overwritten by each one.
    /// </summary>
    public Vector2 LastPosition { get; private set; }

    /// <summary>
    /// Null until the first event, and whenever an event carries no hit object.
    /// </summary>
    public SceneObject? LastHitObject { get; private set; }

    public void OnPointerDown(PointerEventData eventData) => Record("down", eventData);

    public void OnPointerUp(PointerEventData eventData) => Record("up", eventData);

    public void OnBeginDrag(PointerEventData eventData) => Record("begin", eventData);

    public void OnDrag(PointerEventData eventData) => Record("drag", eventData);

    public void OnEndDrag(PointerEventData eventData) => Record("end", eventData);

    /// <summary>
    /// Events keeps the full history in order, while the position and hit object describe only the
    /// latest event.
    /// </summary>
    private void Record(string name, PointerEventData eventData)
    {
        Events.Add(name);
        LastPosition = eventData.Position;
        LastHitObject = eventData.HitObject;
    }
}
