namespace ToyHeap.Engine;

/// <summary>A component that hears when the pointer is pressed on this element.</summary>
public interface IPointerDownHandler
{
    /// <summary>Called when the pointer is pressed on this element.</summary>
    void OnPointerDown(PointerEventData eventData);
}
