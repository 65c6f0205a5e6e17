using System.Numerics;
using ToyHeap.Engine;

namespace ToyHeap.Desktop.Fonts;

/// <summary>Measures UI texts with the real font, so layouts that size to their text match what is drawn.</summary>
internal sealed class FontTextMeasurer(FontAtlas font) : ITextMeasurer
{
    /// <inheritdoc />
    public Vector2 Measure(ReadOnlySpan<char> text, float fontSize, bool bold) => TextMetrics.Measure(font, text, fontSize, bold);
}
