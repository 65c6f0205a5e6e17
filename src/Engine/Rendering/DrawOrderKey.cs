namespace ToyHeap.Engine;

/// <summary>Sort key of a world sprite or text: sorting order first, then far before near, then a fixed tie-break.</summary>
internal readonly record struct DrawOrderKey(int SortingOrder, float Depth, int Sequence) : IComparable<DrawOrderKey>
{
    public int CompareTo(DrawOrderKey other)
    {
        int byOrder = SortingOrder.CompareTo(other.SortingOrder);
        if (byOrder != 0) return byOrder;
        int byDepth = other.Depth.CompareTo(Depth);
        return byDepth != 0 ? byDepth : Sequence.CompareTo(other.Sequence);
    }
}
