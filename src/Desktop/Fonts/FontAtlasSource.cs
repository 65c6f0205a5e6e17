using Raylib_cs;

namespace ToyHeap.Desktop.Fonts;

/// <summary>
/// Everything <see cref="FontAtlas.Upload"/> sends to the GPU, made without a window (on a worker while it opens) or
/// read back from the cache: where each glyph sits, and the texture's bytes, the atlas and each smaller mipmap level
/// (see <see cref="AtlasMipmaps"/>).
/// </summary>
internal sealed record FontAtlasSource(int Width, int Height, GlyphMetrics[] Glyphs, Rectangle[] Recs, ReadOnlyMemory<byte> Pixels, int Levels)
{
    /// <summary>The atlas of the font at <paramref name="fontPath"/>, cached in <paramref name="cacheFolder"/>; null when the font cannot be read.</summary>
    public static FontAtlasSource? Prepare(string fontPath, string? cacheFolder) => FontAtlasCache.GetOrMake(fontPath, cacheFolder);

    /// <summary>The texture of a freshly made atlas.</summary>
    public static FontAtlasSource Of(FontAtlasImage image)
    {
        var pixels = AtlasMipmaps.Build(image.Field, image.Width, image.Height, out int levels);
        return new FontAtlasSource(image.Width, image.Height, image.Glyphs, image.Recs, pixels, levels);
    }
}
