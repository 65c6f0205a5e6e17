/*
 * Replays one frame of a running level with plain raylib calls, as a baseline for the engine's own
 * drawing. The constructor reads the host's camera, mesh renderers, sprites and UI once and turns
 * them into lists of ready draw records; later changes in the level do not reach them. DrawFrame
 * and SaveFrame both go through Draw, which replays the meshes, then the world sprites, then the
 * UI. The raylib window has to be open, and the level loaded with its main camera set, before
 * construction, and the window must outlive Dispose.
 */
using System.Numerics;
using Raylib_cs;
using ToyHeap.Desktop.Rendering;
using ToyHeap.Engine;
using ToyHeap.Game.Content.Levels;
using EngineText = ToyHeap.Engine.Text;
using EngineImage = ToyHeap.Engine.Image;
using RlColor = Raylib_cs.Color;
using RlMesh = Raylib_cs.Mesh;

namespace ToyHeap.Bench;

/// <summary>
/// The yardstick: a hand-written raylib frame drawing what one frame of the level showed (its meshes with the
/// same shader at the same poses, its world sprites, its UI images and texts, each text once a glyph with
/// raylib's own text call), taken once and replayed with nothing of the engine in between.
/// </summary>
internal sealed unsafe class PlainLevelLoop : IDisposable
{
    /// <summary>
    /// Surface packs gloss, rim and a 1 or 0 for lit, with the last component unused; Depth is the
    /// distance along z from the camera, used only for sorting.
    /// </summary>
    private readonly record struct MeshDraw(RlMesh Mesh, Matrix4x4 Transform, RlColor Color, Vector4 Surface, float Depth);
    /// <summary>
    /// Transforms already contain the mirror, unlike the one in MeshDraw.
    /// </summary>
    private sealed record InstancedDraw(RlMesh Mesh, RlColor Color, Vector4 Surface, Matrix4x4[] Transforms);
    private readonly record struct QuadDraw(uint Texture, RlColor Color, Vector3 P0, Vector3 P1, Vector3 P2, Vector3 P3);
    private readonly record struct ImageDraw(Texture2D Texture, Rectangle Source, Rectangle Dest, float Rotation, RlColor Color, NPatchInfo? Patch);
    private readonly record struct TextDraw(string Text, Vector2 Position, float Rotation, float Size, RlColor Color);

    /// <summary>
    /// Negates x, so a point at x = 2 lands at -2. Being diagonal, it is the same matrix when
    /// transposed.
    /// </summary>
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(-1f, 1f, 1f);

    private readonly MeshCache _meshes = new();
    private readonly TextureCache _textures = new();
    private readonly LitShader _shader = new();
    private readonly LitShader _instancedShader = new(instanced: true);
    private readonly Font _font;
    private readonly List<MeshDraw> _meshDraws = new();
    private readonly MeshDraw[] _listed;
    private readonly MeshDraw[] _nearFirst;
    private readonly InstancedDraw[] _instanced;
    private readonly List<QuadDraw> _sprites = new();
    /// <summary>
    /// In drawing order, back to front; in each entry exactly one of the two is set.
    /// </summary>
    private readonly List<(ImageDraw? Image, TextDraw? Text)> _ui = new();
    private readonly int _surface;
    private readonly int _instancedSurface;
    private readonly RlColor _background;
    private readonly int _width;
    private readonly int _height;
    private Camera3D _camera;

    public PlainLevelLoop(EngineHost host, string fontPath)
    {
        // Null and 0 ask raylib for its default character set. The glyphs are rasterised once at
        // 96 pixels and scaled to each text's size, hence the bilinear filter.
        _font = Raylib.LoadFontEx(fontPath, 96, null, 0);
        Raylib.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
        _surface = Raylib.GetShaderLocation(_shader.Shader, "surface");
        _instancedSurface = Raylib.GetShaderLocation(_instancedShader.Shader, "surface");
        _width = host.Screen.Width;
        _height = host.Screen.Height;
        var rendering = host.GetSystem<RenderingSystem>();
        var camera = Assets.Get(LevelAssets.MainCamera).Value!;
        _background = camera.BackgroundColor.ToRaylib();
        var eye = camera.Transform.Position;
        // For an orthographic camera raylib takes the full height of the view, while the engine
        // keeps half: a size of 5 becomes 10.
        _camera = new Camera3D(eye, eye + Vector3.UnitZ, Vector3.UnitY, camera.OrthographicSize * 2f, CameraProjection.Orthographic);
        // From a surface towards the viewer, the reverse of the camera's look along +z.
        var view = -Vector3.UnitZ;
        foreach (var shader in new[] { _shader.Shader, _instancedShader.Shader })
        {
            // The sum is (-0.55, 0.75, -0.6), about (-0.50, 0.68, -0.54) once normalised: light
            // from the upper left on the viewer's side. A uniform keeps its value, so setting it
            // once serves each later frame.
            SetVector(shader, "toLight", Vector3.Normalize(new Vector3(-0.55f, 0.75f, 0f) + 0.6f * view));
            SetVector(shader, "toViewer", view);
            SetVector(shader, "upAxis", Vector3.UnitY);
        }

        foreach (var renderer in rendering.MeshRenderers)
        {
            if (renderer.Mesh is not { } mesh || !renderer.IsActiveAndEnabled) continue;
            var material = renderer.Material;
            // LocalToWorld is laid out for row vectors, with the translation in the last row;
            // raylib wants it in the last column, hence the transpose.
            _meshDraws.Add(new MeshDraw(_meshes.Get(mesh), Matrix4x4.Transpose(renderer.Transform.LocalToWorld), material.Color.ToRaylib(),
                new Vector4(material.Gloss, material.Rim, material.Shading == MaterialShading.Lit ? 1f : 0f, 0f), renderer.Transform.Position.Z - eye.Z));
        }
        // The variants, for measuring what each would buy: nearest first, and one instanced draw per mesh and look
        // (each draw's copies nearest first, the draws in the order of their nearest copy).
        _listed = _meshDraws.ToArray();
        _nearFirst = _meshDraws.OrderBy(d => d.Depth).ToArray();
        // One instanced call has one mesh, colour and surface, so these form the key. GroupBy
        // keeps the order of its input, which is what carries nearest first over to the groups and
        // their copies. With column vectors, Mirror on the left acts last, in world space.
        _instanced = _nearFirst.GroupBy(d => (d.Mesh.VaoId, d.Color, d.Surface))
            .Select(g => new InstancedDraw(g.First().Mesh, g.Key.Color, g.Key.Surface, g.Select(d => Mirror * d.Transform).ToArray())).ToArray();
        var sprites = new List<SpriteRenderer>();
        rendering.CollectSprites(camera, sprites);
        foreach (var sprite in sprites) AddSprite(sprite);

        var items = new List<UIDrawItem>();
        var ui = host.GetSystem<UISystem>();
        // Items collected for the camera enter the list before those collected with null, so the
        // latter are painted over them.
        foreach (var drawnBy in new[] { camera, null })
        {
            ui.CollectDrawItems(drawnBy, items);
            foreach (var item in items) AddItem(item);
        }
        Console.WriteLine($"  drawn: {_meshDraws.Count} meshes, {_sprites.Count} world sprites, {_ui.Count(u => u.Image != null)} UI images, "
                          + $"{_ui.Count(u => u.Text != null)} UI texts of {_ui.Sum(u => u.Text?.Text.Length ?? 0)} characters");
    }

    /// <summary>How the meshes are drawn: one call each as the renderers are listed (the yardstick), nearest first, or instanced.</summary>
    public enum MeshOrder { Listed, NearestFirst, Instanced }

    /// <summary>Mesh draws, and instanced draws (one per mesh and look).</summary>
    public (int Meshes, int Instanced) DrawCalls => (_meshDraws.Count, _instanced.Length);

    /// <summary>One frame; the world through <paramref name="filter"/> when given, the UI after it, as the game draws.</summary>
    public void DrawFrame(EdgeSmoothingPass? filter = null, MeshOrder order = MeshOrder.Listed)
    {
        Raylib.BeginDrawing();
        Draw(filter, order);
        Raylib.EndDrawing();
    }

    /// <summary>One frame as <see cref="DrawFrame"/> draws it, saved to <paramref name="path"/> as PNG.</summary>
    public void SaveFrame(string path, EdgeSmoothingPass? filter, MeshOrder order)
    {
        Raylib.BeginDrawing();
        Draw(filter, order);
        // raylib queues 2D drawing in a batch; without this flush the read-back would miss
        // whatever is still queued. The read also comes before EndDrawing, which swaps the
        // buffers.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        Raylib.EndDrawing();
    }

    /// <summary>
    /// Expects to be called between BeginDrawing and EndDrawing, and puts culling, depth writes and
    /// the matrix stack back before the UI is drawn.
    /// </summary>
    private void Draw(EdgeSmoothingPass? filter, MeshOrder order)
    {
        // When Begin returns false the frame is drawn without the filter, and End must then be
        // skipped.
        bool filtered = filter != null && filter.Begin(_width, _height);
        Raylib.ClearBackground(_background);
        Raylib.BeginMode3D(_camera);
        Rlgl.PushMatrix();
        // Looking along +z with y up, raylib's right-handed view shows +x on the left; negating x
        // puts it on the right.
        Rlgl.Scalef(-1f, 1f, 1f);
        // The mirror reverses each triangle's winding, so front faces (0) are culled here to keep
        // the outer sides visible.
        Rlgl.SetCullFace(0);
        if (order == MeshOrder.Instanced)
        {
            // The copies carry the mirror themselves, so the shader's normals are mirrored as raylib's own are.
            Rlgl.PopMatrix();
            var instanced = _instancedShader.Material;
            foreach (var draw in _instanced)
            {
                // Maps is a pointer, so this writes to the shader's own material even though the
                // local is a copy of the struct.
                instanced.Maps[(int)MaterialMapIndex.Albedo].Color = draw.Color;
                Raylib.SetShaderValue(_instancedShader.Shader, _instancedSurface, draw.Surface, ShaderUniformDataType.Vec4);
                Raylib.DrawMeshInstanced(draw.Mesh, instanced, draw.Transforms, draw.Transforms.Length);
            }
            // Restores the mirror for the sprites and gives the PopMatrix after them its matching
            // push.
            Rlgl.PushMatrix();
            Rlgl.Scalef(-1f, 1f, 1f);
        }
        else
        {
            var material = _shader.Material;
            foreach (var draw in order == MeshOrder.NearestFirst ? _nearFirst : _listed)
            {
                material.Maps[(int)MaterialMapIndex.Albedo].Color = draw.Color;
                Raylib.SetShaderValue(_shader.Shader, _surface, draw.Surface, ShaderUniformDataType.Vec4);
                Raylib.DrawMesh(draw.Mesh, material, draw.Transform);
            }
        }
        Rlgl.SetCullFace(1);
        Rlgl.DisableBackfaceCulling();
        // Sprites are still tested against the meshes' depth but write none, so where they overlap
        // the later one is painted over the earlier.
        Rlgl.DisableDepthMask();
        foreach (var quad in _sprites) DrawQuad(quad);
        // The quads are only queued so far; they have to be flushed while culling and depth writes
        // are still off, or they would be drawn with the restored state.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.PopMatrix();
        Raylib.EndMode3D();
        // Ends the filter before the UI, which therefore stays unfiltered.
        if (filtered) filter!.End();

        foreach (var (image, text) in _ui)
        {
            if (image is { } i)
            {
                if (i.Patch is { } patch) Raylib.DrawTextureNPatch(i.Texture, patch, i.Dest, Vector2.Zero, i.Rotation, i.Color);
                else Raylib.DrawTexturePro(i.Texture, i.Source, i.Dest, Vector2.Zero, i.Rotation, i.Color);
            }
            else if (text is { } t)
            {
                Raylib.DrawTextPro(_font, t.Text, t.Position, Vector2.Zero, t.Rotation, t.Size, 0f, t.Color);
            }
        }
    }

    /// <summary>
    /// The recorded draws refer to these textures and meshes, so no frame may be drawn afterwards.
    /// </summary>
    public void Dispose()
    {
        Raylib.UnloadFont(_font);
        _shader.Dispose();
        _instancedShader.Dispose();
        _textures.Dispose();
        _meshes.Dispose();
    }

    private void AddSprite(SpriteRenderer renderer)
    {
        if (renderer.Sprite is not { } sprite) return;
        var size = renderer.DrawnSize;
        var toWorld = renderer.Transform.LocalToWorld;
        // The pivot is a fraction of the size and sits at the local origin: pivot (0.5, 0.5) with
        // size (2, 1) puts the corners at (-1, -0.5) to (1, 0.5) before the transform.
        var corner = -sprite.Pivot * size;
        Vector3 At(float x, float y) => Vector3.Transform(new Vector3(corner + new Vector2(x, y) * size, 0f), toWorld);
        _sprites.Add(new QuadDraw(_textures.Get(sprite.Texture), renderer.Color.ToRaylib(), At(0, 0), At(1, 0), At(1, 1), At(0, 1)));
    }

    /// <summary>
    /// Records an image or a non-empty text; other graphics are passed over.
    /// </summary>
    private void AddItem(in UIDrawItem item)
    {
        var size = item.Size;
        // raylib's 2D space runs down from the top-left corner; the item's runs up from the bottom-left.
        var topLeft = item.PointAt(new Vector2(0f, 1f));
        // With a height of 960, a corner at y = 900 goes to 60. raylib turns the rectangle about
        // this corner, as Draw passes a zero origin.
        var dest = new Rectangle(topLeft.X, _height - topLeft.Y, size.X, size.Y);
        // Flipping the y axis also reverses the sense of rotation.
        float rotation = -item.Rotation;
        var color = item.Color.ToRaylib();
        if (item.Graphic is EngineImage image)
        {
            Texture2D texture;
            Rectangle source;
            NPatchInfo? patch = null;
            if (image.Sprite is { } sprite)
            {
                // Only describes a texture the cache has already uploaded; raylib needs the width
                // and height to turn source pixels into texture coordinates.
                texture = new Texture2D { Id = _textures.Get(sprite.Texture), Width = sprite.Texture.Width, Height = sprite.Texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                var region = sprite.Region;
                source = new Rectangle(region.X, region.Y, region.Width, region.Height);
                if (image.Type == ImageType.Sliced && !sprite.Border.IsZero)
                {
                    var b = sprite.Border;
                    // The casts drop fractions, so a border of 12.7 becomes 12.
                    patch = new NPatchInfo { Source = source, Left = (int)b.Left, Top = (int)b.Top, Right = (int)b.Right, Bottom = (int)b.Bottom, Layout = NPatchLayout.NinePatch };
                }
            }
            else
            {
                // raylib's default texture is a single white pixel, so an image without a sprite
                // becomes a rectangle in its own colour.
                texture = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                source = new Rectangle(0, 0, 1, 1);
            }
            _ui.Add((new ImageDraw(texture, source, dest, rotation, color, patch), null));
        }
        else if (item.Graphic is EngineText { Value.Length: > 0 } text)
        {
            float fontSize = text.FontSize * item.Scale;
            var measured = Raylib.MeasureTextEx(_font, text.Value, fontSize, 0f);
            // Centres the text in its box: 120 wide in a box of 200 leaves 40 on the left.
            var position = new Vector2(dest.X + (size.X - measured.X) * 0.5f, dest.Y + (size.Y - measured.Y) * 0.5f);
            _ui.Add((null, new TextDraw(text.Value, position, rotation, fontSize, color)));
        }
    }

    /// <summary>
    /// Queues the corners counterclockwise from the lower left. Texture rows run downwards, so the
    /// lower corners get v = 1, and each coordinate is set before its vertex because rlgl attaches
    /// the current one.
    /// </summary>
    private static void DrawQuad(in QuadDraw quad)
    {
        Rlgl.SetTexture(quad.Texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(quad.Color.R, quad.Color.G, quad.Color.B, quad.Color.A);
        Rlgl.TexCoord2f(0f, 1f);
        Rlgl.Vertex3f(quad.P0.X, quad.P0.Y, quad.P0.Z);
        Rlgl.TexCoord2f(1f, 1f);
        Rlgl.Vertex3f(quad.P1.X, quad.P1.Y, quad.P1.Z);
        Rlgl.TexCoord2f(1f, 0f);
        Rlgl.Vertex3f(quad.P2.X, quad.P2.Y, quad.P2.Z);
        Rlgl.TexCoord2f(0f, 0f);
        Rlgl.Vertex3f(quad.P3.X, quad.P3.Y, quad.P3.Z);
        Rlgl.End();
    }

    /// <summary>
    /// Looks the uniform up by name on each call, which suits set-up; the surface uniform changes
    /// with each draw, so its locations are kept in fields.
    /// </summary>
    private static void SetVector(Shader shader, string name, Vector3 value) =>
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, name), value, ShaderUniformDataType.Vec3);
}
