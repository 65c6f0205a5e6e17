namespace ToyHeap.Engine;

/// <summary>A drawn UI element (an image or a text) filling its object's rectangle.</summary>
public abstract class Graphic : Component
{
    /// <summary>Tint, multiplied by the alpha of the canvas groups above.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this element; a hit element takes the press from everything under it.</summary>
    public abstract bool RaycastTarget { get; set; }

    /// <summary>The element's rectangle, or null when its object has a plain transform.</summary>
    public RectTransform? RectTransform => Transform as RectTransform;
}
