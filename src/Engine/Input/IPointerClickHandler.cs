namespace ToyHeap.Engine;

/// <summary>A component that hears when a press that began on this element is released over it.</summary>
public interface IPointerClickHandler
{
    /// <summary>Called when a press that began on this element is released over it.</summary>
    void OnPointerClick(PointerEventData eventData);
}
