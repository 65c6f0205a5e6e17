using Raylib_cs;
using ToyHeap.Engine;

namespace ToyHeap.Desktop.Fonts;

/// <summary>
/// The game's font as one glyph atlas of signed distances: the TTF rasterised once at a large size, each glyph's
/// distance to its edge stored out to <see cref="Spread"/> pixels, with wide padding and mipmaps, so one quad a
/// glyph draws its letter, outline and shadow sharp at any size (see <see cref="TextShader"/>). Falls back to
/// raylib's built-in font, drawn without outlines, when the file is missing.
/// </summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    /// <summary>Pixel size the glyphs are rasterised at.</summary>
    public const int RasterSize = 96;

    /// <summary>Atlas pixels of distance stored each side of a glyph's edge: the widest outline a text can have.</summary>
    public const float Spread = 16f;

    // Wider than the spread, so no glyph's field reaches its neighbour's.
    private const int Padding = 20;
    private readonly int[] _latinIndex = new int[256];
    private readonly bool _owned;

    private FontAtlas(Font font, bool owned)
    {
        Font = font;
        _owned = owned;
        for (int c = 0; c < _latinIndex.Length; c++) _latinIndex[c] = Raylib.GetGlyphIndex(font, c);
    }

    public Font Font { get; }

    /// <summary>True when the built-in font stands in for the missing file.</summary>
    public bool IsFallback => !_owned;

    /// <summary>Pixels of the atlas per unit of font size.</summary>
    public float BaseSize => Font.BaseSize;

    /// <summary>Atlas pixels of distance the atlas holds each side of an edge; the built-in font holds almost none.</summary>
    public float DistanceSpread => _owned ? Spread : 0.5f;

    /// <summary>Extra space between letters as a fraction of the size (the built-in font needs some).</summary>
    public float Spacing => _owned ? 0f : 0.1f;

    public float AtlasWidth => Font.Texture.Width;

    public float AtlasHeight => Font.Texture.Height;

    public float GlyphPadding => Font.GlyphPadding;

    /// <summary>Loads <paramref name="path"/>, or the built-in font (with a warning) when it cannot be read.</summary>
    public static FontAtlas Load(string path)
    {
        if (File.Exists(path))
        {
            var font = LoadTtf(File.ReadAllBytes(path));
            if (font.GlyphCount > 0 && font.Texture.Id != 0) return new FontAtlas(font, owned: true);
        }
        EngineLog.Warning("Font [{0}] is missing or unreadable; using raylib's built-in font", path);
        var fallback = Raylib.GetFontDefault();
        return new FontAtlas(fallback, owned: false);
    }

    /// <summary>The glyph slot of a character (the '?' slot when the font lacks it).</summary>
    public int GlyphIndex(char c) => c < _latinIndex.Length ? _latinIndex[c] : Raylib.GetGlyphIndex(Font, c);

    /// <summary>Horizontal advance of a glyph in atlas pixels.</summary>
    public float Advance(int index)
    {
        var glyph = Font.Glyphs[index];
        return glyph.AdvanceX != 0 ? glyph.AdvanceX : Font.Recs[index].Width + glyph.OffsetX;
    }

    public void Dispose()
    {
        if (_owned) Raylib.UnloadFont(Font);
    }

    private static Font LoadTtf(byte[] file)
    {
        // Latin-1 and the few symbols a casual game's texts use.
        var codepoints = new List<int>();
        for (int c = 32; c < 127; c++) codepoints.Add(c);
        for (int c = 160; c < 256; c++) codepoints.Add(c);
        codepoints.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2192]);
        int[] points = [.. codepoints];

        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* wanted = points)
            glyphs = Raylib.LoadFontData(data, file.Length, RasterSize, wanted, points.Length, FontType.Default);
        if (glyphs == null) return default;

        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, points.Length, RasterSize, Padding, 0);
        Raylib.ImageFormat(ref atlas, PixelFormat.UncompressedGrayAlpha);
        DistanceField.Build(new Span<byte>(atlas.Data, atlas.Width * atlas.Height * 2), atlas.Width, atlas.Height, stride: 2, offset: 1, Spread);
        var texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return new Font
        {
            BaseSize = RasterSize,
            GlyphCount = points.Length,
            GlyphPadding = Padding,
            Texture = texture,
            Recs = recs,
            Glyphs = glyphs,
        };
    }
}
