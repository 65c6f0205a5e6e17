namespace ToyHeap.Engine;

/// <summary>How an image fills its rectangle with its sprite.</summary>
public enum ImageType
{
    /// <summary>Stretched over the rectangle.</summary>
    Simple,
    /// <summary>Nine-slice: corners at their own size, edges and middle stretched.</summary>
    Sliced,
    /// <summary>Only the part given by the fill settings.</summary>
    Filled,
}
