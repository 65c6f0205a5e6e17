namespace ToyHeap.Engine;

/// <summary>How a material reacts to light.</summary>
public enum MaterialShading
{
    /// <summary>Lit by the scene's directional light and ambient light.</summary>
    Lit,
    /// <summary>Drawn in its flat colour.</summary>
    Unlit,
}
