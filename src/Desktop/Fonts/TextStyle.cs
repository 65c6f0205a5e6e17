using System.Numerics;
using ToyHeap.Engine;
using RlColor = Raylib_cs.Color;

namespace ToyHeap.Desktop.Fonts;

/// <summary>How one text is drawn: size and offsets in the units of the frame it is drawn into; a clear colour draws no outline or shadow.</summary>
internal readonly record struct TextStyle(
    float Size,
    TextAlignment Alignment,
    bool Bold,
    RlColor Color,
    RlColor OutlineColor = default,
    float OutlineWidth = 0f,
    RlColor ShadowColor = default,
    Vector2 ShadowOffset = default);
