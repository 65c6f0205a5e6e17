namespace ToyHeap.Engine;

/// <summary>Text drawn in the world at its transform, in the x/y plane, facing the default camera; texts draw after sprites.</summary>
public sealed class WorldText : Component
{
    /// <summary>The text shown.</summary>
    public string Value { get; set; } = string.Empty;

    /// <summary>Height of a line in world units.</summary>
    public float FontSize { get; set; } = 1f;

    public Color Color { get; set; } = Color.White;

    /// <summary>Where the text sits around the transform's position.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public bool Bold { get; set; }

    /// <summary>Higher orders draw over lower ones among world texts.</summary>
    public int SortingOrder { get; set; }

    protected internal override void OnEnable() => RenderingSystem.Current.Add(this);

    protected internal override void OnDisable() => RenderingSystem.Current.Remove(this);
}
