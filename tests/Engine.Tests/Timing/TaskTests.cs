/*
 * Drives frame waits, completion sources, forgotten tasks, routines and reactive streams through
 * the frame loop and checks the frame in which each goes on. Awaiting code is started first and
 * forgotten, then the test steps the inherited host, since frame waits come due only as frames are
 * stepped. The simple waits go through one helper that notes the resuming frame in a field, which
 * the test then reads. A default frame is 1/64 s, so seconds turn into exact frame numbers.
 */
using System.Collections;
using System.Threading.Tasks.Sources;
using R3;

namespace ToyHeap.Engine.Tests;

public class TaskTests : HostTest
{
    /// <summary>
    /// -1 means that no wait has resumed; 0 could not serve, as it is the frame count before the
    /// first step.
    /// </summary>
    private long _resumedAt = -1;

    /// <summary>
    /// Takes a factory, so the wait is created inside the async method and an exception from
    /// creating it would end up in the returned task. A wait that is cancelled or dropped never
    /// reaches the line that notes the frame.
    /// </summary>
    private async Task WaitThenNote(Func<FrameAwaitable> wait)
    {
        await wait();
        _resumedAt = Clock.FrameCount;
    }

    [Fact]
    public void A_one_second_scaled_delay_resumes_on_frame_64_and_never_while_time_is_stopped()
    {
        WaitThenNote(() => GameTask.Delay(1f)).Forget();
        Host.StepFrames(63);
        Assert.Equal(-1, _resumedAt);
        Host.Step(Frame);
        Assert.Equal(64, _resumedAt);

        _resumedAt = -1;
        Clock.TimeScale = 0f;
        WaitThenNote(() => GameTask.Delay(1f)).Forget();
        Host.StepFrames(200);
        Assert.Equal(-1, _resumedAt);
        Clock.TimeScale = 1f;
        Host.StepFrames(64);
        // 64 frames for the first delay, 200 stopped frames that still raise the frame count, then
        // 64 that carry the second delay.
        Assert.Equal(64 + 200 + 64, _resumedAt);
    }

    [Fact]
    public void An_unscaled_delay_runs_while_time_is_stopped()
    {
        Clock.TimeScale = 0f;
        WaitThenNote(() => GameTask.DelayMilliseconds(500, unscaled: true)).Forget();
        Host.StepFrames(32);
        // 500 ms is 32 frames of 1/64 s.
        Assert.Equal(32, _resumedAt);
    }

    [Theory]
    [InlineData("next frame", 1)]
    [InlineData("zero delay", 1)]
    [InlineData("until", 5)]
    public void Short_waits_resume_in_a_later_frame(string kind, long expectedFrame)
    {
        Func<FrameAwaitable> wait = kind switch
        {
            "next frame" => () => GameTask.NextFrame(),
            "zero delay" => () => GameTask.Delay(0f),
            _ => () => GameTask.WaitUntil(() => Clock.FrameCount >= 5),
        };
        WaitThenNote(wait).Forget();
        // Even the zero delay must not complete inline: the awaiting method has to give control
        // back first.
        Assert.Equal(-1, _resumedAt);
        Host.StepFrames(6);
        Assert.Equal(expectedFrame, _resumedAt);
    }

    [Fact]
    public void A_cancelled_wait_ends_its_task_silently()
    {
        using var log = new ErrorLog();
        using var cancel = new CancellationTokenSource();
        var task = WaitThenNote(() => GameTask.Delay(10f, cancel.Token));
        task.Forget();
        Host.StepFrames(3);
        cancel.Cancel();
        Host.StepFrames(2);
        // The cancelled wait throws inside the async method, which ends the task as cancelled
        // rather than faulted; Forget must not log that as a failure.
        Assert.True(task.IsCanceled);
        Assert.Equal(-1, _resumedAt);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void The_continuation_of_a_destroyed_owner_never_runs()
    {
        var owner = new SceneObject("owner").AddComponent<Probe>();
        WaitThenNote(() => GameTask.Delay(0.5f, owner: owner)).Forget();
        Host.StepFrames(2);
        Objects.Destroy(owner.SceneObject);
        // The delay was due at frame 32, so 64 more frames go well past it.
        Host.StepFrames(64);
        Assert.Equal(-1, _resumedAt);
        // Shows that the wait itself was dropped, not left queued with its continuation held back.
        Assert.Equal(0, Host.Scheduler.WaitingCount);
    }

    [Fact]
    public void Awaiting_a_completion_source_resumes_on_the_frame_loop_once()
    {
        var source = new TaskCompletionSource<int>();
        int seen = 0, runs = 0;
        async Task Await()
        {
            seen = await source.Task;
            runs++;
            _resumedAt = Clock.FrameCount;
        }
        Host.Invoke(() => Await().Forget());
        Host.StepFrames(2);
        Assert.True(source.TrySetResult(7));
        // A completion source takes one result, so the 8 is refused and the awaiting method must
        // see 7.
        Assert.False(source.TrySetResult(8));
        Assert.Equal(0, runs); // not inline: it waits for the frame loop
        Host.Step(Frame);
        Assert.Equal((7, 1, 3L), (seen, runs, _resumedAt));
    }

    [Fact]
    public void A_forgotten_task_that_fails_is_logged()
    {
        using var log = new ErrorLog();
        async Task Fail()
        {
            await GameTask.NextFrame();
            throw new InvalidOperationException("broken");
        }
        Fail().Forget();
        // The throw comes when the frame wait resumes, after Forget has returned, so no caller is
        // left to catch it.
        Host.StepFrames(2);
        Assert.Contains(log.Errors, e => e.Contains("broken"));
    }

    /// <summary>
    /// A reusable source behind a ValueTask, so that starting a flight allocates no task. Each
    /// Start resets the one core and raises its version, which makes the token of an earlier flight
    /// invalid; a flight must therefore be finished and observed before the next one starts.
    /// </summary>
    private sealed class Flight : IValueTaskSource
    {
        /// <summary>
        /// A mutable struct: were the field readonly, each call would change a copy and the state
        /// would be lost.
        /// </summary>
        private ManualResetValueTaskSourceCore<bool> _core;

        public ValueTask Start()
        {
            _core.Reset();
            return new ValueTask(this, _core.Version);
        }

        public void Land() => _core.SetResult(true);

        public void Crash() => _core.SetException(new InvalidOperationException("crashed"));

        public void GetResult(short token) => _core.GetResult(token);

        public ValueTaskSourceStatus GetStatus(short token) => _core.GetStatus(token);

        public void OnCompleted(Action<object?> continuation, object? state, short token,
            ValueTaskSourceOnCompletedFlags flags) =>
            _core.OnCompleted(continuation, state, token, flags);
    }

    [Fact]
    public void A_forgotten_value_task_is_observed_without_allocating_once_warm_and_its_failure_is_logged()
    {
        using var log = new ErrorLog();
        var flight = new Flight();
        // These rounds let whatever is set up on first use be allocated before the count starts.
        for (int warm = 0; warm < 2; warm++)
        {
            flight.Start().Forget();
            flight.Land();
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
        {
            flight.Start().Forget();
            flight.Land();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        flight.Start().Forget();
        flight.Crash();
        // No frame is stepped after the crash, so the failure has to be logged by the time Crash
        // returns.
        Assert.Contains(log.Errors, e => e.Contains("crashed"));
    }

    /// <summary>
    /// Notes the frame at each step, then yields null for a negative wait or a timed wait
    /// otherwise. Being an iterator, it runs none of its body until the routine first advances it.
    /// </summary>
    private IEnumerator CountFrames(List<long> frames, int count, float wait = -1f)
    {
        for (int i = 0; i < count; i++)
        {
            frames.Add(Clock.FrameCount);
            yield return wait < 0 ? null : new WaitForSeconds(wait);
        }
    }

    [Fact]
    public void A_per_frame_routine_runs_its_first_step_at_once_then_once_a_frame_until_disposed()
    {
        var frames = new List<long>();
        var routine = Routines.StartPerFrame(CountFrames(frames, 100));
        Assert.Equal(new long[] { 0 }, frames);
        Host.StepFrames(3);
        routine.Dispose();
        Host.StepFrames(3);
        Assert.Equal(new long[] { 0, 1, 2, 3 }, frames);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void A_timed_routine_waits_game_seconds_and_ends_with_its_owners_object()
    {
        var owner = new SceneObject("owner").AddComponent<Probe>();
        var frames = new List<long>();
        Routines.Start(owner, CountFrames(frames, 100, wait: 0.25f));
        Host.StepFrames(32);
        // 0.25 s is 16 frames, and the first step runs at once in frame 0.
        Assert.Equal(new long[] { 0, 16, 32 }, frames);

        // Deactivating the object, without destroying it, is enough to end the routine; otherwise
        // frames 48 and 64 would be noted too.
        owner.SceneObject.SetActive(false);
        Host.StepFrames(32);
        Assert.Equal(3, frames.Count);
    }

    [Fact]
    public void Reactive_intervals_and_frames_run_on_game_time()
    {
        var ticks = new List<long>();
        using var interval = Observable.Interval(TimeSpan.FromSeconds(0.5)).Subscribe(_ => ticks.Add(Clock.FrameCount));
        int frames = 0;
        using var everyFrame = Observable.EveryUpdate().Subscribe(_ => frames++);

        Host.StepFrames(64);
        Assert.Equal(new long[] { 32, 64 }, ticks);
        Assert.Equal(64, frames);

        Clock.TimeScale = 0f;
        Host.StepFrames(64);
        Assert.Equal(2, ticks.Count);
        // The frame stream goes on counting at time scale zero, while the interval gains no tick.
        Assert.Equal(128, frames);
    }

    [Fact]
    public void Reactive_intervals_that_a_slow_frame_brings_due_together_allocate_nothing()
    {
        int ticks = 0;
        var intervals = Enumerable.Range(0, 8)
            .Select(i => Observable.Interval(TimeSpan.FromSeconds(0.25 + i * Frame)).Subscribe(_ => ticks++)).ToList();
        // At the usual frame each interval ticks in a frame of its own.
        Host.StepFrames(64);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Host.StepFrames(8, 0.25f);
        // Read before the intervals are disposed, so that the cost of disposing stays out of the
        // count.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        intervals.ForEach(interval => interval.Dispose());

        // The warm-up second gives at most 4 + 5 × 3 + 2 × 2 = 23 ticks for periods of 16 to 23
        // frames, so a total above 32 proves that the slow frames ticked as well.
        Assert.True(ticks > 8 * 4);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Frame_work_after_the_tweens_applies_on_top_of_a_tween_of_the_same_property()
    {
        var moved = new SceneObject("moved").Transform;
        Tweens.MoveLocal(moved, new System.Numerics.Vector3(64f, 0f, 0f), 1f);
        using var nudge = Observable.EveryUpdate(EngineFrames.AfterTweens)
            .Subscribe(_ => moved.LocalPosition += new System.Numerics.Vector3(0f, 1f, 0f));
        // 64 units in 64 frames is one unit a frame, so x stands at 32 here.
        Host.StepFrames(32);
        // The tween writes x each frame; the later work's y survives it, so both show.
        Assert.Equal(32f, moved.LocalPosition.X, 3);
        Assert.True(moved.LocalPosition.Y > 0f);
    }
}
