namespace ToyHeap.Engine.Tests;

/// <summary>Pooled async flows: they wait on the frame loop like tasks, keep overlapping runs apart, and allocate nothing once warm.</summary>
public class GameFlowTests : HostTest
{
    private readonly List<(string Name, int Doubled, long Frame)> _notes = new();

    private async GameFlow<int> Double(int value, float seconds, CancellationToken token = default)
    {
        await GameTask.Delay(seconds, token);
        return value * 2;
    }

    private async GameFlow Note(string name, int value, float seconds, CancellationToken token = default)
    {
        int doubled = await Double(value, seconds, token);
        await GameTask.NextFrame(token);
        _notes.Add((name, doubled, Clock.FrameCount));
    }

    [Fact]
    public void Overlapping_runs_of_one_flow_keep_their_own_state_and_resume_on_their_frames()
    {
        Note("slow", 1, 0.5f).Forget();
        Note("fast", 2, 0.25f).Forget();
        Assert.Empty(_notes);

        Host.StepFrames(64);

        // A delay resumes on its frame; the frame wait after it one frame later.
        Assert.Equal([("fast", 4, 17L), ("slow", 2, 33L)], _notes);
    }

    [Fact]
    public void A_flow_that_ends_without_waiting_gives_its_result_at_once()
    {
        static async GameFlow<int> Now(int value)
        {
            // The task is already complete, so the await continues straight on and the flow
            // finishes inside the call.
            await Task.CompletedTask;
            return value + 1;
        }
        int result = 0;
        async GameFlow Take() => result = await Now(41);
        var flow = Now(1);
        Take().Forget();
        Assert.True(flow.IsCompleted);
        // No frame has been stepped, so the result must have passed through both flows
        // synchronously.
        Assert.Equal(42, result);
    }

    [Fact]
    public void Flows_that_ran_before_allocate_nothing_however_they_overlap()
    {
        // Warm up: the pools grow to two overlapping runs of each flow.
        for (int round = 0; round < 2; round++) RunOverlapping();
        _notes.Clear();
        _notes.Capacity = 16;

        Assert.Equal(0, LeastAllocatedOfThree(RunOverlapping));
    }

    [Fact]
    public void Waits_that_a_slow_frame_brings_due_together_allocate_nothing()
    {
        // Warm up at the usual frame: each wait comes due in a frame of its own.
        RunStaggered(Frame);
        RunStaggered(Frame);

        // A quarter-second frame brings all eight due at once: the first time that happens must not allocate either.
        long before = GC.GetAllocatedBytesForCurrentThread();
        RunStaggered(0.25f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    // Eight flows whose waits end 1/64 s apart, run to their ends in frames of frameDelta seconds.
    private void RunStaggered(float frameDelta)
    {
        for (int i = 0; i < 8; i++) Note("staggered", i, 0.1f + i * Frame).Forget();
        Host.StepFrames(64, frameDelta);
        _notes.Clear();
    }

    // Each run is the same in game time, so what the flows or the frame loop allocate shows in each of three runs;
    // the least of them leaves out work the runtime now and then charges to this thread on a loaded machine.
    private static long LeastAllocatedOfThree(Action run)
    {
        long least = long.MaxValue;
        for (int i = 0; i < 3; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            run();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }

    /// <summary>
    /// At 1/64 s a frame, the delays end after 7 and 13 frames, plus one frame each, so 20 frames
    /// finish both runs and return them before the next round.
    /// </summary>
    private void RunOverlapping()
    {
        Note("a", 1, 0.1f).Forget();
        Note("b", 2, 0.2f).Forget();
        Host.StepFrames(20);
        _notes.Clear();
    }

    [Fact]
    public void A_cancelled_flow_stops_at_its_wait_and_ends_silently_and_an_awaiting_flow_sees_the_cancellation()
    {
        using var log = new ErrorLog();
        using var cancel = new CancellationTokenSource();
        bool sawCancel = false;
        async GameFlow Outer()
        {
            // The cancellation starts in the innermost delay and has to pass through two flows
            // before it is caught here.
            try { await Note("cancelled", 1, 1f, cancel.Token); }
            catch (OperationCanceledException) { sawCancel = true; }
        }
        Note("forgotten", 1, 1f, cancel.Token).Forget();
        Outer().Forget();
        Host.StepFrames(10);
        cancel.Cancel();
        // Runs well past the 64 frames of the delay, so a flow that had ignored the cancellation
        // would have left a note.
        Host.StepFrames(128);

        Assert.Empty(_notes);
        Assert.True(sawCancel);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_failure_reaches_the_awaiting_flow_and_a_forgotten_failure_is_logged()
    {
        using var log = new ErrorLog();
        string? caught = null;
        async GameFlow<int> Fail(bool beforeWaiting)
        {
            // Thrown before the first wait, during the call itself; the flow must keep the
            // exception until it is awaited.
            if (beforeWaiting) throw new InvalidOperationException("broken at once");
            await GameTask.NextFrame();
            throw new InvalidOperationException("broken later");
        }
        async GameFlow Catch()
        {
            try { await Fail(beforeWaiting: true); }
            catch (InvalidOperationException e) { caught = e.Message; }
        }
        Catch().Forget();
        Fail(beforeWaiting: false).Forget();
        Host.StepFrames(2);

        Assert.Equal("broken at once", caught);
        Assert.Contains(log.Errors, e => e.Contains("broken later"));
    }

    [Fact]
    public void A_flow_awaited_a_second_time_fails_loudly_instead_of_reading_a_later_run()
    {
        using var log = new ErrorLog();
        int seen = 0;
        var flow = Double(1, 0.1f);
        async GameFlow Await(GameFlow<int> awaited) => seen += await awaited;
        Await(flow).Forget();
        // The first await is still pending on the same run, so this one must fail, and the
        // forgotten flow around it sends the failure to the log.
        Await(flow).Forget();
        Host.StepFrames(10);
        Double(5, 0.1f).Forget(); // the reused run
        // The old handle must not pick up the new run, whose result would be 10.
        Await(flow).Forget();

        // Only the first await delivered a value, 1 doubled.
        Assert.Equal(2, seen);
        Assert.Contains(log.Errors, e => e.Contains("awaited only once"));
        Assert.Contains(log.Errors, e => e.Contains("already been awaited"));
    }
}
