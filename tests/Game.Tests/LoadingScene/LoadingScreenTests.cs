/*
 * Checks the loading screen's order of steps, its frame timing and its handling of requests made
 * at awkward moments. LoadFirstScene builds a scene with the screen, its camera, a requester and a
 * FrameCall; events and handlers then write into _journal through Note, with frames counted from
 * _origin. RequestInNextFrame clears the journal and moves that origin, so expected timings start
 * at 0 with the change. Most tests first step past the start-up show, which takes 64 frames at the
 * default durations.
 */
using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.LoadingScene;

/// <summary>Calls an action from inside a frame's updates, as a button press or a game component would.</summary>
public sealed class FrameCall : Component
{
    public Action? Pending;

    protected override void Update()
    {
        // The field is cleared before the call, so an action that sets Pending again is kept for
        // the next frame and one that throws is not repeated.
        var call = Pending;
        Pending = null;
        call?.Invoke();
    }
}

/// <summary>Turns UI input on when its scene wakes, as the input system of a freshly loaded scene starts out.</summary>
public sealed class FreshSceneInput : Component
{
    protected override void Awake() => UIInput.Enabled = true;
}

public class LoadingScreenTests : GameHostTest
{
    private readonly GameEvent _start = new();
    private readonly GameEvent _covered = new();
    private readonly GameEvent _finished = new();
    private readonly List<(string What, long Frame)> _journal = new();
    private readonly List<string> _errors = new();
    /// <summary>
    /// The host frame that the journal counts as 0.
    /// </summary>
    private long _origin;
    private LoadingScreen _screen = null!;
    private Camera _camera = null!;
    private LoadingScreenRequester _requester = null!;
    private FrameCall _frameCall = null!;

    public LoadingScreenTests()
    {
        // The log event is static and outlives this test object, so Dispose has to take the
        // handler off again.
        EngineLog.Written += OnLog;
        foreach (var name in new[] { "Next", "Other" })
            SceneLoader.Register(name, () =>
            {
                // Noted by the scene's builder, so the entry gives the frame in which the scene is
                // really built and counts repeated loads.
                Note("built " + name);
                new SceneObject("Input").AddComponent<FreshSceneInput>();
            });
        _start.Subscribe(() => Note("start"));
        _covered.Subscribe(() => Note("covered"));
        _finished.Subscribe(() => Note("finished"));
    }

    public override void Dispose()
    {
        EngineLog.Written -= OnLog;
        base.Dispose();
    }

    private void OnLog(LogLevel level, string message)
    {
        if (level == LogLevel.Error) _errors.Add(message);
    }

    private void Note(string what) => _journal.Add((what, Host.FrameCount - _origin));

    /// <summary>
    /// Both switches in one string, so a journal entry shows their state at the very moment a
    /// handler runs.
    /// </summary>
    private string InputAndCamera() => $"input {(UIInput.Enabled ? "on" : "off")}, camera {(_camera.Enabled ? "on" : "off")}";

    private void LoadFirstScene(float close = 0.5f, float open = 0.5f, bool withCamera = true)
    {
        LoadScene(() =>
        {
            var obj = new SceneObject("LoadingScreen");
            _screen = obj.AddComponent<LoadingScreen>();
            _screen.closeScreenAnimationDuration = close;
            _screen.openScreenAnimationDuration = open;
            _screen.startLoadSceneEvent = _start;
            _screen.screenCoveredEvent = _covered;
            _screen.finishedLoadSceneEvent = _finished;
            _camera = new SceneObject("LoadingCamera", obj.Transform).AddComponent<Camera>();
            _camera.Enabled = false;
            // The camera object exists either way; only the reference is left out, which gives the
            // misconfigured case.
            if (withCamera) _screen.loadingCamera = _camera;
            _screen.requestCoverScreenAtStartHandler.Add(() => Note("cover at start: " + InputAndCamera()));
            _screen.requestCloseScreenHandler.Add(() => Note("cover: " + InputAndCamera()));
            _screen.requestOpenScreenHandler.Add(() => Note("uncover: " + InputAndCamera()));
            _frameCall = obj.AddComponent<FrameCall>();
            _requester = new SceneObject("Requester").AddComponent<LoadingScreenRequester>();
        }, "First");
        // The next frame to run is the first that the new scene sees, so it becomes frame 0.
        _origin = Host.FrameCount + 1;
    }

    // Starts a change from inside the next frame and counts frames from there.
    private void RequestInNextFrame(string scene)
    {
        _frameCall.Pending = () => _screen.Load(scene);
        _origin = Host.FrameCount + 1;
        _journal.Clear();
    }

    [Fact]
    public void The_start_up_show_covers_waits_uncovers_waits_and_announces_without_touching_input_or_camera()
    {
        LoadFirstScene();
        Step(70);

        Assert.Equal(
        [
            ("cover at start: input on, camera off", 0),
            ("uncover: input on, camera off", 32),
            ("finished", 64),
        ], _journal);
        Assert.False(_screen.IsAlreadyRunLoadingSceneProcess());
    }

    /// <summary>
    /// At 64 frames a second, the scene is built when the closing time is over, uncovering starts 5
    /// frames later, and the end follows after the opening time. For 0.25 and 1 second: 16, then 16
    /// + 5 = 21, then 21 + 64 = 85. With both at zero only the 5 frames remain.
    /// </summary>
    public static TheoryData<float, float, (string, long)[]> ChangeTimings() => new()
    {
        {
            0.5f, 0.5f,
            [
                ("start", 0), ("cover: input off, camera on", 0), ("built Next", 32),
                ("covered", 37), ("uncover: input off, camera on", 37), ("finished", 69),
            ]
        },
        {
            0f, 0f,
            [
                ("start", 0), ("cover: input off, camera on", 0), ("built Next", 0),
                ("covered", 5), ("uncover: input off, camera on", 5), ("finished", 5),
            ]
        },
        {
            0.25f, 1f,
            [
                ("start", 0), ("cover: input off, camera on", 0), ("built Next", 16),
                ("covered", 21), ("uncover: input off, camera on", 21), ("finished", 85),
            ]
        },
    };

    [Theory]
    [MemberData(nameof(ChangeTimings))]
    public void A_scene_change_runs_its_steps_in_order_and_gives_input_back_only_after_the_announcement(
        float close, float open, (string, long)[] expected)
    {
        LoadFirstScene(close, open);
        Step(100);
        string atFinish = string.Empty;
        // Subscribed after the start-up show, so its announcement is not mistaken for that of the
        // change.
        _finished.Subscribe(() => atFinish = InputAndCamera());

        RequestInNextFrame("Next");
        Step(100);

        Assert.Equal(expected, _journal);
        Assert.Equal("Next", SceneLoader.ActiveSceneName);
        // The new scene's input came up on; the change switched it off again before uncovering.
        Assert.Equal("input off, camera on", atFinish);
        Assert.Equal("input on, camera off", InputAndCamera());
        Assert.False(_screen.IsAlreadyRunLoadingSceneProcess());
    }

    /// <summary>
    /// Points during a change at which a second request can arrive, the last being the announcement
    /// itself, when the change still counts as running.
    /// </summary>
    public static TheoryData<string> SecondRequestPlaces() =>
        new() { "between frames", "start listener", "cover request", "covered listener", "finished listener" };

    [Theory]
    [MemberData(nameof(SecondRequestPlaces))]
    public void A_request_while_a_change_runs_is_ignored_and_one_after_it_ends_is_accepted(string place)
    {
        LoadFirstScene();
        Step(70);
        Action second = () => _screen.Load("Other");
        switch (place)
        {
            case "start listener": _start.Subscribe(second); break;
            case "cover request": _screen.requestCloseScreenHandler.Add(second); break;
            case "covered listener": _covered.Subscribe(second); break;
            case "finished listener": _finished.Subscribe(second); break;
        }

        RequestInNextFrame("Next");
        Step(20);
        // Twenty frames in, the screen is still closing, which takes 32. This place has no case in
        // the switch because it needs no listener.
        if (place == "between frames") Host.Invoke(second);
        Step(80);

        Assert.DoesNotContain(_journal, entry => entry.What == "built Other");
        Assert.Equal("Next", SceneLoader.ActiveSceneName);
        Assert.Equal(1, _journal.Count(entry => entry.What == "finished"));

        // The change ended at frame 69 of the 100 stepped, so the same action is now accepted.
        Host.Invoke(second);
        Step(80);
        Assert.Equal("Other", SceneLoader.ActiveSceneName);
    }

    [Fact]
    public void A_finished_listener_that_requests_a_scene_during_the_start_up_show_gets_the_change()
    {
        LoadFirstScene();
        // Unlike at the end of a change, a request is accepted here. The listener stays subscribed
        // and asks again when the change finishes, but that request is ignored. Start-up takes 64
        // frames and the change 69, so both end within the 140 stepped.
        _finished.Subscribe(() => _screen.Load("Next"));

        Step(140);

        Assert.Equal("Next", SceneLoader.ActiveSceneName);
        Assert.Equal(2, _journal.Count(entry => entry.What == "finished"));
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_the_change_still_uncovers_gives_input_back_and_ends()
    {
        LoadFirstScene();
        Step(70);

        RequestInNextFrame("Missing");
        Step(100);

        Assert.Contains(_errors, message => message.Contains("[Missing]", StringComparison.Ordinal));
        // Uncovering comes at frame 37, as in a successful change, but neither the covered nor the
        // finished event is raised.
        Assert.Equal(
        [
            ("start", 0), ("cover: input off, camera on", 0), ("uncover: input off, camera on", 37),
        ], _journal);
        Assert.Equal("First", SceneLoader.ActiveSceneName);
        Assert.Equal("input on, camera off", InputAndCamera());

        Host.Invoke(() => _screen.Load("Next"));
        Step(80);
        Assert.Equal("Next", SceneLoader.ActiveSceneName);
    }

    [Fact]
    public void A_loading_screen_without_its_camera_is_marked_failed_shows_nothing_and_loads_nothing()
    {
        LoadFirstScene(withCamera: false);
        Step(70);
        Host.Invoke(() => _screen.Load("Next"));
        Step(80);

        Assert.True(_screen.isFailedConfig);
        // Not even the start-up show runs, so the journal stays empty from the first frame.
        Assert.Empty(_journal);
        Assert.Equal("First", SceneLoader.ActiveSceneName);
    }

    [Fact]
    public void A_custom_scene_with_delay_replaces_the_requesters_scene_for_later_requests()
    {
        LoadFirstScene();
        Step(70);
        // The requester belongs to the first scene and would go with it, but it is needed again
        // after the change.
        Objects.KeepAcrossLoads(_requester.SceneObject);
        _requester.nextSceneName = "Next";

        Host.Invoke(() => _requester.In_LoadCustomSceneWithDelay("Other", 1f));
        // The name is replaced at once, not when the delay ends.
        Assert.Equal("Other", _requester.nextSceneName);
        // One frame short of the one-second delay. The next 80 frames cover its end and the 32
        // frames of closing before the scene is built.
        Step(63);
        Assert.Equal("First", SceneLoader.ActiveSceneName);
        Step(80);
        Assert.Equal("Other", SceneLoader.ActiveSceneName);

        Host.Invoke(_requester.In_Process);
        Step(80);
        // In_Process takes no name, so the second build shows that the custom scene was kept, and
        // that loading the active scene builds it anew.
        Assert.Equal(2, _journal.Count(entry => entry.What == "built Other"));
    }

    [Fact]
    public void A_delayed_request_asks_for_the_name_held_when_the_delay_ends()
    {
        LoadFirstScene();
        Step(70);
        _requester.nextSceneName = "Next";

        Host.Invoke(() => _requester.In_ProcessWithDelay(0.5f));
        // Changed while the half-second delay runs; the request reads the field only at its end,
        // so "Next" is never asked for.
        _requester.nextSceneName = "Other";
        Step(100);

        Assert.Equal("Other", SceneLoader.ActiveSceneName);
    }

    [Fact]
    public void A_delayed_request_outlives_its_requester_but_not_the_scene_it_was_asked_in()
    {
        LoadFirstScene();
        Step(70);
        Host.Invoke(() =>
        {
            _requester.nextSceneName = "Next";
            _requester.In_ProcessWithDelay(0.5f);
            // The requester is gone before its delay has run out, yet the scene change still
            // comes.
            Objects.DestroyImmediate(_requester.SceneObject);
        });
        // The delay of 32 frames and the change of 69 must both be over, or the next request would
        // be ignored.
        Step(150);
        Assert.Equal("Next", SceneLoader.ActiveSceneName);

        Host.Invoke(() =>
        {
            // The reload is due after 128 frames, but the change to "Other" replaces the scene
            // after 32. The two waits of 100 frames reach past the moment when the reload would
            // have taken effect.
            new SceneObject("Requester").AddComponent<LoadingScreenRequester>().In_ReloadCurrentSceneWithDelay(2f);
            _screen.Load("Other");
        });
        Step(100);
        Assert.Equal("Other", SceneLoader.ActiveSceneName);
        Step(100);
        Assert.Equal("Other", SceneLoader.ActiveSceneName);
    }

    [Fact]
    public void A_request_with_no_loading_screen_is_logged_and_creates_none()
    {
        LoadingScreenRequester requester = null!;
        LoadScene(() => requester = new SceneObject("Requester").AddComponent<LoadingScreenRequester>());

        Host.Invoke(() => requester.In_LoadCustomScene("Next"));
        Step(80);

        // The failed request must not bring a loading screen into being as a side effect of
        // looking for one.
        Assert.False(LoadingScreen.HasInstance());
        Assert.Contains(_errors, message => message.Contains("[Next]", StringComparison.Ordinal));
        Assert.NotEqual("Next", SceneLoader.ActiveSceneName);
    }
}
