namespace ToyHeap.Engine;

/// <summary>A component that hears when the press that began on this element first moves beyond the drag threshold.</summary>
public interface IBeginDragHandler
{
    /// <summary>Called when the press that began on this element first moves beyond the drag threshold.</summary>
    void OnBeginDrag(PointerEventData eventData);
}
