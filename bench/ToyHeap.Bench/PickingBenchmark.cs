/*
 * Meters frames in which a pointer wiggles over a held toy while six boxed toys turn and the rest
 * lie in a pile. Run creates the shared variables and hands them to BuildScene, which wires the
 * touch panel, the input handler and the bar to the same instances. Run then lets the copies
 * settle, sends six of them to the bar by writing the pick variable, and presses on another
 * through the pointer. A warm-up comes before the metering, and the closing line prints what the
 * scene really held.
 */
using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Content.Levels;
using ToyHeap.Game.Content.Toys;
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Bench;

/// <summary>
/// Steady play around the bar: six toys spinning in their boxes, 60 real toys (seven kinds) lying in the pile, and a held toy that
/// the pointer wiggles over (a ray cast every frame through the touch panel). Time and bytes allocated per frame.
/// </summary>
internal static class PickingBenchmark
{
    /// <summary>
    /// Given both to the templates and to the panel's ray mask; the two have to agree, or the
    /// pointer's ray finds no toy.
    /// </summary>
    private const int ToyLayer = 8;

    public static void Run()
    {
        using var host = new EngineHost(new NullBackend(), new EngineOptions { InMemorySettings = true, DataFolder = Path.GetTempPath(), RandomSeed = 1, ScreenWidth = 540, ScreenHeight = 960 });
        host.Start();
        var ground = new ToyViewClassListVariable();
        var pick = new ToyViewVariable();
        var hit = new SceneObjectVariable();
        var released = new Vector3Variable();
        Camera camera = null!;
        // The builder assigns camera when it runs, so camera stays null until the scene has been
        // loaded.
        SceneLoader.Register("Picking", () => camera = BuildScene(ground, pick, hit, released));
        SceneLoader.Load("Picking");
        host.Step(1f / 60f);

        var templates = new List<SceneObject>();
        for (int kind = 0; kind < 7; kind++) templates.Add(ToyTemplateFactory.Create(ToyShapes.All[kind], ground, ToyLayer).SceneObject);
        var pile = new List<ToyView>();
        for (int i = 0; i < 66; i++)
        {
            // Copies 0 to 5 take one template each, so the six sent to the bar all differ; copies
            // 6 to 65 share template 6.
            var template = templates[i < 6 ? i : 6];
            var copy = Objects.Instantiate(template);
            // Six to a row, 0.95 apart: copy 20 falls in column 2 of row 3, at x = -0.5, y =
            // -0.15. The floor's upper face is at z = 0 and up is -z, so the copies start half a
            // unit above it.
            copy.Transform.Position = new Vector3(-2.4f + i % 6 * 0.95f, -3f + i / 6 * 0.95f, -0.5f);
            var toy = copy.GetComponent<ToyView>()!;
            toy.rootTemplate = template;
            pile.Add(toy);
        }
        const float dt = 1f / 60f;
        host.StepFrames(120, dt);
        for (int i = 0; i < 6; i++)
        {
            // Each pick gets 30 frames, half a second, before the next one overwrites the
            // variable.
            host.Invoke(() => pick.Value = pile[i]);
            host.StepFrames(30, dt);
        }

        var pointer = new FakePointer(host, dt);
        // Projected after the settling and the picks, so the press aims at where the toy lies now,
        // not where it was spawned.
        var screen = camera.WorldToScreenPoint(pile[20].Transform.Position);
        var press = new Vector2(screen.X, screen.Y);
        pointer.Press(press);
        for (int i = 0; i < 120; i++) pointer.MoveTo(press + new Vector2(i % 2 * 8f, 0f)); // warm up: lift, outline, JIT

        // The offset alternates between 0 and 8 pixels, so the pointer changes place on each
        // metered frame.
        FrameMeter.Measure("picking: 6 boxed toys spinning, 60 in the pile, a held toy dragged over", 2000,
            i => pointer.MoveTo(press + new Vector2(i % 2 * 8f, 0f)));
        int boxed = Objects.FindFirst<ToyBoxGroup>()!.toyInBoxesListVar!.Value.Count(t => t is not null);
        Console.WriteLine($"  checked: {boxed} toys boxed, held toy outlined: {pile[20].GetComponent<Outline>() is { Width: > 0f }}");
    }

    private static Camera BuildScene(ToyViewClassListVariable ground, ToyViewVariable pick, SceneObjectVariable hit, Vector3Variable released)
    {
        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(0f, 0f, 0.5f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(100f, 100f, 1f);

        var eye = new SceneObject("Camera");
        eye.Transform.Position = new Vector3(0f, 0f, -20f);
        var camera = eye.AddComponent<Camera>();

        var left = new SceneObject("Left box");
        left.Transform.Position = new Vector3(-3.3f, -4f, -1f);
        var bar = new SceneObject("Bar").AddComponent<ToyBoxGroup>();
        bar.userPickToyVar = pick;
        bar.positionToSpawnSuccessMatchingVfxVar = new Vector3Variable();
        bar.toyInBoxesListVar = new ToyViewClassListVariable();
        bar.activeToyListVar = ground;
        bar.onToyBoxFullEvent = new GameEvent();
        bar.successMatchToyEvent = new GameEvent();
        bar.disableInputCmd = new GameEvent();
        bar.enableInputCmd = new GameEvent();
        bar.outsideLeftBoxTrans = left.Transform;
        bar.animConfig.scaleForToyInsideBoxVar = new FloatVariable { Value = 0.6f };
        bar.animConfig.rotateInBoxSpeed = new Vector3(0f, 60f, 0f);

        var canvas = SceneObject.Create<RectTransform>("Canvas").AddComponent<Canvas>();
        var panelObject = SceneObject.Create<RectTransform>("Touch panel", canvas.Transform);
        ((RectTransform)panelObject.Transform).StretchToParent();
        panelObject.AddComponent<Image>().Color = Color.Clear;
        var panel = panelObject.AddComponent<InputPanel>();
        // Only the toys' bit is set: 1 << 8 = 256.
        panel.targetCheckLayerVar = new LayerMaskVariable { Value = 1 << ToyLayer };
        panel.viewCameraVar = new CameraVariable { Value = camera };
        panel.hitObjectVar = hit;
        panel.pointerUpPositionVar = released;

        var handler = new SceneObject("Input").AddComponent<UserInputHandler>();
        // The same instances the panel and the bar hold: the handler gets the panel's hit and
        // release through them and passes its pick on to the bar.
        handler.pointerUpPositionVar = released;
        handler.userTouchHitVar = hit;
        handler.userPickToyVar = pick;
        handler.pullPickToyUpDitanceCfg = new FloatVariable { Value = 2f };
        return camera;
    }
}
