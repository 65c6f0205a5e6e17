using System.Numerics;

namespace ToyHeap.Engine;

/// <summary>Measures text as a font draws it; the backend installs one with real font metrics.</summary>
public interface ITextMeasurer
{
    /// <summary>Width and height of <paramref name="text"/> at <paramref name="fontSize"/>, in the units of the font size.</summary>
    Vector2 Measure(ReadOnlySpan<char> text, float fontSize, bool bold);
}
