/*
 * Pins down how the event and variable awaiters end the tasks they hand out. A raise or an
 * accepted set completes the task, a cancelled token ends it as cancelled, and Cancel, Dispose or
 * a newer Start leaves it pending. Most cases check the task straight after the call; the one with
 * an async flow also steps the frame loop, because awaiting code resumes there.
 */
using ToyHeap.Engine;
using ToyHeap.Game.Script.Utils;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.DataAssetSystem;

public class AwaiterTests : GameHostTest
{
    /// <summary>
    /// xUnit builds a new instance for each test, so no listener carries over from one to the next.
    /// </summary>
    private readonly GameEvent _event = new();

    [Fact]
    public void The_event_awaiter_completes_at_the_next_raise_and_stops_listening()
    {
        var awaiter = new GameEventAwaiter();
        var task = awaiter.Start(_event);
        Assert.False(task.IsCompleted);

        _event.Raise();
        Assert.True(task.IsCompletedSuccessfully);

        // A second start listens afresh; the finished task stays finished.
        var next = awaiter.Start(_event);
        Assert.False(next.IsCompleted);
    }

    [Fact]
    public void Cancel_stops_listening_and_leaves_the_task_pending()
    {
        var awaiter = new GameEventAwaiter();
        var task = awaiter.Start(_event);

        // Cancel detaches without settling the task, so code awaiting it would not resume. Ending
        // an await needs the token instead.
        awaiter.Cancel();
        _event.Raise();

        Assert.False(task.IsCompleted);
    }

    [Fact]
    public void A_new_start_leaves_the_earlier_task_pending_for_ever()
    {
        var awaiter = new GameEventAwaiter();
        var first = awaiter.Start(_event);
        var second = awaiter.Start(_event);

        // The second raise shows that the first task was dropped, not just queued behind the
        // other.
        _event.Raise();
        _event.Raise();

        Assert.False(first.IsCompleted);
        Assert.True(second.IsCompletedSuccessfully);
    }

    [Fact]
    public void Disposing_the_awaiter_drops_its_subscription()
    {
        var awaiter = new GameEventAwaiter();
        var task = awaiter.Start(_event);
        awaiter.Dispose();
        _event.Raise();
        Assert.False(task.IsCompleted);
    }

    [Fact]
    public void Awaiting_code_resumes_in_the_frame_loop_and_the_owner_token_ends_it_as_cancelled()
    {
        var tokens = new TaskTokenHelper();
        var steps = new List<string>();
        async Task Flow(CancellationToken token)
        {
            steps.Add("waiting");
            await new GameEventAwaiter().Start(_event, token);
            steps.Add("heard");
        }

        Task first = null!;
        // The flow runs up to its await inside this call. The raise then completes the awaited
        // task, but "heard" appears only after a Step.
        Host.Invoke(() => first = Flow(tokens.Token));
        _event.Raise();
        Assert.Equal(["waiting"], steps);
        Step();
        Assert.Equal(["waiting", "heard"], steps);

        Task second = null!;
        Host.Invoke(() => second = Flow(tokens.Token));
        // Cancels the token the second flow holds. The first flow has already finished, so it
        // keeps its success, and the raise that follows wakes nobody.
        tokens.ClearRunningTasks();
        _event.Raise();
        Step();

        Assert.Equal(["waiting", "heard", "waiting"], steps);
        Assert.True(first.IsCompletedSuccessfully);
        Assert.True(second.IsCanceled);
    }

    [Fact]
    public void A_token_cancelled_before_the_start_ends_the_task_at_once()
    {
        var variable = new IntegerVariable();
        var awaiter = new StructVariableValueChangeAwaiter<int>();
        var task = awaiter.Start(variable, new CancellationToken(canceled: true));

        Assert.True(task.IsCanceled);
        // A start that was cancelled at once must leave the awaiter usable: this one completes on
        // the change from 0 to 1.
        var next = awaiter.Start(variable);
        variable.Value = 1;
        Assert.True(next.IsCompletedSuccessfully);
    }

    [Fact]
    public void The_reference_variable_awaiter_completes_on_a_set_to_the_reference_already_held()
    {
        var held = new SceneObject("Held");
        // Writing the field directly puts the reference in place before the awaiter listens, so
        // the later set brings in nothing new and must still complete the task.
        var variable = new SceneObjectVariable { _value = held };
        var awaiter = new ClassVariableValueChangeAwaiter<SceneObject>();
        var task = awaiter.Start(variable);

        variable.Value = held;

        Assert.True(task.IsCompletedSuccessfully);
    }

    [Fact]
    public void The_value_variable_awaiter_waits_for_a_real_change()
    {
        var variable = new IntegerVariable { _value = 4 };
        var awaiter = new StructVariableValueChangeAwaiter<int>();
        var task = awaiter.Start(variable);

        // Setting 4 over 4 is no change for a value variable, unlike the reference kind, where an
        // equal set counts.
        variable.Value = 4;
        Assert.False(task.IsCompleted);
        variable.Value = 5;
        Assert.True(task.IsCompletedSuccessfully);
    }

    [Fact]
    public void Variable_awaiters_can_be_cancelled_and_cleared_when_idle()
    {
        var variable = new IntegerVariable();
        var awaiter = new StructVariableValueChangeAwaiter<int>();
        // Clearing before any start has nothing to detach and must not throw.
        awaiter.ClearExistCallback();
        var task = awaiter.Start(variable);

        awaiter.Cancel();
        variable.Value = 1;

        Assert.False(task.IsCompleted);
    }
}
