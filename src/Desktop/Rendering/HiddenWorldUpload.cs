using ToyHeap.Engine;

namespace ToyHeap.Desktop.Rendering;

/// <summary>
/// Uploads what the cameras will draw (the meshes, the world sprites' textures and the pictures of the canvases bound
/// to a camera) while a cover hides the world, so the frame that first shows a new scene only draws it.
/// </summary>
internal sealed class HiddenWorldUpload(MeshCache meshes, TextureCache textures)
{
    private readonly List<UIDrawItem> _items = new();

    /// <summary>Uploads what is not on the GPU yet; what is costs a look-up.</summary>
    public void Run(RenderingSystem rendering, UISystem ui)
    {
        var renderers = rendering.MeshRenderers;
        for (int i = 0; i < renderers.Count; i++)
            if (renderers[i].Mesh is { } mesh) meshes.Get(mesh);
        var sprites = rendering.SpriteRenderers;
        for (int i = 0; i < sprites.Count; i++)
            if (sprites[i].Sprite is { } sprite) textures.Get(sprite.Texture);
        var cameras = rendering.Cameras;
        for (int i = 0; i < cameras.Count; i++)
        {
            ui.CollectDrawItems(cameras[i], _items);
            for (int j = 0; j < _items.Count; j++)
                if (_items[j].Graphic is Image { Sprite: { } picture }) textures.Get(picture.Texture);
        }
        _items.Clear();
    }
}
