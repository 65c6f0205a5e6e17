using System.Numerics;

namespace ToyHeap.Desktop.Fonts;

/// <summary>How the font lays text out: line heights, faux-bold and widths. Drawing and measuring share it.</summary>
internal static class TextMetrics
{
    /// <summary>Distance between lines as a multiple of the font size; a line's box is this high.</summary>
    public const float LineHeight = 1.2f;

    /// <summary>Horizontal shift of the second copy that makes text bold, as a multiple of the font size.</summary>
    public const float BoldShift = 0.035f;

    /// <summary>Width of one line (no line breaks) at <paramref name="size"/>.</summary>
    public static float LineWidth(FontAtlas font, ReadOnlySpan<char> line, float size)
    {
        float scale = size / font.BaseSize;
        float spacing = font.Spacing * size;
        float width = 0f;
        for (int i = 0; i < line.Length; i++)
        {
            width += font.Advance(font.GlyphIndex(line[i])) * scale;
            if (i + 1 < line.Length) width += spacing;
        }
        return width;
    }

    /// <summary>Width and height of a whole text.</summary>
    public static Vector2 Measure(FontAtlas font, ReadOnlySpan<char> text, float size, bool bold)
    {
        if (text.IsEmpty) return Vector2.Zero;
        float widest = 0f;
        int lines = 0;
        foreach (var line in text.EnumerateLines())
        {
            widest = MathF.Max(widest, LineWidth(font, line, size));
            lines++;
        }
        if (bold) widest += BoldShift * size;
        return new Vector2(widest, lines * LineHeight * size);
    }
}
