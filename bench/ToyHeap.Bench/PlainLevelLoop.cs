using System.Numerics;
using Raylib_cs;
using ToyHeap.Desktop.Fonts;
using ToyHeap.Desktop.Rendering;
using ToyHeap.Desktop.UI;
using ToyHeap.Engine;
using ToyHeap.Game.Content.Levels;
using ToyHeap.Game.Ui;
using EngineText = ToyHeap.Engine.Text;
using EngineImage = ToyHeap.Engine.Image;
using RlColor = Raylib_cs.Color;
using RlMesh = Raylib_cs.Mesh;

namespace ToyHeap.Bench;

/// <summary>
/// The yardstick: a hand-written raylib frame drawing what one frame of the level showed, taken once and
/// replayed with nothing of the engine in between: the casters' depth from the key light into a shadow map, the
/// meshes nearest first with the same shader, lights and shadow at the same poses, the world sprites, the UI
/// images and texts (each text once a glyph with raylib's own text call) and the test banner.
/// </summary>
internal sealed unsafe class PlainLevelLoop : IDisposable
{
    private readonly record struct MeshDraw(RlMesh Mesh, Matrix4x4 Transform, RlColor Color, Vector4 Surface, float Depth, bool Mirrored);
    private sealed record InstancedDraw(RlMesh Mesh, RlColor Color, Vector4 Surface, Matrix4x4[] Transforms);

    private static readonly RlColor BannerFill = new(255, 226, 120, 255);
    private static readonly RlColor BannerEdge = new(220, 160, 40, 255);
    private static readonly RlColor BannerInk = new(45, 52, 80, 255);

    private readonly MeshCache _meshes = new();
    private readonly TextureCache _textures = new();
    private readonly LitShader _shader = new();
    private readonly LitShader _instancedShader = new(instanced: true);
    private readonly Font _font;
    private readonly ShadowMap _shadowMap = new(512);
    private readonly DepthShader _depthShader = new();
    private readonly List<(RlMesh Mesh, Matrix4x4 Transform)> _casters = new();
    private readonly Matrix4x4 _lightView;
    private readonly Matrix4x4 _lightProjection;
    private readonly ShadowView? _shadow;
    private readonly (Rectangle Strip, Rectangle Edge, string Label, float Size)? _banner;
    private readonly List<MeshDraw> _meshDraws = new();
    private readonly MeshDraw[] _listed;
    private readonly MeshDraw[] _nearFirst;
    private readonly InstancedDraw[] _instanced;
    private readonly List<SpriteRenderer> _sprites = new();
    private readonly List<WorldText> _worldTexts = new();
    private readonly List<UIDrawItem> _ui = new();
    private readonly FontAtlas _atlas;
    private readonly TextShader _textShader = new();
    private readonly WorldOverlayPass _overlay;
    private readonly UIRenderer _uiRenderer;
    private readonly int _surface;
    private readonly int _instancedSurface;
    private readonly RlColor _background;
    private readonly int _width;
    private readonly int _height;
    private readonly CameraView _cameraView;
    private bool _shadowDrawn;

    public PlainLevelLoop(EngineHost host, string fontPath)
    {
        // The banner's label: ASCII and its middle dot.
        int[] letters = [.. Enumerable.Range(32, 95), 0xB7];
        _font = Raylib.LoadFontEx(fontPath, 96, letters, letters.Length);
        Raylib.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
        // Pictures and letters go through the renderer's own painters, so the two frames match; what the engine
        // adds (finding, laying out and ordering them each frame) is left out.
        _atlas = FontAtlas.Upload(FontAtlasSource.Prepare(fontPath, cacheFolder: null), fontPath);
        var painter = new SpritePainter(_textures);
        var letterPainter = new TextPainter(_atlas, _textShader);
        _overlay = new WorldOverlayPass(painter, letterPainter);
        _uiRenderer = new UIRenderer(painter, letterPainter);
        _surface = Raylib.GetShaderLocation(_shader.Shader, "surface");
        _instancedSurface = Raylib.GetShaderLocation(_instancedShader.Shader, "surface");
        _width = host.Screen.Width;
        _height = host.Screen.Height;
        var rendering = host.GetSystem<RenderingSystem>();
        var camera = Assets.Get(LevelAssets.MainCamera).Value!;
        _background = camera.BackgroundColor.ToRaylib();
        // The engine's view: world x to the right, y up, looking along +z (see CameraView).
        var cameraView = _cameraView = CameraView.Of(camera, camera.Aspect);
        var light = cameraView.Light;
        foreach (var shader in new[] { _shader, _instancedShader }) shader.SetLight(light);
        (_lightView, _lightProjection) = ShadowVolume.For(cameraView, light.ToKey);

        foreach (var renderer in rendering.MeshRenderers)
        {
            if (renderer.Mesh is not { } mesh || !renderer.IsActiveAndEnabled || !camera.SeesLayer(renderer.SceneObject.Layer)) continue;
            var material = renderer.Material;
            var toWorld = renderer.Transform.LocalToWorld;
            // As the engine orders them: opaque ones by depth along the view, see-through ones last.
            float depth = material.Color.A < 1f ? float.PositiveInfinity : Vector3.Dot(renderer.Transform.Position, cameraView.Forward);
            _meshDraws.Add(new MeshDraw(_meshes.Get(mesh), Matrix4x4.Transpose(toWorld), material.Color.ToRaylib(),
                new Vector4(material.Gloss, material.Rim, material.Shading == MaterialShading.Lit ? 1f : 0f, material.ReceivesShadows ? 1f : 0f), depth, toWorld.GetDeterminant() < 0f));
            if (ShadowPass.Casts(renderer, camera)) _casters.Add((_meshes.Get(mesh), Matrix4x4.Transpose(toWorld)));
        }
        if (_shadowMap.Ready && _casters.Count > 0) _shadow = ShadowView.Of(_lightView, _lightProjection, _shadowMap.Size);
        // The yardstick draws nearest first, as the engine does; the variants, for measuring what each would buy:
        // as listed, and one instanced draw per mesh and look (each draw's copies nearest first, the draws in the
        // order of their nearest copy).
        _listed = _meshDraws.ToArray();
        _nearFirst = _meshDraws.OrderBy(d => d.Depth).ToArray();
        _instanced = _nearFirst.GroupBy(d => (d.Mesh.VaoId, d.Color, d.Surface))
            .Select(g => new InstancedDraw(g.First().Mesh, g.Key.Color, g.Key.Surface, g.Select(d => d.Transform).ToArray())).ToArray();
        rendering.CollectSprites(camera, _sprites);
        rendering.CollectWorldTexts(camera, _worldTexts);

        var items = new List<UIDrawItem>();
        var ui = host.GetSystem<UISystem>();
        foreach (var drawnBy in new[] { camera, null })
        {
            ui.CollectDrawItems(drawnBy, items);
            _ui.AddRange(items);
        }
        if (host.FindSystem<TestAds>()?.VisibleBanner is { } banner)
        {
            float bannerHeight = ScreenBands.BannerHeight(new Vector2(_width, _height));
            float top = banner.Position == AdPosition.Bottom ? _height - bannerHeight : 0f;
            _banner = (new Rectangle(0f, top, _width, bannerHeight), new Rectangle(0f, banner.Position == AdPosition.Bottom ? top : bannerHeight - 3f, _width, 3f),
                $"Test ad  ·  {banner.Network} banner", bannerHeight * 0.36f);
        }
        Console.WriteLine($"  drawn: {_meshDraws.Count} meshes ({_casters.Count} casting shadows), {_sprites.Count} world sprites, {_ui.Count(u => u.Graphic is EngineImage)} UI images, "
                          + $"{_ui.Count(u => u.Graphic is EngineText)} UI texts of {_ui.Sum(u => (u.Graphic as EngineText)?.Value.Length ?? 0)} characters");
    }

    /// <summary>How the meshes are drawn: one call each nearest first (the yardstick, as the engine draws), as the renderers are listed, or instanced.</summary>
    public enum MeshOrder { NearestFirst, Listed, Instanced }

    /// <summary>Mesh draws, and instanced draws (one per mesh and look).</summary>
    public (int Meshes, int Instanced) DrawCalls => (_meshDraws.Count, _instanced.Length);

    /// <summary>One frame; the world through <paramref name="filter"/> when given, the UI after it, as the game draws.</summary>
    public void DrawFrame(EdgeSmoothingPass? filter = null, MeshOrder order = MeshOrder.NearestFirst)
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

    private void Draw(EdgeSmoothingPass? filter, MeshOrder order)
    {
        // As the engine keeps the map of a pile that has not moved, the replayed pile's is drawn once.
        if (_shadow != null && !_shadowDrawn) DrawShadowMap();
        bool filtered = filter != null && filter.Begin(_width, _height);
        Raylib.ClearBackground(_background);
        _cameraView.Begin();
        _shader.SetShadow(_shadow);
        _instancedShader.SetShadow(_shadow);
        if (_shadow != null) _shadowMap.Bind(true);
        if (order == MeshOrder.Instanced)
        {
            Rlgl.SetCullFace(0);
            var instanced = _instancedShader.Material;
            foreach (var draw in _instanced)
            {
                instanced.Maps[(int)MaterialMapIndex.Albedo].Color = draw.Color;
                Raylib.SetShaderValue(_instancedShader.Shader, _instancedSurface, draw.Surface, ShaderUniformDataType.Vec4);
                Raylib.DrawMeshInstanced(draw.Mesh, instanced, draw.Transforms, draw.Transforms.Length);
            }
        }
        else
        {
            var material = _shader.Material;
            foreach (var draw in order == MeshOrder.NearestFirst ? _nearFirst : _listed)
            {
                // The view's mirror turns outward faces clockwise: cull the front unless the object mirrors too.
                Rlgl.SetCullFace(draw.Mirrored ? 1 : 0);
                material.Maps[(int)MaterialMapIndex.Albedo].Color = draw.Color;
                Raylib.SetShaderValue(_shader.Shader, _surface, draw.Surface, ShaderUniformDataType.Vec4);
                Raylib.DrawMesh(draw.Mesh, material, draw.Transform);
            }
        }
        if (_shadow != null) _shadowMap.Bind(false);
        Rlgl.SetCullFace(1);
        _overlay.Draw(_sprites, _worldTexts);
        Raylib.EndMode3D();
        if (filtered) filter!.End();
        _uiRenderer.Draw(_ui, new Vector2(_width, _height));
        if (_banner is { } b)
        {
            Raylib.DrawRectangleRec(b.Strip, BannerFill);
            Raylib.DrawRectangleRec(b.Edge, BannerEdge);
            var measured = Raylib.MeasureTextEx(_font, b.Label, b.Size, 0f);
            var at = new Vector2(b.Strip.X + (b.Strip.Width - measured.X) / 2f, b.Strip.Y + (b.Strip.Height - measured.Y) / 2f);
            Raylib.DrawTextEx(_font, b.Label, at, b.Size, 0f, BannerInk);
        }
    }

    private void DrawShadowMap()
    {
        _shadowMap.Begin(_lightView, _lightProjection);
        var material = _depthShader.Material;
        foreach (var (mesh, transform) in _casters)
        {
            // Faces turned away from the light, the other way round under a mirroring transform.
            Rlgl.SetCullFace(transform.GetDeterminant() < 0f ? 1 : 0);
            Raylib.DrawMesh(mesh, material, transform);
        }
        _shadowMap.End();
        _shadowDrawn = true;
    }

    public void Dispose()
    {
        _shadowMap.Dispose();
        _depthShader.Dispose();
        Raylib.UnloadFont(_font);
        _atlas.Dispose();
        _textShader.Dispose();
        _shader.Dispose();
        _instancedShader.Dispose();
        _textures.Dispose();
        _meshes.Dispose();
    }
}
