using System.Numerics;

namespace ToyHeap.Engine;

/// <summary>A UI text drawn inside its rectangle, with an optional outline and drop shadow.</summary>
public sealed class Text : Graphic
{
    /// <summary>The string shown.</summary>
    public string Value { get; set; } = string.Empty;

    /// <summary>Line height in canvas units.</summary>
    public float FontSize { get; set; } = 36f;

    /// <summary>Where the text sits in the rectangle.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public bool Bold { get; set; }

    /// <summary>Colour of the outline around the letters; <see cref="Color.Clear"/> (the default) draws none.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>Outline thickness in canvas units.</summary>
    public float OutlineWidth { get; set; } = 3f;

    /// <summary>Colour of the drop shadow; <see cref="Color.Clear"/> (the default) draws none.</summary>
    public Color ShadowColor { get; set; } = Color.Clear;

    /// <summary>Offset of the drop shadow in canvas units (y up).</summary>
    public Vector2 ShadowOffset { get; set; } = new(3f, -3f);

    /// <summary>Off by default: a label should not take presses from what lies under it.</summary>
    public override bool RaycastTarget { get; set; }

    /// <summary>The size the text needs, in canvas units, by the installed <see cref="UISystem.TextMeasurer"/>.</summary>
    public Vector2 PreferredSize =>
        (EngineHost.CurrentOrNull?.FindSystem<UISystem>()?.TextMeasurer ?? ApproximateTextMeasurer.Instance).Measure(Value, FontSize, Bold);
}
