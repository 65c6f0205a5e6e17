namespace ToyHeap.Engine;

/// <summary>How a sprite renderer fits its sprite.</summary>
public enum SpriteDrawMode
{
    /// <summary>At the sprite's own size.</summary>
    Simple,
    /// <summary>At the renderer's size, corners kept and edges and middle stretched (nine-slice).</summary>
    Sliced,
}
