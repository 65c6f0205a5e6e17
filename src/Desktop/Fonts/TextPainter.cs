using System.Numerics;
using ToyHeap.Desktop.Rendering;
using ToyHeap.Engine;
using RlColor = Raylib_cs.Color;

namespace ToyHeap.Desktop.Fonts;

/// <summary>
/// Draws text as glyph quads into a frame whose axes are one unit long (a screen pixel for UI, a world unit for
/// world texts), aligned in a box: drop shadow first, then the outline as copies around the letters, then the letters.
/// </summary>
internal sealed unsafe class TextPainter(FontAtlas font)
{
    private readonly List<float> _lineWidths = new();

    /// <summary>Draws <paramref name="text"/> in the box from the frame's origin to (<paramref name="box"/>.X, <paramref name="box"/>.Y) units.</summary>
    public void Draw(in SurfaceFrame frame, Vector2 box, string text, in TextStyle style)
    {
        if (string.IsNullOrEmpty(text) || style.Size <= 0f) return;
        MeasureLines(text, style.Size);
        float bold = style.Bold ? TextMetrics.BoldShift * style.Size : 0f;

        if (style.ShadowColor.A > 0)
        {
            DrawCopy(frame, box, text, style, style.ShadowOffset, style.ShadowColor);
            if (bold > 0f) DrawCopy(frame, box, text, style, style.ShadowOffset + new Vector2(bold, 0f), style.ShadowColor);
        }
        if (style.OutlineColor.A > 0 && style.OutlineWidth > 0f)
        {
            float radius = style.OutlineWidth + bold * 0.5f;
            int copies = radius > 2.5f ? 16 : 8;
            for (int i = 0; i < copies; i++)
            {
                float angle = MathF.Tau * i / copies;
                var offset = new Vector2(bold * 0.5f + MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
                DrawCopy(frame, box, text, style, offset, style.OutlineColor);
            }
        }
        DrawCopy(frame, box, text, style, Vector2.Zero, style.Color);
        if (bold > 0f) DrawCopy(frame, box, text, style, new Vector2(bold, 0f), style.Color);
    }

    private void MeasureLines(string text, float size)
    {
        _lineWidths.Clear();
        foreach (var line in text.AsSpan().EnumerateLines()) _lineWidths.Add(TextMetrics.LineWidth(font, line, size));
    }

    private void DrawCopy(in SurfaceFrame frame, Vector2 box, string text, in TextStyle style, Vector2 offset, RlColor color)
    {
        float size = style.Size;
        float scale = size / font.BaseSize;
        float spacing = font.Spacing * size;
        float padding = font.GlyphPadding;
        float lineHeight = TextMetrics.LineHeight * size;
        float blockHeight = _lineWidths.Count * lineHeight;
        float blockTop = VerticalOf(style.Alignment) switch
        {
            0 => box.Y,
            1 => (box.Y + blockHeight) * 0.5f,
            _ => blockHeight,
        };
        uint texture = font.Font.Texture.Id;
        float atlasWidth = font.AtlasWidth, atlasHeight = font.AtlasHeight;

        int lineIndex = 0;
        foreach (var line in text.AsSpan().EnumerateLines())
        {
            float lineWidth = _lineWidths[lineIndex];
            float penX = HorizontalOf(style.Alignment) switch
            {
                0 => 0f,
                1 => (box.X - lineWidth) * 0.5f,
                _ => box.X - lineWidth,
            } + offset.X;
            float glyphTop = blockTop - lineIndex * lineHeight - (lineHeight - size) * 0.5f + offset.Y;
            for (int i = 0; i < line.Length; i++)
            {
                int index = font.GlyphIndex(line[i]);
                var rec = font.Font.Recs[index];
                var glyph = font.Font.Glyphs[index];
                if (rec.Width > 0f && rec.Height > 0f)
                {
                    float x0 = penX + (glyph.OffsetX - padding) * scale;
                    float top = glyphTop - (glyph.OffsetY - padding) * scale;
                    float width = (rec.Width + 2f * padding) * scale;
                    float height = (rec.Height + 2f * padding) * scale;
                    QuadPainter.Patch(texture, color, frame, x0, top - height, x0 + width, top,
                        (rec.X - padding) / atlasWidth, (rec.Y + rec.Height + padding) / atlasHeight,
                        (rec.X + rec.Width + padding) / atlasWidth, (rec.Y - padding) / atlasHeight);
                }
                penX += font.Advance(index) * scale + spacing;
            }
            lineIndex++;
        }
    }

    // 0 top, 1 middle, 2 bottom.
    private static int VerticalOf(TextAlignment alignment) => alignment switch
    {
        TextAlignment.TopLeft or TextAlignment.Top or TextAlignment.TopRight => 0,
        TextAlignment.Left or TextAlignment.Center or TextAlignment.Right => 1,
        _ => 2,
    };

    // 0 left, 1 centre, 2 right.
    private static int HorizontalOf(TextAlignment alignment) => alignment switch
    {
        TextAlignment.TopLeft or TextAlignment.Left or TextAlignment.BottomLeft => 0,
        TextAlignment.Top or TextAlignment.Center or TextAlignment.Bottom => 1,
        _ => 2,
    };
}
