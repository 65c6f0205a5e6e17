/*
 * Plays finger gestures against a live scene and reads the outcome from the toys' outlines,
 * kinematic flags and positions, from the recorded picks and from the bar's boxes. BuildScene
 * joins the parts through shared variables: the panel publishes the object under the pointer in
 * _hit and the release position in a second variable, and the handler answers by touching,
 * lifting, dropping or picking a toy. The constructor spawns the toys and lets ten frames pass
 * before a test acts. Tests then alternate pointer calls with counted frames, so the lift and
 * flight lengths in frames decide what each assertion sees.
 */
using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.Game;

/// <summary>
/// The whole move through real parts: a fake pointer on a full-screen touch panel over an orthographic camera,
/// ray casts into the physics world, the input handler, and the bar, whose input commands block the panel as
/// the scene wires them. Two ball toys lie on the floor, A on the left and B on the right.
/// </summary>
public class TouchInputTests : BarTest
{
    /// <summary>
    /// The handler's lift duration is built from this count, so waits can be stated as parts of a
    /// lift: 8 frames is halfway, 18 is past the end.
    /// </summary>
    private const int LiftFrames = 16;
    /// <summary>
    /// The lift runs along negative Z, towards the camera: a toy at z -0.5 comes to rest at z -2.5.
    /// </summary>
    private const float LiftDistance = 2f;
    private static readonly Vector3 StartA = new(-1f, 1f, -0.5f);
    private static readonly Vector3 StartB = new(1f, 1f, -0.5f);

    /// <summary>
    /// Field initialisers run before any base constructor, so these variables exist whenever
    /// BuildScene is called to wire them.
    /// </summary>
    private readonly SceneObjectVariable _hit = new();
    private readonly CameraVariable _camera = new();
    private readonly LayerMaskVariable _layers = new() { _value = TestToys.ToyMask };
    /// <summary>
    /// Keeps the position as it was at the moment of the pick, because the flight into the box
    /// moves the toy afterwards.
    /// </summary>
    private readonly List<(ToyView? Toy, Vector3 Position)> _picks = new();
    private readonly FakePointer _pointer;
    private readonly ToyView _a;
    private readonly ToyView _b;
    private InputPanel _panel = null!;
    private UserInputHandler _handler = null!;

    public TouchInputTests()
    {
        _pointer = new FakePointer(Host, Frame);
        Pick.OnValueChangedHandler += toy => _picks.Add((toy, toy!.Transform.Position));
        _a = Toys.Spawn("a", StartA, "A");
        _b = Toys.Spawn("b", StartB, "B");
        Step(10);
    }

    protected override void BuildScene()
    {
        base.BuildScene();
        var eye = new SceneObject("Camera");
        eye.Transform.Position = new Vector3(0f, 0f, -20f);
        _camera._value = eye.AddComponent<Camera>();

        var canvas = SceneObject.Create<RectTransform>("Canvas").AddComponent<Canvas>();
        var panelObject = SceneObject.Create<RectTransform>("Touch panel", canvas.Transform);
        ((RectTransform)panelObject.Transform).StretchToParent();
        panelObject.AddComponent<Image>().Color = Color.Clear;
        _panel = panelObject.AddComponent<InputPanel>();
        _panel.targetCheckLayerVar = _layers;
        _panel.viewCameraVar = _camera;
        _panel.hitObjectVar = _hit;
        // The panel and the handler must hold this same instance; with two separate ones a release
        // would never reach the handler.
        var released = new Vector3Variable();
        _panel.pointerUpPositionVar = released;

        _handler = new SceneObject("Input").AddComponent<UserInputHandler>();
        _handler.pointerUpPositionVar = released;
        _handler.userTouchHitVar = _hit;
        _handler.userPickToyVar = Pick;
        _handler.pullPickToyUpDitanceCfg = new FloatVariable { _value = LiftDistance };
        // A whole number of frames, so that the tests can count steps instead of comparing
        // seconds.
        _handler.pullingToyDuration = LiftFrames * Frame;

        Wire(Bar.disableInputCmd!, _panel.In_DisableInput);
        Wire(Bar.enableInputCmd!, _panel.In_EnableInput);
    }

    /// <summary>
    /// The pointer stays down from A to B, so the touch has to change hands without a release: A
    /// loses its outline and returns to physics, B is touched in its place, and the one pick at the
    /// end is B.
    /// </summary>
    [Fact]
    public void Touch_drag_onto_another_toy_and_release_drops_the_first_and_picks_the_second()
    {
        _pointer.Press(ScreenPoint(StartA));
        // Half of the 16 lift frames, so A has visibly left its start but has not arrived.
        Step(8);
        AssertTouched(_a);
        Assert.True(_a.Transform.Position.Z < StartA.Z - 0.1f, "A is being lifted");

        DragTo(StartB);
        Step(8);

        // The pattern accepts both a missing outline and a disabled one.
        Assert.False(_a.GetComponent<Outline>() is { Enabled: true });
        Assert.False(_a.mainRigid!.IsKinematic);
        AssertTouched(_b);

        _pointer.Release();
        Assert.Equal([_b], _picks.Select(p => p.Toy));
        Assert.Same(_b, Boxes[0]);
        // The flight itself plus ten frames of margin before the resting place is compared.
        Step(FlightFrames + 10);
        VectorAssert.Near(BoxPosition(0), _b.Transform.Position);
        Assert.False(_b.GetComponent<Outline>() is { Enabled: true });
        // The pick took B off the ground list, while the dropped A still belongs to it.
        Assert.Equal([_a], Toys.Ground.Value);
        // A fell back onto the floor.
        Assert.Equal(StartA.Z, _a.Transform.Position.Z, 0.05f);
    }

    /// <summary>
    /// Lets go over empty floor after only three lift frames. Nothing may be published as a pick,
    /// and the 20 frames afterwards give A time to fall back to its starting height.
    /// </summary>
    [Fact]
    public void Touch_drag_off_and_release_drops_the_toy_and_picks_nothing()
    {
        _pointer.Press(ScreenPoint(StartA));
        Step(3);
        DragTo(new Vector3(0f, -2f, 0f));
        _pointer.Release();
        Step(20);

        Assert.Empty(_picks);
        Assert.All(Boxes.Value, Assert.Null);
        Assert.False(_a.GetComponent<Outline>() is { Enabled: true });
        Assert.False(_a.mainRigid!.IsKinematic);
        Assert.Equal(StartA.Z, _a.Transform.Position.Z, 0.05f);
    }

    /// <summary>
    /// One press can leave a toy and come back to it; the second touch must count in full, so that
    /// the release picks the toy.
    /// </summary>
    [Fact]
    public void Drag_off_and_back_touches_the_toy_again_and_picks_it()
    {
        _pointer.Press(ScreenPoint(StartA));
        Step(3);
        DragTo(new Vector3(-1f, -2f, 0f));
        Step(20);
        Assert.False(_a.GetComponent<Outline>() is { Enabled: true });

        DragTo(StartA);
        // The toy was touched again only moments ago, so its outline may have any width from 0 to
        // 5.
        AssertTouched(_a, fading: true);
        _pointer.Release();

        Assert.Equal([_a], _picks.Select(p => p.Toy));
        Assert.Same(_a, Boxes[0]);
    }

    [Fact]
    public void Holding_past_the_lift_time_rests_the_toy_kinematic_at_the_lift_distance_and_wiggling_changes_nothing()
    {
        var press = ScreenPoint(StartA);
        // Taken from where the toy really lies before the press, not from StartA, since it may
        // have settled slightly.
        var lifted = _a.Transform.Position - new Vector3(0f, 0f, LiftDistance);
        _pointer.Press(press);
        // Alternates between 8 pixels to the right and the press point, ending on the latter
        // because 8 % 2 is 0. The pointer stays on A throughout.
        for (int i = 1; i <= 8; i++) _pointer.MoveTo(press + new Vector2(i % 2 * 8f, 0f));
        // The same toy published again, as a second press on it would.
        Host.Invoke(() => _hit.Value = _a.SceneObject);
        // The outline is at full width while the body is still dynamic: a toy turns kinematic at
        // the end of its lift, not at the touch.
        Assert.Equal(5f, _a.GetComponent<Outline>()!.Width);
        Assert.False(_a.mainRigid!.IsKinematic);

        // A full lift length on top of the frames already run, so the lift is over by the next
        // line.
        Step(LiftFrames);

        Assert.True(_a.mainRigid.IsKinematic);
        VectorAssert.Near(lifted, _a.Transform.Position);
        Step(64);
        VectorAssert.Near(lifted, _a.Transform.Position);
        AssertTouched(_a);
        Assert.Empty(_picks);
    }

    [Fact]
    public void Releasing_mid_lift_stops_the_lift_where_it_is_and_picks_the_toy_from_there()
    {
        // Stretches the lift to 64 frames; the 8 stepped below are then an eighth of it, well away
        // from both ends.
        _handler.pullingToyDuration = 4 * LiftFrames * Frame;
        _pointer.Press(ScreenPoint(StartA));
        Step(LiftFrames / 2);
        _pointer.Release();

        var (toy, position) = Assert.Single(_picks);
        Assert.Same(_a, toy);
        // With the constants above the range is z -2.4 to -0.6, which rules out both an untouched
        // toy and a finished lift.
        Assert.InRange(position.Z, StartA.Z - LiftDistance + 0.1f, StartA.Z - 0.1f);
        // The lift would still be running now; it must not pull the toy out of its box.
        Step(4 * LiftFrames);
        VectorAssert.Near(BoxPosition(0), _a.Transform.Position);
    }

    /// <summary>
    /// A second press during the flight must neither touch B nor, on its release, drop A. Once the
    /// flight is over the panel opens again and B can be picked as usual.
    /// </summary>
    [Fact]
    public void The_bar_blocks_the_panel_during_a_flight_without_dropping_the_flying_toy()
    {
        _pointer.Tap(ScreenPoint(StartA));
        // The block is already in place when the tap returns, before any flight frame is stepped
        // here.
        Assert.True(_panel.IsInputBlocked);

        _pointer.Press(ScreenPoint(StartB));
        Step(3);
        Assert.False(_b.GetComponent<Outline>() is { Enabled: true });
        _pointer.Release();
        Assert.True(_a.mainRigid!.IsKinematic);

        Step(FlightFrames);
        Assert.False(_panel.IsInputBlocked);
        VectorAssert.Near(BoxPosition(0), _a.Transform.Position);
        _pointer.Tap(ScreenPoint(StartB));
        Assert.Equal([_a, _b], _picks.Select(p => p.Toy));
    }

    [Fact]
    public void Clicks_shorter_than_a_frame_pick_each_toy_they_land_on()
    {
        // Press and release both written before one frame, as the window reports a quick click.
        var pointer = Host.GetSystem<InputSystem>().State;
        // Each click is followed by more than a whole flight, because the panel is blocked until
        // the first toy has landed.
        foreach (var toy in (Vector3[])[StartA, StartB])
        {
            pointer.SetPointer(ScreenPoint(toy), pressed: true);
            pointer.SetPointer(ScreenPoint(toy), pressed: false);
            Step(FlightFrames + 10);
        }

        Assert.Equal([_a, _b], _picks.Select(p => p.Toy));
        Assert.Equal([_a, _b], Boxes.Value.Take(2));
    }

    /// <summary>
    /// The hit is cleared from inside the pick notification, while the release is still being
    /// handled. A cleared hit normally drops the touched toy, so the handler must by then no longer
    /// treat A as merely touched; a dropped A would be non-kinematic and miss its box.
    /// </summary>
    [Fact]
    public void A_hit_published_while_the_pick_is_heard_does_not_drop_the_picked_toy()
    {
        // As a scene would do that switched the panel off (which clears the hit) on the bar's disable command.
        Pick.OnValueChangedHandler += _ => _hit.Value = null;
        _pointer.Press(ScreenPoint(StartA));
        Step(LiftFrames / 2);
        _pointer.Release();
        Step(FlightFrames + 10);

        Assert.Same(_a, Boxes[0]);
        Assert.True(_a.mainRigid!.IsKinematic);
        VectorAssert.Near(BoxPosition(0), _a.Transform.Position);
    }

    /// <summary>
    /// The second value is how often the hit changes over press and release together. The floor
    /// alone gives 1, since the panel publishes whatever object the mask lets through, and the
    /// handler must then ignore what is not a toy.
    /// </summary>
    [Theory]
    [InlineData("empty space", 0)]
    [InlineData("no camera", 0)]
    [InlineData("no layer in the mask", 0)]
    [InlineData("panel blocked", 0)]
    [InlineData("only the floor's layer in the mask", 1)]
    public void A_press_that_meets_no_toy_touches_nothing(string situation, int published)
    {
        // Worked out before the switch, because ScreenPoint needs the camera that one case
        // removes.
        var target = ScreenPoint(situation == "empty space" ? new Vector3(0f, -2f, 0f) : StartA);
        switch (situation)
        {
            case "no camera": _camera.Value = null; break;
            case "no layer in the mask": _layers.Value = 0; break;
            case "panel blocked": _panel.In_DisableInput(); break;
            case "only the floor's layer in the mask": _layers.Value = 1; break;
        }
        // Counting starts after the situation is set up, so only the press and release below
        // contribute.
        int publishedNow = 0;
        _hit.OnValueChangedHandler += _ => publishedNow++;

        _pointer.Press(target);
        Step(20);
        _pointer.Release();

        Assert.Equal(published, publishedNow);
        Assert.False(_a.GetComponent<Outline>() is { Enabled: true });
        Assert.Equal(StartA.Z, _a.Transform.Position.Z, 0.05f);
        Assert.Empty(_picks);
    }

    /// <summary>
    /// Waits two frames past the lift, so the toy is held kinematic when the panel goes. Disabling
    /// clears the hit, which releases the toy to physics, and the late pointer release has nothing
    /// left to pick.
    /// </summary>
    [Fact]
    public void Disabling_the_panel_drops_the_touched_toy()
    {
        _pointer.Press(ScreenPoint(StartA));
        Step(LiftFrames + 2);
        Assert.True(_a.mainRigid!.IsKinematic);

        _panel.Enabled = false;
        Step(20);

        Assert.Null(_hit.Value);
        Assert.False(_a.mainRigid.IsKinematic);
        Assert.False(_a.GetComponent<Outline>() is { Enabled: true });
        _pointer.Release();
        Assert.Empty(_picks);
    }

    /// <summary>
    /// Moves in eight equal parts, so that the pointer passes over what lies between; the last
    /// factor is 8 / 8, which lands exactly on the target.
    /// </summary>
    private void DragTo(Vector3 world)
    {
        var from = _pointer.Position;
        var to = ScreenPoint(world);
        for (int i = 1; i <= 8; i++) _pointer.MoveTo(Vector2.Lerp(from, to, i / 8f));
    }

    /// <summary>
    /// Needs a camera in the variable. Depth is dropped: under the orthographic view a toy lifted
    /// along Z keeps its screen point, so StartA still addresses A in mid-lift.
    /// </summary>
    private Vector2 ScreenPoint(Vector3 world)
    {
        var screen = _camera.Value!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>
    /// A toy counts as touched when its outline is green and 5 wide; the fading flag admits any
    /// width up to that, for checks made right after the touch.
    /// </summary>
    private static void AssertTouched(ToyView toy, bool fading = false)
    {
        var outline = toy.GetComponent<Outline>();
        Assert.NotNull(outline);
        Assert.Equal(Color.Green, outline.Color);
        if (fading) Assert.InRange(outline.Width, 0f, 5f);
        else Assert.Equal(5f, outline.Width);
    }

    /// <summary>
    /// Gives each command its own listener object, whose response list holds the call to make when
    /// the command is raised.
    /// </summary>
    private static void Wire(GameEvent command, Action call)
    {
        var listener = new SceneObject("Listener").AddComponent<GameEventListener>();
        listener.Event = command;
        listener.Response.Add(call);
    }
}
