namespace ToyHeap.Engine;

/// <summary>Widths in sprite pixels of the edges that a sliced sprite keeps unstretched.</summary>
public readonly record struct SpriteBorder(float Left, float Bottom, float Right, float Top)
{
    /// <summary>The same width on all four edges.</summary>
    public static SpriteBorder All(float width) => new(width, width, width, width);

    public bool IsZero => Left == 0f && Bottom == 0f && Right == 0f && Top == 0f;
}
