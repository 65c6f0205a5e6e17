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

    /// <summary>Atlas pixels around each glyph: wider than the spread, so no glyph's field reaches its neighbour's.</summary>
    public const int Padding = 20;

    /// <summary>The characters the atlas holds: Latin-1 and the few symbols a casual game's texts use.</summary>
    public static readonly int[] Codepoints =
    [
        .. Enumerable.Range(32, 127 - 32),
        .. Enumerable.Range(160, 256 - 160),
        0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2192,
    ];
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

    /// <summary>
    /// Sends <paramref name="source"/> to the GPU as the game's atlas and disposes it, or takes the built-in font
    /// (with a warning) when there is none. Needs the window.
    /// </summary>
    public static FontAtlas Upload(FontAtlasSource? source, string fontPath)
    {
        if (source != null)
        {
            Font font;
            using (source) font = ToFont(source);
            if (font.Texture.Id != 0) return new FontAtlas(font, owned: true);
            Raylib.UnloadFont(font);
        }
        EngineLog.Warning("Font [{0}] is missing or unreadable; using raylib's built-in font", fontPath);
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

    // raylib's font owns its glyphs and rectangles and frees them with the font, so they are made in its memory.
    private static Font ToFont(FontAtlasSource source)
    {
        int count = source.Glyphs.Length;
        var glyphs = (GlyphInfo*)Raylib.MemAlloc((uint)(count * sizeof(GlyphInfo)));
        var recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        for (int i = 0; i < count; i++)
        {
            var (codepoint, offsetX, offsetY, advanceX) = source.Glyphs[i];
            glyphs[i] = new GlyphInfo { Value = codepoint, OffsetX = offsetX, OffsetY = offsetY, AdvanceX = advanceX };
            recs[i] = source.Recs[i];
        }

        var texture = AtlasTexture.Load(source);
        if (texture.Id != 0) Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return new Font
        {
            BaseSize = RasterSize,
            GlyphCount = count,
            GlyphPadding = Padding,
            Texture = texture,
            Recs = recs,
            Glyphs = glyphs,
        };
    }
}
