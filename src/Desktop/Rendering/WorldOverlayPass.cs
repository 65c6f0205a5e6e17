using System.Numerics;
using Raylib_cs;
using ToyHeap.Desktop.Fonts;
using ToyHeap.Engine;

namespace ToyHeap.Desktop.Rendering;

/// <summary>
/// Sprite renderers and world texts in a camera's view, after its meshes and outlines: flat pictures in their
/// transforms' x/y planes, depth-tested against the meshes but writing no depth, in the model's order.
/// </summary>
internal sealed class WorldOverlayPass(SpritePainter sprites, TextPainter texts)
{
    private readonly List<SpriteRenderer> _sprites = new();
    private readonly List<WorldText> _texts = new();

    public void Draw(RenderingSystem rendering, Camera camera)
    {
        rendering.CollectSprites(camera, _sprites);
        rendering.CollectWorldTexts(camera, _texts);
        Draw(_sprites, _texts);
        _sprites.Clear();
        _texts.Clear();
    }

    /// <summary>Draws the sprites and texts given, in their order; the render benchmark's plain loop replays a frame's through this.</summary>
    public void Draw(IReadOnlyList<SpriteRenderer> sprites, IReadOnlyList<WorldText> texts)
    {
        if (sprites.Count == 0 && texts.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        for (int i = 0; i < sprites.Count; i++) DrawSprite(sprites[i]);
        for (int i = 0; i < texts.Count; i++) DrawText(texts[i]);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawSprite(SpriteRenderer renderer)
    {
        if (renderer.Sprite is not { } sprite || renderer.FillAmount <= 0f) return;
        var size = renderer.DrawnSize;
        if (size.X <= 0f || size.Y <= 0f) return;
        var toWorld = renderer.Transform.LocalToWorld;
        var corner = -sprite.Pivot * size;
        var frame = new SurfaceFrame(
            Vector3.Transform(new Vector3(corner, 0f), toWorld),
            Vector3.TransformNormal(new Vector3(size.X, 0f, 0f), toWorld),
            Vector3.TransformNormal(new Vector3(0f, size.Y, 0f), toWorld));
        var color = renderer.Color.ToRaylib();
        if (renderer.DrawMode == SpriteDrawMode.Sliced && !sprite.Border.IsZero)
        {
            // Borders are sprite pixels; the drawn size is world units before the transform's scale.
            var border = sprite.Border;
            var units = size * sprite.PixelsPerUnit;
            var edges = new Vector4(border.Left / units.X, border.Bottom / units.Y, border.Right / units.X, border.Top / units.Y);
            sprites.Sliced(frame, sprite, color, edges, renderer.FillAmount);
        }
        else
        {
            sprites.Simple(frame, sprite, color, renderer.FillAmount);
        }
    }

    private void DrawText(WorldText text)
    {
        if (string.IsNullOrEmpty(text.Value)) return;
        var toWorld = text.Transform.LocalToWorld;
        var frame = new SurfaceFrame(
            Vector3.Transform(Vector3.Zero, toWorld),
            Vector3.TransformNormal(Vector3.UnitX, toWorld),
            Vector3.TransformNormal(Vector3.UnitY, toWorld));
        texts.Draw(frame, Vector2.Zero, text.Value, new TextStyle(text.FontSize, text.Alignment, text.Bold, text.Color.ToRaylib()));
    }
}
