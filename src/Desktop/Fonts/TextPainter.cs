using System.Numerics;
using ToyHeap.Desktop.Rendering;
using ToyHeap.Engine;

namespace ToyHeap.Desktop.Fonts;

/// <summary>
/// Draws text as glyph quads into a frame whose axes are one unit long (a screen pixel for UI, a world unit for
/// world texts), aligned in a box: one quad a glyph, which draws its shadow, outline and letter together.
/// </summary>
internal sealed unsafe class TextPainter(FontAtlas font, TextShader shader)
{
    // Atlas pixels the quad reaches past what the looks need, for the smoothed edge.
    private const float EdgeMargin = 2f;

    private readonly List<float> _lineWidths = new();

    /// <summary>Draws <paramref name="text"/> in the box from the frame's origin to (<paramref name="box"/>.X, <paramref name="box"/>.Y) units.</summary>
    public void Draw(in SurfaceFrame frame, Vector2 box, string text, in TextStyle style)
    {
        if (string.IsNullOrEmpty(text) || style.Size <= 0f) return;
        MeasureLines(text, style.Size);
        float scale = style.Size / font.BaseSize;
        float bold = style.Bold ? TextMetrics.BoldShift * style.Size : 0f;

        // Faux bold grows the letters by half the old second copy's shift each side, centred where the two copies were.
        float spread = font.DistanceSpread;
        float growth = MathF.Min(bold * 0.5f / scale, spread);
        bool outlined = style.OutlineColor.A > 0 && style.OutlineWidth > 0f;
        float outline = outlined ? Math.Clamp(style.OutlineWidth / scale, 0f, spread - growth) : 0f;
        var shift = style.ShadowColor.A > 0 ? style.ShadowOffset / scale : Vector2.Zero;
        float reach = MathF.Min(font.GlyphPadding, growth + outline + shift.Length() + EdgeMargin);
        shader.Begin(outlined ? style.OutlineColor : default, style.ShadowColor, new Vector2(shift.X / font.AtlasWidth, -shift.Y / font.AtlasHeight),
            new Vector3(growth, outline, spread));
        DrawGlyphs(frame, box, text, style, new Vector2(bold * 0.5f, 0f), reach);
        shader.End();
    }

    private void MeasureLines(string text, float size)
    {
        _lineWidths.Clear();
        foreach (var line in text.AsSpan().EnumerateLines()) _lineWidths.Add(TextMetrics.LineWidth(font, line, size));
    }

    private void DrawGlyphs(in SurfaceFrame frame, Vector2 box, string text, in TextStyle style, Vector2 offset, float padding)
    {
        float size = style.Size;
        float scale = size / font.BaseSize;
        float spacing = font.Spacing * size;
        var color = style.Color;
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
