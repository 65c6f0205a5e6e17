/*
 * Checks who owns a pointer press between going down and coming up, using two buttons laid over a
 * full-screen panel that records its events. The constructor builds the canvas and the pointer for
 * each test, so click counts and panel events start empty. A test moves the pointer in screen
 * pixels, then compares the two counts with the panel's event list, which shows whether a press
 * went to a button, to the panel or to neither.
 */
using System.Numerics;

namespace ToyHeap.Engine.Tests;

public sealed class PressCaptureTests : HostTest
{
    private readonly Button _a;
    private readonly Button _b;
    private readonly PointerRecorder _panel;
    private readonly FakePointer _pointer;
    private int _clicksA;
    private int _clicksB;

    // On a 540 × 960 screen (canvas scale 0.5): A is left of centre, B right of it, the panel under both.
    private static readonly Vector2 OverA = new(170f, 480f);
    /// <summary>
    /// B's centre is 270 + 200 × 0.5 = 370, and its 300 units become 150 pixels, so it spans x 295
    /// to 445 and y 405 to 555. A spans x 95 to 245.
    /// </summary>
    private static readonly Vector2 OverB = new(370f, 480f);
    /// <summary>
    /// At y 100 this is clear of both buttons, so only the panel is hit.
    /// </summary>
    private static readonly Vector2 OverPanel = new(270f, 100f);

    public PressCaptureTests()
    {
        var canvas = UITestObjects.Canvas("Canvas").Transform;
        // Created before the buttons, which puts it beneath them; created after, it would take
        // their presses.
        _panel = UITestObjects.FullScreenImage("Touch panel", canvas).SceneObject.AddComponent<PointerRecorder>();
        _a = UITestObjects.Button("A", canvas, new Vector2(300f, 300f), new Vector2(-200f, 0f));
        _b = UITestObjects.Button("B", canvas, new Vector2(300f, 300f), new Vector2(200f, 0f));
        _a.onClick.Add(() => _clicksA++);
        _b.onClick.Add(() => _clicksB++);
        _pointer = new FakePointer(Host);
    }

    [Fact]
    public void Press_and_release_on_a_button_clicks_it_once()
    {
        _pointer.Tap(OverA);
        // Extra frames would expose a click that repeats after the release.
        Host.StepFrames(3);

        Assert.Equal((1, 0), (_clicksA, _clicksB));
        Assert.Empty(_panel.Events);
    }

    [Fact]
    public void Press_on_one_button_and_release_over_another_clicks_neither()
    {
        _pointer.Press(OverA);
        Assert.True(_a.IsPressed);

        _pointer.MoveTo(OverB);
        Assert.False(_a.IsPressed);
        // B is under a held pointer but did not receive the press, so it must not look pressed.
        Assert.False(_b.IsPressed);

        _pointer.Release();
        Assert.Equal((0, 0), (_clicksA, _clicksB));
    }

    [Fact]
    public void Leaving_the_button_and_coming_back_before_release_still_clicks()
    {
        _pointer.Press(OverA);
        _pointer.MoveTo(OverPanel);
        // This is (190, 500), a different point from the press but still inside A.
        _pointer.MoveTo(OverA + new Vector2(20f, 20f));
        Assert.True(_a.IsPressed);
        _pointer.Release();

        Assert.Equal(1, _clicksA);
        Assert.Empty(_panel.Events);
    }

    [Fact]
    public void A_drag_belongs_to_the_panel_it_began_on_even_over_a_button()
    {
        _pointer.Drag(OverPanel, OverB, frames: 4);

        // Four frames of movement give four drags. The begin comes before the first of them, and
        // the up comes before the end.
        Assert.Equal(["down", "begin", "drag", "drag", "drag", "drag", "up", "end"], _panel.Events);
        Assert.Equal(OverB, _panel.LastPosition);
        // The hit object follows the pointer even though the events still go to the panel.
        Assert.Equal("B", _panel.LastHitObject?.Name);
        Assert.Equal((0, 0), (_clicksA, _clicksB));
    }

    [Fact]
    public void Turning_ui_input_off_mid_press_drops_the_press_without_release_or_click()
    {
        _pointer.Press(OverA);
        UIInput.Enabled = false;
        // No frame is stepped in between: switching off clears the press at once.
        Assert.False(_a.IsPressed);
        _pointer.Release();
        UIInput.Enabled = true;
        _pointer.Press(OverPanel);
        _pointer.Release();

        Assert.Equal(0, _clicksA);
        // Just the second press is listed, so input works again and nothing of the dropped press
        // reached the panel.
        Assert.Equal(["down", "up"], _panel.Events);
    }

    [Fact]
    public void A_click_shorter_than_a_frame_still_presses_releases_and_clicks()
    {
        var state = Host.GetSystem<InputSystem>().State;
        // Both changes arrive before the frame is stepped, so keeping only the latest state would
        // lose the press.
        state.SetPointer(OverA, pressed: true);
        state.SetPointer(OverA, pressed: false);
        Host.Step(Frame);

        Assert.Equal(1, _clicksA);
        Assert.True(state.DownThisFrame && state.UpThisFrame && !state.Held);
    }

    [Fact]
    public void Pointer_state_reports_down_held_and_up_frames_in_screen_pixels()
    {
        var seen = new List<string>();
        // Adds one entry per frame, so the list shows what game code reads in each.
        Host.AddPhaseHandler(FramePhase.BeforeDraw, () =>
            seen.Add($"{(Input.PointerDown ? "down" : "")}{(Input.PointerHeld ? "held" : "")}{(Input.PointerUp ? "up" : "")}@{Input.PointerPosition.X},{Input.PointerPosition.Y}"));

        _pointer.Press(new Vector2(10f, 950f));
        _pointer.MoveTo(new Vector2(20f, 940f));
        _pointer.Release();
        Host.Step(Frame);

        // The press frame counts as both down and held, the release frame as up only. The position
        // stays after the release.
        Assert.Equal(["downheld@10,950", "held@20,940", "up@20,940", "@20,940"], seen);
    }

    [Fact]
    public void A_button_that_hides_itself_on_click_gets_no_more_events()
    {
        _a.onClick.Add(() => _a.SceneObject.SetActive(false));

        _pointer.Tap(OverA);
        _pointer.Tap(OverA);

        Assert.Equal(1, _clicksA);
        // These come from the second tap, which falls through to the panel once A is hidden; the
        // first tap gave the panel nothing.
        Assert.Equal(["down", "up"], _panel.Events);
    }
}
