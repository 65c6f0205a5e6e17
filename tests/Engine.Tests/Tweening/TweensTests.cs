/*
 * Steps a headless host and checks what tweens write, when they complete and what ends them early.
 * A test sets its start values, starts tweens through the static Tweens class, advances the host
 * and reads the properties back. With frames of 1/64 s, a one-second tween has progress n/64 after
 * n frames, so many values can be compared exactly. A tween can end by completing, by Kill, by a
 * later tween on the same property, by the destruction of its target or by a scene load; of these,
 * only completing may call OnComplete.
 */
using System.Numerics;

namespace ToyHeap.Engine.Tests.Tweening;

public class TweensTests : HostTest
{
    /// <summary>
    /// C# runs a derived class's field initialisers before its base's, so this object is made
    /// before the test's host is.
    /// </summary>
    private readonly SceneObject _toy = new("toy");

    [Theory]
    [InlineData("MoveLocal")]
    [InlineData("MoveWorld")]
    [InlineData("RotateLocal")]
    [InlineData("ScaleLocal")]
    [InlineData("Fade")]
    [InlineData("Value")]
    public void A_one_second_tween_is_halfway_at_frame_32_and_exactly_at_its_end_at_frame_64(string kind)
    {
        var parent = new SceneObject("shelf");
        // The shift and the scale of the parent make local and world positions differ, so a tween
        // that mixed them up would miss the expected values.
        parent.Transform.LocalPosition = new Vector3(5f, 0f, 0f);
        parent.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        var transform = new SceneObject("toy", parent.Transform).Transform;
        var fade = transform.SceneObject.AddComponent<FakeFadeable>();
        float value = 0f;
        // Start, middle and end differ on each axis, the middle being (0.5, 4, 30), so swapped
        // axes or a missing write show up.
        Vector3 from = new(0.25f, 2f, 10f), to = new(0.75f, 6f, 50f);
        transform.LocalPosition = transform.LocalScale = from;
        transform.LocalEulerAngles = from;
        if (kind == "MoveWorld") transform.Position = from;
        fade.Alpha = from.X;

        (TweenHandle, Func<Vector3>) started = kind switch
        {
            "MoveLocal" => (Tweens.MoveLocal(transform, to, 1f), () => transform.LocalPosition),
            "MoveWorld" => (Tweens.MoveWorld(transform, to, 1f), () => transform.Position),
            "RotateLocal" => (Tweens.RotateLocal(transform, to, 1f), () => transform.LocalEulerAngles),
            "ScaleLocal" => (Tweens.ScaleLocal(transform, to, 1f), () => transform.LocalScale),
            "Fade" => (Tweens.Fade(fade, to.X, 1f), () => new Vector3(fade.Alpha, from.Y, from.Z)),
            _ => (Tweens.Value(from.X, to.X, 1f, v => value = v), () => new Vector3(value, from.Y, from.Z)),
        };
        var (handle, read) = started;
        // These two tween a single number, and their readers fill y and z from the start value, so
        // the target has to do the same.
        if (kind is "Fade" or "Value") to = new Vector3(to.X, from.Y, from.Z);
        int completions = 0;
        handle.OnComplete(() => completions++);
        // Rotations and world positions go through a quaternion or the parent's matrix, so they land within rounding.
        bool rounded = kind is "RotateLocal" or "MoveWorld";
        float tolerance = rounded ? 1e-4f : 1e-5f;

        Host.StepFrames(32);
        AssertClose((from + to) / 2f, read(), tolerance);
        Host.StepFrames(31);
        // Frame 63 is one short of the end: the tween must neither finish early nor have reached
        // its target.
        Assert.True(handle.IsActive);
        Assert.NotEqual(to, read());

        Host.StepFrames(1);
        // Outside the rounded kinds the last write must be the target itself, not an interpolation
        // that lands near it.
        if (rounded) AssertClose(to, read(), tolerance);
        else Assert.Equal(to, read());
        Assert.Equal(1, completions);
        Assert.False(handle.IsActive);
        Assert.Equal(0, Tweens.RunningCount);
    }

    [Theory]
    [InlineData(TweenEaseType.easeInQuad, 16, 0.625f)]
    [InlineData(TweenEaseType.notUsed, 16, 2.5f)]
    [InlineData(TweenEaseType.easeOutBack, 32, 10.876975f)]
    [InlineData(TweenEaseType.punch, 64, 0f)]
    public void The_ease_shapes_the_path_and_overshoots_unclamped(TweenEaseType ease, int frames, float expected)
    {
        // No row expects -1, so a tween that never writes fails.
        float value = -1f;
        Tweens.Value(0f, 10f, 1f, v => value = v, ease);
        Host.StepFrames(frames);
        // At frame 16 the progress is 0.25, so easeInQuad gives 10 × 0.25² = 0.625. At half way
        // easeOutBack gives 10 × 1.0876975, past the target, and punch is back at 0 by the end.
        Assert.Equal(expected, value, 1e-4f);
    }

    [Fact]
    public void Ping_pong_plays_back_along_the_same_path_and_ends_at_the_start()
    {
        int completions = 0;
        var handle = Tweens.MoveLocal(_toy.Transform, new Vector3(4f, 0f, 0f), 0.5f, TweenEaseType.easeInQuad)
            .SetLoops(2, LoopType.PingPong)
            .OnComplete(() => completions++);

        Host.StepFrames(24);
        // 24 of the 32 frames in a loop are progress 0.75, and 4 × 0.75² = 2.25.
        Assert.Equal(2.25f, _toy.Transform.LocalPosition.X);
        Host.StepFrames(8);
        Assert.Equal(4f, _toy.Transform.LocalPosition.X);
        Host.StepFrames(8);
        // Eight frames into the way back, the progress is mirrored to 0.75 before easing, hence
        // 2.25 again. Easing the return as a new run from 4 to 0 would give 3.75.
        Assert.Equal(2.25f, _toy.Transform.LocalPosition.X);
        Assert.True(handle.IsActive);

        Host.StepFrames(24);
        Assert.Equal(Vector3.Zero, _toy.Transform.LocalPosition);
        Assert.Equal(1, completions);
        Assert.False(Tweens.IsTweening(_toy.Transform));
    }

    [Theory]
    [InlineData(LoopType.Restart, 0.25f)]
    [InlineData(LoopType.PingPong, 0.75f)]
    public void Infinite_loops_keep_going(LoopType loopType, float expected)
    {
        float value = -1f;
        bool completed = false;
        var handle = Tweens.Value(0f, 1f, 0.25f, v => value = v)
            .SetLoops(Tweens.Infinite, loopType)
            .OnComplete(() => completed = true);

        // A loop lasts 16 frames, so this stops a quarter into the loop after 41 whole ones.
        // Restart gives 0.25 there; for PingPong that loop runs backwards and gives 0.75.
        Host.StepFrames(41 * 16 + 4);

        Assert.Equal(expected, value, 1e-5f);
        Assert.True(handle.IsActive);
        Assert.False(completed);
    }

    [Fact]
    public void A_delay_waits_before_the_tween_reads_its_start()
    {
        Tweens.MoveLocal(_toy.Transform, new Vector3(4f, 0f, 0f), 0.5f).SetDelay(0.25f);
        Host.StepFrames(8);
        // Frame 8 is still inside the 16-frame delay, so the tween has to take 2 as its start, not
        // the 0 it was created at.
        _toy.Transform.LocalPosition = new Vector3(2f, 0f, 0f);

        Host.StepFrames(8);
        Assert.Equal(2f, _toy.Transform.LocalPosition.X);
        Host.StepFrames(16);
        // Half way from 2 to 4; a start read at creation would give 2 here.
        Assert.Equal(3f, _toy.Transform.LocalPosition.X);
        Host.StepFrames(16);
        Assert.Equal(4f, _toy.Transform.LocalPosition.X);
        Assert.False(Tweens.IsTweening(_toy.Transform));
    }

    [Fact]
    public void A_delayed_call_fires_once_after_its_delay()
    {
        int calls = 0;
        Tweens.DelayedCall(0.5f, () => calls++);

        Host.StepFrames(31);
        Assert.Equal(0, calls);
        Host.StepFrames(1);
        Assert.Equal(1, calls);
        Host.StepFrames(100);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Kill_stops_the_target_s_tweens_where_they_are_without_completing_them()
    {
        var fade = _toy.AddComponent<FakeFadeable>();
        var id = new object();
        bool completed = false;
        Tweens.MoveLocal(_toy.Transform, new Vector3(8f, 0f, 0f), 1f).OnComplete(() => completed = true);
        Tweens.Fade(fade, 0f, 1f).OnComplete(() => completed = true);
        Tweens.DelayedCall(0.5f, () => completed = true, id);
        Host.StepFrames(16);

        // Killing by transform ends the move alone, and killing by id ends the delayed call; the
        // fade belongs to the component and goes on.
        Tweens.Kill(_toy.Transform);
        Tweens.Kill(id);
        Assert.False(Tweens.IsTweening(_toy.Transform));
        Assert.False(Tweens.IsTweening(id));
        Assert.True(Tweens.IsTweening(fade));
        // The object counts as tweening while a tween of one of its components runs, and killing
        // by object ends that tween too.
        Assert.True(Tweens.IsTweening(_toy));

        Tweens.Kill(_toy);
        Assert.False(Tweens.IsTweening(fade));
        Host.StepFrames(64);
        // Both values stay where frame 16 left them: 8 × 0.25 = 2, and 1 - 0.25 = 0.75 for the
        // alpha.
        Assert.Equal(2f, _toy.Transform.LocalPosition.X);
        Assert.Equal(0.75f, fade.Alpha);
        Assert.False(completed);
    }

    [Fact]
    public void A_stale_handle_cannot_touch_the_tween_that_reuses_its_slot()
    {
        var old = Tweens.MoveLocal(_toy.Transform, new Vector3(8f, 0f, 0f), 1f);
        old.Kill();
        var other = new SceneObject("other").Transform;
        var current = Tweens.ScaleLocal(other, new Vector3(3f, 3f, 3f), 1f);

        // Had the stale handle reached the newer tween, endless loops would keep that tween active
        // at frame 64, or the kill would leave its scale short of 3.
        old.SetLoops(Tweens.Infinite).Kill();
        Host.StepFrames(64);

        Assert.False(old.IsActive);
        Assert.Equal(new Vector3(3f, 3f, 3f), other.LocalScale);
        Assert.False(current.IsActive);
    }

    [Fact]
    public void The_last_tween_to_start_on_a_property_wins_while_other_properties_go_on()
    {
        bool firstCompleted = false;
        var first = Tweens.MoveLocal(_toy.Transform, new Vector3(8f, 0f, 0f), 1f).OnComplete(() => firstCompleted = true);
        Tweens.ScaleLocal(_toy.Transform, new Vector3(3f, 3f, 3f), 1f);
        Host.StepFrames(16);

        // Moving in world space and in local space count as the same property, so this ends the
        // first move but leaves the scale tween alone.
        var second = Tweens.MoveWorld(_toy.Transform, new Vector3(2f, 8f, 0f), 0.5f);
        Host.StepFrames(1);
        Assert.False(first.IsActive);
        Host.StepFrames(31);
        Assert.Equal(new Vector3(2f, 8f, 0f), _toy.Transform.LocalPosition);
        Assert.False(second.IsActive);
        // Frame 48 of 64 is progress 0.75, which takes the scale from 1 to 1 + 2 × 0.75 = 2.5.
        Assert.Equal(new Vector3(2.5f, 2.5f, 2.5f), _toy.Transform.LocalScale);

        Host.StepFrames(16);
        Assert.Equal(new Vector3(3f, 3f, 3f), _toy.Transform.LocalScale);
        Assert.Equal(new Vector3(2f, 8f, 0f), _toy.Transform.LocalPosition);
        Assert.False(firstCompleted);
    }

    [Theory]
    [InlineData("MoveLocal")]
    [InlineData("MoveWorld")]
    [InlineData("ScaleLocal")]
    [InlineData("Fade")]
    public void A_tween_started_over_a_running_one_starts_from_the_value_set_just_before_it(string kind)
    {
        var fade = _toy.AddComponent<FakeFadeable>();
        var transform = _toy.Transform;
        (Func<float> Read, Action<float> Write, Func<float, TweenHandle> Start) property = kind switch
        {
            "MoveLocal" => (() => transform.LocalPosition.X, v => transform.LocalPosition = new Vector3(v, 0f, 0f),
                to => Tweens.MoveLocal(transform, new Vector3(to, 0f, 0f), 1f)),
            "MoveWorld" => (() => transform.Position.X, v => transform.Position = new Vector3(v, 0f, 0f),
                to => Tweens.MoveWorld(transform, new Vector3(to, 0f, 0f), 1f)),
            "ScaleLocal" => (() => transform.LocalScale.X, v => transform.LocalScale = new Vector3(v),
                to => Tweens.ScaleLocal(transform, new Vector3(to), 1f)),
            _ => (() => fade.Alpha, v => fade.Alpha = v, to => Tweens.Fade(fade, to, 1f)),
        };
        var (read, write, start) = property;
        write(0f);
        var first = start(1f);
        Host.StepFrames(16);
        Assert.Equal(0.25f, read());

        // Written while the first tween still runs. If the second started from the 0.25 that the
        // first had reached, the value one frame later would not be 0.5/64.
        write(0f);
        var second = start(0.5f);
        // No frame has been stepped since the second start, so the takeover has to happen inside
        // the start call.
        Assert.False(first.IsActive);
        Host.StepFrames(1);
        Assert.Equal(0.5f / 64f, read());
        Host.StepFrames(63);
        Assert.Equal(0.5f, read());
        Assert.False(second.IsActive);
    }

    [Fact]
    public void What_a_scene_started_never_runs_after_the_next_scene_loads_while_kept_objects_tweens_go_on()
    {
        var kept = new SceneObject("kept");
        Objects.KeepAcrossLoads(kept);
        var keeper = kept.AddComponent<FakeFadeable>();
        var heard = new List<string>();
        // The handler is set after AddComponent has returned, which is in time because Start runs
        // in a later frame, unlike the hooks that run inside AddComponent.
        SceneLoader.Register("A", () => new SceneObject("starter").AddComponent<Probe>().OnStart = starter =>
        {
            Tweens.Value(0f, 1f, 1f, v => heard.Add("value"));
            Tweens.DelayedCall(0.5f, () => heard.Add("call"));
            Tweens.MoveLocal(starter.Transform, Vector3.One, 1f).OnComplete(() => heard.Add("move"));
            // The id ties this call to the kept component, so it outlives scene A; the call above
            // has no id and goes with the scene.
            Tweens.DelayedCall(0.5f, () => heard.Add("kept call"), id: keeper);
            Tweens.Fade(keeper, 0f, 1f);
        });
        SceneLoader.Register("B", () => { });
        SceneLoader.Load("A");
        Host.StepFrames(8);
        Assert.Equal(5, Tweens.RunningCount);

        SceneLoader.Load("B");
        Host.StepFrames(1);
        // Drops what was heard before and during the load, so the list holds only what ran once
        // scene B was in place.
        heard.Clear();
        Host.StepFrames(64);

        Assert.Equal(["kept call"], heard);
        Assert.Equal(0f, keeper.Alpha);
    }

    [Fact]
    public void Time_scale_zero_holds_scaled_tweens_but_not_unscaled_ones()
    {
        var other = new SceneObject("other").Transform;
        int scaledCalls = 0, unscaledCalls = 0;
        Tweens.MoveLocal(_toy.Transform, new Vector3(4f, 0f, 0f), 1f);
        Tweens.MoveLocal(other, new Vector3(4f, 0f, 0f), 1f).SetUnscaled();
        Tweens.DelayedCall(0.5f, () => scaledCalls++);
        Tweens.DelayedCall(0.5f, () => unscaledCalls++).SetUnscaled();

        Clock.TimeScale = 0f;
        Host.StepFrames(64);

        Assert.Equal(Vector3.Zero, _toy.Transform.LocalPosition);
        Assert.Equal(new Vector3(4f, 0f, 0f), other.LocalPosition);
        Assert.Equal((0, 1), (scaledCalls, unscaledCalls));

        Clock.TimeScale = 1f;
        Host.StepFrames(64);
        // The stopped frames add no progress, so the move needs a full 64 frames after time
        // resumes.
        Assert.Equal(new Vector3(4f, 0f, 0f), _toy.Transform.LocalPosition);
        Assert.Equal(1, scaledCalls);
    }

    [Fact]
    public void Tweens_of_a_destroyed_object_stop_silently()
    {
        var fade = _toy.AddComponent<FakeFadeable>();
        var transform = _toy.Transform;
        bool completed = false;
        var logged = new List<string>();
        // Gathers whatever is logged above or beside Info, so a warning about the missing target
        // would fail the test as an error would.
        void Log(LogLevel level, string message) { if (level != LogLevel.Info) logged.Add(message); }
        Tweens.MoveLocal(transform, new Vector3(4f, 0f, 0f), 1f).OnComplete(() => completed = true);
        Tweens.Fade(fade, 0f, 1f).OnComplete(() => completed = true);
        Host.StepFrames(16);

        EngineLog.Written += Log;
        try
        {
            Objects.DestroyImmediate(_toy);
            Host.StepFrames(64);
        }
        finally
        {
            // The event is static, so a handler left on it would outlive this test and go on
            // receiving messages from others.
            EngineLog.Written -= Log;
        }

        Assert.Empty(logged);
        Assert.False(completed);
        Assert.Equal(0, Tweens.RunningCount);
        // The transform can still be read after its object is destroyed, and holds the value of
        // frame 16: 4 × 0.25 = 1.
        Assert.Equal(1f, transform.LocalPosition.X);
    }

    [Fact]
    public void Euler_rotation_turns_the_short_way_unless_given_where_to_start()
    {
        var other = new SceneObject("other").Transform;
        _toy.Transform.LocalEulerAngles = new Vector3(0f, 0f, 350f);
        Tweens.RotateLocal(_toy.Transform, new Vector3(0f, 0f, 50f), 1f);
        Tweens.RotateLocal(other, new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 360f), 1f);

        Host.StepFrames(16);

        // The short way from 350 to 50 is 60 degrees up through 360, and a quarter of it gives
        // 365, read as 5. The long way down would give 275.
        Assert.Equal(5f, _toy.Transform.LocalEulerAngles.Z, 1e-3f);
        // With a given start the angles are followed as written: a quarter of a full turn is 90,
        // while the short way from 0 to 360 would not move at all.
        Assert.Equal(90f, other.LocalEulerAngles.Z, 1e-3f);
    }

    /// <summary>
    /// Compares axis by axis with an absolute tolerance, the same for a z near 50 as for an x near
    /// 0.5.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance)
    {
        Assert.Equal(expected.X, actual.X, tolerance);
        Assert.Equal(expected.Y, actual.Y, tolerance);
        Assert.Equal(expected.Z, actual.Z, tolerance);
    }
}
