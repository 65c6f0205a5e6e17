using System.Runtime.InteropServices;
using Raylib_cs;

namespace ToyHeap.Desktop.Fonts;

/// <summary>
/// Everything <see cref="FontAtlas.Upload"/> sends to the GPU, made without a window (on a worker while it opens) or
/// read back from the cache: where each glyph sits, and the texture's bytes, the atlas and each smaller mipmap level.
/// The bytes live outside the collected heap and go back to the system at <see cref="Dispose"/>: a few megabytes
/// needed for a moment would otherwise stay in the process for its whole life.
/// </summary>
internal sealed unsafe class FontAtlasSource : IDisposable
{
    private byte* _pixels;
    private readonly long _length;

    private FontAtlasSource(int width, int height, GlyphMetrics[] glyphs, Rectangle[] recs)
    {
        Width = width;
        Height = height;
        Glyphs = glyphs;
        Recs = recs;
        _length = AtlasMipmaps.ChainBytes(width, height, out int levels);
        Levels = levels;
        _pixels = (byte*)NativeMemory.Alloc((nuint)_length);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Each glyph's character, offset and advance.</summary>
    public GlyphMetrics[] Glyphs { get; }

    /// <summary>Each glyph's rectangle in the atlas, in the order of <see cref="Glyphs"/>.</summary>
    public Rectangle[] Recs { get; }

    /// <summary>The texture's bytes, one a pixel: the atlas, then each smaller mipmap level (see <see cref="AtlasMipmaps"/>).</summary>
    public Span<byte> Pixels => _pixels == null ? throw new ObjectDisposedException(nameof(FontAtlasSource)) : new Span<byte>(_pixels, (int)_length);

    public int Levels { get; }

    /// <summary>The atlas of the font at <paramref name="fontPath"/>, cached in <paramref name="cacheFolder"/>; null when the font cannot be read.</summary>
    public static FontAtlasSource? Prepare(string fontPath, string? cacheFolder) => FontAtlasCache.GetOrMake(fontPath, cacheFolder);

    /// <summary>The texture of a freshly made atlas, its mipmaps made from its field.</summary>
    public static FontAtlasSource Of(FontAtlasImage image)
    {
        var source = new FontAtlasSource(image.Width, image.Height, image.Glyphs, image.Recs);
        image.Field.CopyTo(source.Pixels);
        AtlasMipmaps.Build(source.Pixels, image.Width, image.Height);
        return source;
    }

    /// <summary>Room for an atlas of this size with its mipmaps, for its bytes to be read into <see cref="Pixels"/>.</summary>
    public static FontAtlasSource Blank(int width, int height, GlyphMetrics[] glyphs, Rectangle[] recs) => new(width, height, glyphs, recs);

    public void Dispose()
    {
        NativeMemory.Free(_pixels);
        _pixels = null;
    }
}
