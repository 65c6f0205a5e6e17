namespace ToyHeap.Game.Components;

/// <summary>
/// The play area's shape for one window: how many window pixels a world unit takes (the camera's zoom) and the
/// play area's inner width and height in world units, whose product is the area the levels were made for.
/// </summary>
public readonly record struct PlayAreaFrame(float PixelsPerUnit, float Width, float Height)
{
    /// <summary>
    /// The largest zoom at which a play area of <paramref name="area"/> square units, its width to height between
    /// <paramref name="leastAspect"/> and <paramref name="mostAspect"/>, fits a room of <paramref name="roomWidth"/> ×
    /// <paramref name="roomHeight"/> pixels together with <paramref name="besideWidth"/> world units beside it and
    /// <paramref name="aboveAndBelow"/> over and under it (the rim and the bar), while <paramref name="leastWidth"/>
    /// world units (the bar with its margins) still fit across the room.
    /// </summary>
    public static PlayAreaFrame Fit(float roomWidth, float roomHeight, float area, float besideWidth, float aboveAndBelow,
        float leastWidth, float leastAspect, float mostAspect)
    {
        // The zoom the height allows grows with the aspect, the one the width allows shrinks: the best is where they meet.
        float low = leastAspect, high = mostAspect;
        for (int i = 0; i < 40; i++)
        {
            float middle = (low + high) * 0.5f;
            if (ByHeight(middle) < ByWidth(middle)) low = middle;
            else high = middle;
        }
        float aspect = (low + high) * 0.5f;
        float zoom = MathF.Min(MathF.Min(ByHeight(aspect), ByWidth(aspect)), roomWidth / leastWidth);
        return new PlayAreaFrame(zoom, MathF.Sqrt(area * aspect), MathF.Sqrt(area / aspect));

        float ByHeight(float a) => roomHeight / (MathF.Sqrt(area / a) + aboveAndBelow);
        float ByWidth(float a) => roomWidth / (MathF.Sqrt(area * a) + besideWidth);
    }
}
