namespace ToyHeap.Desktop.Fonts;

/// <summary>Everything <see cref="FontAtlas.Upload"/> sends to the GPU, made without a window (on a worker while it opens).</summary>
internal sealed class FontAtlasSource(FontAtlasImage image, byte[] pixels, int levels)
{
    public FontAtlasImage Image => image;

    /// <summary>The texture's bytes: the atlas, then each smaller mipmap level (see <see cref="AtlasMipmaps"/>).</summary>
    public byte[] Pixels => pixels;

    public int Levels => levels;

    /// <summary>The atlas of the font at <paramref name="fontPath"/>, cached in <paramref name="cacheFolder"/>; null when the font cannot be read.</summary>
    public static FontAtlasSource? Prepare(string fontPath, string? cacheFolder)
    {
        if (FontAtlasCache.GetOrMake(fontPath, cacheFolder) is not { } image) return null;
        var pixels = AtlasMipmaps.Build(image.Field, image.Width, image.Height, out int levels);
        return new FontAtlasSource(image, pixels, levels);
    }
}
