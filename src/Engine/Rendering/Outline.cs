namespace ToyHeap.Engine;

/// <summary>
/// A coloured outline around the mesh renderers of this object and its children. A width of 0 draws nothing;
/// the touched toy uses green at width 5 and fades the width in and out.
/// </summary>
public sealed class Outline : Component
{
    private float _width;

    public OutlineMode Mode { get; set; } = OutlineMode.All;

    public Color Color { get; set; } = Color.White;

    /// <summary>Thickness in screen pixels; never negative.</summary>
    public float Width
    {
        get => _width;
        set => _width = MathF.Max(0f, value);
    }

    protected internal override void OnEnable() => RenderingSystem.Current.Add(this);

    protected internal override void OnDisable() => RenderingSystem.Current.Remove(this);
}
