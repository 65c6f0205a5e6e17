using Raylib_cs;
using EngineTexture = ToyHeap.Engine.Texture;

namespace ToyHeap.Desktop.Rendering;

/// <summary>
/// The GPU copies of engine textures, uploaded once per <see cref="EngineTexture.Id"/> (engine textures never
/// change), filtered bilinearly and clamped at the edges so sliced borders do not bleed.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private readonly Dictionary<int, Texture2D> _textures = new();

    /// <summary>The GL id of <paramref name="texture"/>, uploading it on first use.</summary>
    public uint Get(EngineTexture texture)
    {
        if (_textures.TryGetValue(texture.Id, out var uploaded)) return uploaded.Id;
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            uploaded = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(uploaded, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(uploaded, TextureWrap.Clamp);
        _textures.Add(texture.Id, uploaded);
        return uploaded.Id;
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values) Raylib.UnloadTexture(texture);
        _textures.Clear();
    }
}
