namespace ToyHeap.Engine;

/// <summary>A component that hears when the press that dragged this element is released.</summary>
public interface IEndDragHandler
{
    /// <summary>Called when the press that dragged this element is released.</summary>
    void OnEndDrag(PointerEventData eventData);
}
