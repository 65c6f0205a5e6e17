using System.Numerics;
using Raylib_cs;
using ToyHeap.Desktop.Fonts;
using ToyHeap.Desktop.UI;
using ToyHeap.Engine;

namespace ToyHeap.Desktop.Rendering;

/// <summary>
/// Draws one frame of what the engine's model describes: for each camera from the lowest depth, its clear, its
/// meshes, outlines, sprites and world texts, then the canvases bound to it; last the canvases over everything.
/// While the world is hidden under a cover, only those last, except that a new world asked for is drawn once unseen,
/// over two frames, before it shows. Owns every GPU resource it made.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    // About every ten seconds: meshes of an ended level are collected some time after it, not at once.
    private const int FramesBetweenSweeps = 600;

    // Texels along the shadow map's side: a toy on a portrait play area spans some twenty, enough for soft edges.
    private const int ShadowMapSize = 512;

    private readonly MeshCache _meshes = new();
    private readonly TextureCache _textures = new();
    private readonly LitShader _litShader = new();
    private readonly OutlineShader _outlineShader = new();
    private readonly TextShader _textShader = new();
    private readonly DepthShader _depthShader = new();
    private readonly ShadowMap _shadowMap = new(ShadowMapSize);
    private readonly ShadowPass _shadowPass;
    private readonly FontAtlas _font;
    private readonly MeshPass _meshPass;
    private readonly OutlinePass _outlinePass;
    private readonly WorldOverlayPass _overlayPass;
    private readonly UIRenderer _ui;
    private readonly List<UIDrawItem> _items = new();
    private readonly List<CameraView> _views = new();
    private readonly EdgeSmoothingPass? _smoothing;
    private readonly PassWarmup _warmup;
    private readonly FilterWarmup _filterWarmup;
    private readonly HiddenWorldUpload _hiddenUpload;
    private int _framesSinceSweep;
    private bool _drawnOnce;
    private bool _shadowDrawn;
    private bool _smoothed;
    // The part of the world the next covered draw frame draws.
    private WorldParts _coveredPart = WorldParts.Meshes;

    /// <param name="font">The game's font atlas; the renderer owns it from here.</param>
    /// <param name="smoothEdges">
    /// Draws the world through <see cref="EdgeSmoothingPass"/>; every canvas is drawn after it, sharp (the filter
    /// would blur small letters and speckle their outlines), so the filter ends at the first canvas with something to draw.
    /// </param>
    public SceneRenderer(FontAtlas font, bool smoothEdges = false)
    {
        if (smoothEdges) _smoothing = new EdgeSmoothingPass();
        _font = font;
        var sprites = new SpritePainter(_textures);
        var texts = new TextPainter(_font, _textShader);
        _meshPass = new MeshPass(_meshes, _litShader, _shadowMap);
        _shadowPass = new ShadowPass(_meshes, _shadowMap, _depthShader);
        _outlinePass = new OutlinePass(_meshes, _outlineShader);
        _overlayPass = new WorldOverlayPass(sprites, texts);
        _ui = new UIRenderer(sprites, texts);
        _warmup = new PassWarmup(_meshes, _shadowPass, _meshPass, _outlinePass, _overlayPass);
        _filterWarmup = new FilterWarmup(_smoothing);
        _hiddenUpload = new HiddenWorldUpload(_meshes, _textures);
        TextMeasurer = new FontTextMeasurer(_font);
    }

    /// <summary>The game's font atlas, for whatever else draws text in the window.</summary>
    public FontAtlas Font => _font;

    /// <summary>The shader that draws <see cref="Font"/>'s glyphs.</summary>
    public TextShader TextShader => _textShader;

    /// <summary>The bytes of the render targets the last frame that showed the world drew into: the shadow map and the smoothing pass's target.</summary>
    public long TargetBytes => (_shadowDrawn ? _shadowMap.Bytes : 0) + (_smoothed ? _smoothing!.TargetBytes : 0);

    /// <summary>Measures texts as this renderer draws them.</summary>
    public ITextMeasurer TextMeasurer { get; }

    /// <summary>Draws the frame; call between BeginDrawing and EndDrawing.</summary>
    public void Draw(EngineHost host)
    {
        var rendering = host.GetSystem<RenderingSystem>();
        var ui = host.GetSystem<UISystem>();
        var screen = new Vector2(host.Screen.Width, host.Screen.Height);
        bool hidden = rendering.WorldHidden;
        // Only under a cover: a frame that shows a scene is full enough.
        var work = CoveredFrameSchedule.Choose(rendering, firstFrame: !_drawnOnce, _warmup.Done, _filterWarmup.Done);
        bool warming = work == CoveredFrameWork.PassWarmup;
        bool drawingCovered = work == CoveredFrameWork.CoveredDraw;
        _drawnOnce = true;
        float aspect = screen.Y > 0f ? screen.X / screen.Y : 1f;
        if (warming) _warmup.DrawInTarget(aspect, screen);
        else if (work == CoveredFrameWork.FilterWarmup) _filterWarmup.Draw(screen);

        if (hidden)
        {
            _hiddenUpload.Run(rendering, ui);
            if (drawingCovered) DrawCoveredPart(host, rendering, ui, screen);
            Raylib.ClearBackground(Raylib_cs.Color.Black);
        }
        else
        {
            DrawCameras(host, rendering, ui, screen, WorldParts.All);
            // Shown, the world has been drawn as asked.
            if (rendering.CoveredDrawPending) FinishCoveredDraw(rendering);
        }
        ui.CollectDrawItems(null, _items);
        _ui.Draw(_items, screen);
        _items.Clear();
        if (warming) _warmup.DrawAfterFrame(aspect);

        if (++_framesSinceSweep < FramesBetweenSweeps) return;
        _framesSinceSweep = 0;
        _meshes.ReleaseUnused();
    }

    // A software GL driver's first drawing of a new world costs some milliseconds beyond its later ones (the scene's
    // buffers, textures and states at their first use): drawn here, before the frame's clear, in covered frames with
    // nothing else to do, the frame that first shows the world does not pay it.
    private void DrawCoveredPart(EngineHost host, RenderingSystem rendering, UISystem ui, Vector2 screen)
    {
        DrawCameras(host, rendering, ui, screen, _coveredPart);
        if (_coveredPart == WorldParts.Meshes) _coveredPart = WorldParts.Overlays;
        else FinishCoveredDraw(rendering);
    }

    private void FinishCoveredDraw(RenderingSystem rendering)
    {
        _coveredPart = WorldParts.Meshes;
        rendering.CoveredDrawDone();
    }

    // Each camera from the lowest depth: its clear, its world, the canvases bound to it; of them only the parts asked.
    private void DrawCameras(EngineHost host, RenderingSystem rendering, UISystem ui, Vector2 screen, WorldParts parts)
    {
        var cameras = rendering.Cameras;
        bool meshes = (parts & WorldParts.Meshes) != 0;
        bool overlays = (parts & WorldParts.Overlays) != 0;
        // Each camera's view and lights once a frame, for its shadow map and its meshes alike.
        for (int i = 0; i < cameras.Count; i++) _views.Add(CameraView.Of(cameras[i], cameras[i].Aspect));
        // Before anything is drawn to the window: the map has a framebuffer of its own.
        var (shadowed, shadow) = meshes ? DrawShadowMap(rendering.MeshRenderers) : (null, null);
        // Unseen, a part is drawn straight to the window, which the cover's frame clears after it.
        bool whole = parts == WorldParts.All;
        bool filtered = whole && _smoothing != null && _smoothing.Begin(host.Screen.Width, host.Screen.Height);
        if (whole)
        {
            _shadowDrawn = shadowed != null;
            _smoothed = filtered;
        }

        // Nothing may show last frame's leftovers, whatever the first camera clears.
        if (cameras.Count == 0 || cameras[0].ClearFlags != CameraClearFlags.SolidColor) Raylib.ClearBackground(Raylib_cs.Color.Black);

        for (int i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            Clear(camera);
            var view = _views[i];
            view.Begin();
            if (meshes) _meshPass.Draw(view, rendering.MeshRenderers, camera == shadowed ? shadow : null);
            if (overlays)
            {
                _outlinePass.Draw(view, rendering.Outlines, screen);
                _overlayPass.Draw(rendering, camera);
            }
            Raylib.EndMode3D();
            if (!overlays) continue;

            ui.CollectDrawItems(camera, _items);
            if (filtered && _items.Count > 0)
            {
                _smoothing!.End();
                filtered = false;
            }
            _ui.Draw(_items, screen);
        }
        if (filtered) _smoothing!.End();
        _views.Clear();
    }

    // One shadow map a frame, for the first camera that shows something casting a shadow.
    private (Camera? Camera, ShadowView? View) DrawShadowMap(IReadOnlyList<MeshRenderer> renderers)
    {
        for (int i = 0; i < _views.Count; i++)
            if (_shadowPass.Draw(_views[i], renderers) is { } view) return (_views[i].Camera, view);
        return (null, null);
    }

    public void Dispose()
    {
        _shadowMap.Dispose();
        _depthShader.Dispose();
        _meshes.Dispose();
        _textures.Dispose();
        _litShader.Dispose();
        _outlineShader.Dispose();
        _textShader.Dispose();
        _font.Dispose();
        _smoothing?.Dispose();
    }

    private static void Clear(Camera camera)
    {
        switch (camera.ClearFlags)
        {
            case CameraClearFlags.SolidColor:
                Raylib.ClearBackground(camera.BackgroundColor.ToRaylib());
                break;
            case CameraClearFlags.DepthOnly:
                Rlgl.DrawRenderBatchActive();
                NativeGl.Clear(NativeGl.DepthBufferBit);
                break;
        }
    }
}
