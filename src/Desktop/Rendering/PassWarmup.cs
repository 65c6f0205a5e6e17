using System.Numerics;
using Raylib_cs;
using ToyHeap.Engine;

namespace ToyHeap.Desktop.Rendering;

/// <summary>
/// Draws a speck of a toy once through each pass in every state the game draws with (the shadow map, lit meshes with
/// and without it, a world sprite and text, the two outline modes), over two frames, into the frame's own target
/// before its clear. A software GL driver compiles its code for a shader and state at their first draw, some
/// milliseconds each; drawn here, under a cover, a new world's covered draw, its first shown frames and a toy's first
/// touch need not pay for it. <see cref="CoveredFrameSchedule"/> says which frames it may use.
/// </summary>
internal sealed class PassWarmup(
    MeshCache meshes, ShadowPass shadowPass, MeshPass meshPass, OutlinePass outlinePass, WorldOverlayPass overlayPass)
{
    // Half the view's height in world units: the speck covers a pixel or two, whatever the window.
    private const float ViewHalfHeight = 400f;
    private const float OutlineWidth = 4f;

    private Fixture? _fixture;
    private ShadowView? _shadow;
    private Step _step;

    // A step a frame, each well under a frame's time beside the cover: the shadow map with the world's sprites and
    // texts, then the lit meshes and outlines.
    private enum Step { Shadows, Meshes, Done }

    /// <summary>True once every pass has been drawn once.</summary>
    public bool Done => _step == Step.Done;

    /// <summary>This frame's step, the part of it that draws into the frame's target: call before the target's first clear.</summary>
    public void DrawInTarget(float aspect, Vector2 screen)
    {
        if (_step == Step.Done) return;
        var fixture = _fixture ??= new Fixture();
        var view = fixture.View(aspect);
        view.Begin();
        if (_step == Step.Shadows)
        {
            overlayPass.Draw(fixture.Sprites, fixture.Texts);
        }
        else
        {
            meshPass.Draw(view, fixture.Renderers, _shadow);
            meshPass.Draw(view, fixture.Renderers, null);
            outlinePass.Draw(view, fixture.Renderers, Engine.Color.White, OutlineWidth, OutlineMode.VisibleOnly, screen);
            outlinePass.Draw(view, fixture.Renderers, Engine.Color.White, OutlineWidth, OutlineMode.All, screen);
            _step = Step.Done;
        }
        // What the speck drew leaves with the frame's clear; its mesh leaves the GPU with the fixture.
        Raylib.EndMode3D();
        if (_step == Step.Done) _fixture = null;
    }

    /// <summary>
    /// This frame's step, the part of it that draws into no target of the frame (the speck's upload, the shadow map):
    /// call once the frame is drawn, since the map has a framebuffer of its own and the scene's map, drawn over, is
    /// drawn again on the next frame.
    /// </summary>
    public void DrawAfterFrame(float aspect)
    {
        if (_step != Step.Shadows) return;
        var fixture = _fixture ??= new Fixture();
        meshes.Get(fixture.Renderers[0].Mesh!);
        _shadow = shadowPass.Draw(fixture.View(aspect), fixture.Renderers);
        // What is drawn over the frame after this (test ads, test purchases) is flat, as the UI left it.
        Rlgl.DisableDepthTest();
        _step = Step.Meshes;
    }

    /// <summary>The speck: a camera and, outside every scene, a toy-like box, a sprite and a text in front of it.</summary>
    private sealed class Fixture
    {
        private readonly Camera _camera;

        public Fixture()
        {
            var root = SceneObject.CreateTemplate("Pass Warm-up");
            var eye = SceneObject.CreateTemplate("Camera", root.Transform);
            eye.Transform.Position = new Vector3(0f, 0f, -20f);
            _camera = eye.AddComponent<Camera>();
            _camera.OrthographicSize = ViewHalfHeight;

            var box = SceneObject.CreateTemplate("Box", root.Transform);
            var renderer = box.AddComponent<MeshRenderer>();
            renderer.Mesh = Engine.Mesh.FromPrimitive("Pass Warm-up Box", Primitive.Box(Vector3.One), Engine.Color.White);
            renderer.CastsShadows = true;
            Renderers = [renderer];

            var picture = SceneObject.CreateTemplate("Sprite", root.Transform);
            picture.Transform.Position = new Vector3(0f, 0f, -1f);
            var sprite = picture.AddComponent<SpriteRenderer>();
            sprite.Sprite = new Sprite("Pass Warm-up Sprite", Texture.Solid("Pass Warm-up", 2, 2, Engine.Color.White));
            Sprites = [sprite];

            var label = SceneObject.CreateTemplate("Text", root.Transform);
            label.Transform.Position = new Vector3(0f, 0f, -1f);
            var text = label.AddComponent<WorldText>();
            text.Value = "a";
            Texts = [text];
        }

        public MeshRenderer[] Renderers { get; }

        public SpriteRenderer[] Sprites { get; }

        public WorldText[] Texts { get; }

        public CameraView View(float aspect) => CameraView.Of(_camera, aspect);
    }
}
