namespace ToyHeap.Engine;

/// <summary>How a filled image shows its fill amount.</summary>
public enum FillMethod
{
    /// <summary>A band growing from the left or right edge.</summary>
    Horizontal,
    /// <summary>A band growing from the bottom or top edge.</summary>
    Vertical,
    /// <summary>A pie slice growing around the centre from one edge's midpoint.</summary>
    Radial360,
}
