using Raylib_cs;

namespace ToyHeap.Desktop.Fonts;

/// <summary>
/// The CPU half of a <see cref="FontAtlas"/>: the glyphs' distance field and where each glyph sits in it. Making
/// one needs no window, so it can run on a worker while the window opens; it is read from the cache when an
/// earlier start made the same one.
/// </summary>
/// <param name="Width">The atlas's width in pixels.</param>
/// <param name="Height">The atlas's height in pixels.</param>
/// <param name="Field">One byte a pixel, rows from the top: 128 on a glyph's edge (see <see cref="DistanceField"/>).</param>
/// <param name="Glyphs">Each glyph's character, offset and advance.</param>
/// <param name="Recs">Each glyph's rectangle in the atlas, in the order of <paramref name="Glyphs"/>.</param>
internal sealed unsafe record FontAtlasImage(int Width, int Height, byte[] Field, GlyphMetrics[] Glyphs, Rectangle[] Recs)
{
    /// <summary>Rasterises <paramref name="file"/> (a TTF) and turns its glyphs into a distance field; null when raylib cannot read it.</summary>
    public static FontAtlasImage? Make(byte[] file)
    {
        int[] points = FontAtlas.Codepoints;
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* wanted = points)
            glyphs = Raylib.LoadFontData(data, file.Length, FontAtlas.RasterSize, wanted, points.Length, FontType.Default);
        if (glyphs == null) return null;

        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, points.Length, FontAtlas.RasterSize, FontAtlas.Padding, 0);
        try
        {
            if (atlas.Data == null || recs == null) return null;
            Raylib.ImageFormat(ref atlas, PixelFormat.UncompressedGrayAlpha);
            var pixels = new Span<byte>(atlas.Data, atlas.Width * atlas.Height * 2);
            DistanceField.Build(pixels, atlas.Width, atlas.Height, stride: 2, offset: 1, FontAtlas.Spread);
            var field = new byte[atlas.Width * atlas.Height];
            for (int i = 0; i < field.Length; i++) field[i] = pixels[i * 2 + 1];
            var metrics = new GlyphMetrics[points.Length];
            var rectangles = new Rectangle[points.Length];
            for (int i = 0; i < points.Length; i++)
            {
                metrics[i] = new GlyphMetrics(glyphs[i].Value, glyphs[i].OffsetX, glyphs[i].OffsetY, glyphs[i].AdvanceX);
                rectangles[i] = recs[i];
            }
            return new FontAtlasImage(atlas.Width, atlas.Height, field, metrics, rectangles);
        }
        finally
        {
            Raylib.UnloadImage(atlas);
            Raylib.UnloadFontData(glyphs, points.Length);
            if (recs != null) Raylib.MemFree(recs);
        }
    }
}
