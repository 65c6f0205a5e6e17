namespace ToyHeap.Engine;

/// <summary>A component that hears when the press that began on this element moves (after the drag has begun).</summary>
public interface IDragHandler
{
    /// <summary>Called when the press that began on this element moves (after the drag has begun).</summary>
    void OnDrag(PointerEventData eventData);
}
