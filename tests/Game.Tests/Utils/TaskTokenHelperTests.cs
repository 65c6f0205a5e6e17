/*
 * Tests the helper that hands out a cancellation token for running work and cancels it on request.
 * One test follows a single helper from its token through a clear to the next token; the other
 * checks that instances copied from a template do not share a helper.
 */
using ToyHeap.Engine;
using ToyHeap.Game.Script.Utils;

namespace ToyHeap.Game.Tests.Utils;

/// <summary>A component that owns a token helper, as toys and pages do.</summary>
public sealed class TokenOwner : Component
{
    public TaskTokenHelper Tokens = new();
}

public class TaskTokenHelperTests : GameHostTest
{
    [Fact]
    public void Clearing_cancels_the_running_work_and_the_next_token_is_fresh()
    {
        var tokens = new TaskTokenHelper();
        // Clearing before a token was ever asked for must do no harm.
        tokens.ClearRunningTasks();
        var steps = new List<string>();
        async Task Work(CancellationToken token)
        {
            await GameTask.Delay(1f, token);
            steps.Add("after the delay");
        }

        Task running = null!;
        Host.Invoke(() => running = Work(tokens.Token));
        Step(10);
        tokens.ClearRunningTasks();
        // Two seconds, well past the one-second delay, so work that had not been cancelled would
        // have added its step.
        Step(64 * 2);

        Assert.True(running.IsCanceled);
        Assert.Empty(steps);
        Assert.False(tokens.Token.IsCancellationRequested);
        // Between two clears, repeated reads give the same token.
        Assert.Equal(tokens.Token, tokens.Token);
    }

    [Fact]
    public void Each_copy_of_a_template_owner_has_its_own_tokens()
    {
        var template = SceneObject.CreateTemplate("Toy").AddComponent<TokenOwner>();
        var first = Objects.Instantiate(template);
        var second = Objects.Instantiate(template);
        // Both tokens are read before the clear, since a later read from the first helper would
        // return a fresh, uncancelled one.
        var firstToken = first.Tokens.Token;
        var secondToken = second.Tokens.Token;

        first.Tokens.ClearRunningTasks();

        Assert.True(firstToken.IsCancellationRequested);
        Assert.False(secondToken.IsCancellationRequested);
    }
}
