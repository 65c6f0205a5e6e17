namespace ToyHeap.Engine;

/// <summary>A component that hears when the press that began on this element ends, wherever the pointer is.</summary>
public interface IPointerUpHandler
{
    /// <summary>Called when the press that began on this element ends, wherever the pointer is.</summary>
    void OnPointerUp(PointerEventData eventData);
}
