namespace ToyHeap.Engine;

/// <summary>
/// How a mesh's surface looks: a tint over the parts' own colours, lit or flat shading, and two soft knobs.
/// Immutable and shareable; make a changed copy with <c>with</c>.
/// </summary>
public sealed record Material
{
    /// <summary>White, lit, a little gloss: the look of a plastic toy.</summary>
    public static Material Default { get; } = new();

    /// <summary>Multiplies each part's colour.</summary>
    public Color Color { get; init; } = Color.White;

    public MaterialShading Shading { get; init; } = MaterialShading.Lit;

    /// <summary>Strength of the specular highlight, 0 (matte) to 1 (shiny).</summary>
    public float Gloss { get; init; } = 0.3f;

    /// <summary>Strength of the bright rim on edges facing away from the viewer, 0 to 1.</summary>
    public float Rim { get; init; }

    /// <summary>Darkened where the key light's shadow falls on it; off for what lies outside the lit scene, such as a backdrop.</summary>
    public bool ReceivesShadows { get; init; } = true;
}
