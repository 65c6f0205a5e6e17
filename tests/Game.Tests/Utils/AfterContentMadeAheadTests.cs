using ToyHeap.Engine;
using ToyHeap.Game.Script.Utils;

namespace ToyHeap.Game.Tests.Utils;

/// <summary>A call held for the content made ahead passes on once, when the content is ready, never before.</summary>
public sealed class AfterContentMadeAheadTests : GameHostTest
{
    private readonly TaskCompletionSource _content = new();
    private int _passed;
    private AfterContentMadeAhead _gate = null!;

    public AfterContentMadeAheadTests()
    {
        LoadScene(() =>
        {
            _gate = new SceneObject("Route").AddComponent<AfterContentMadeAhead>();
            _gate.contentMadeAhead = _content.Task;
            _gate.then.Add(() => _passed++);
        });
        Step();
    }

    [Theory]
    [InlineData(true, 1)]   // ready when called: passed at once
    [InlineData(false, 0)]  // still being made: passed in the first frame after it is ready
    public void The_call_passes_once_when_the_content_is_ready(bool readyWhenCalled, int atCall)
    {
        if (readyWhenCalled) _content.SetResult();
        _gate.In_Pass();
        Assert.Equal(atCall, _passed);
        Step(10);
        Assert.Equal(atCall, _passed);

        _content.TrySetResult();
        Step();
        Assert.Equal(1, _passed);
        Step(10);
        Assert.Equal(1, _passed);
    }

    [Fact]
    public void Ready_content_passes_nothing_that_was_not_called()
    {
        _content.SetResult();
        Step(10);
        Assert.Equal(0, _passed);
    }
}
