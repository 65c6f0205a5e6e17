namespace ToyHeap.Engine;

/// <summary>
/// Where a fill starts: horizontal fills use left or right (others count as left), vertical fills bottom or top
/// (others count as bottom), radial fills start at the middle of that edge.
/// </summary>
public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}
