using Raylib_cs;
using ToyHeap.Desktop.Rendering;

namespace ToyHeap.Desktop.Fonts;

/// <summary>
/// The atlas's texture as the text shader samples it: white, the distance in alpha. It is kept one byte a pixel,
/// its red channel read as alpha, half what a grey-alpha texture takes in the driver (a software renderer keeps
/// it in main memory); without the GL call that does that, it is sent as grey-alpha.
/// </summary>
internal static unsafe class AtlasTexture
{
    private const int SwizzleR = 0x8E42, SwizzleG = 0x8E43, SwizzleB = 0x8E44, SwizzleA = 0x8E45, One = 1, Red = 0x1903;

    public static Texture2D Load(FontAtlasSource source)
    {
        if (!NativeGl.Available) return LoadGreyAlpha(source);
        Texture2D texture;
        fixed (byte* pixels = source.Pixels)
            texture = Raylib.LoadTextureFromImage(Image(pixels, source, PixelFormat.UncompressedGrayscale));
        if (texture.Id == 0) return texture;
        Rlgl.EnableTexture(texture.Id);
        NativeGl.TexParameter(SwizzleR, One);
        NativeGl.TexParameter(SwizzleG, One);
        NativeGl.TexParameter(SwizzleB, One);
        NativeGl.TexParameter(SwizzleA, Red);
        Rlgl.DisableTexture();
        return texture;
    }

    private static Texture2D LoadGreyAlpha(FontAtlasSource source)
    {
        var field = source.Pixels;
        var pixels = new byte[field.Length * 2];
        for (int i = 0; i < field.Length; i++)
        {
            pixels[i * 2] = 255;
            pixels[i * 2 + 1] = field[i];
        }
        fixed (byte* data = pixels) return Raylib.LoadTextureFromImage(Image(data, source, PixelFormat.UncompressedGrayAlpha));
    }

    private static Raylib_cs.Image Image(byte* pixels, FontAtlasSource source, PixelFormat format) =>
        new() { Data = pixels, Width = source.Width, Height = source.Height, Mipmaps = source.Levels, Format = format };
}
