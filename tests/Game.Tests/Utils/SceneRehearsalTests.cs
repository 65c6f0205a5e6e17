using ToyHeap.Engine;
using ToyHeap.Game.Script.Utils;

namespace ToyHeap.Game.Tests.Utils;

/// <summary>The rehearsal never stops a frame for content still being made on a worker: it waits for it, frame by frame.</summary>
public sealed class SceneRehearsalTests : GameHostTest
{
    private readonly TaskCompletionSource _content = new();
    private int _builds;
    private SceneRehearsal _rehearsal = null!;

    public SceneRehearsalTests()
    {
        SceneLoader.Register("Rehearsed", () => _builds++);
        LoadScene(() =>
        {
            _rehearsal = new SceneObject("Loading").AddComponent<SceneRehearsal>();
            _rehearsal.sceneName = "Rehearsed";
            _rehearsal.contentMadeAhead = _content.Task;
        });
        Step();
    }

    [Theory]
    [InlineData(true, 1, 1)]   // ready at the cover: rehearsed there, once
    [InlineData(false, 0, 1)]  // still being made: not at the cover, in the first frame after it is ready
    public void The_scene_is_rehearsed_once_when_the_content_made_ahead_is_ready(bool readyAtCover, int atCover, int afterReady)
    {
        if (readyAtCover) _content.SetResult();
        _rehearsal.In_SceneChangeStarted();
        Assert.Equal(atCover, _builds);
        Step(10);
        Assert.Equal(atCover, _builds);

        _content.TrySetResult();
        Step();
        Assert.Equal(afterReady, _builds);
        _rehearsal.In_SceneChangeStarted();
        Step(10);
        Assert.Equal(1, _builds);
    }

    [Fact]
    public void Nothing_is_rehearsed_before_the_first_cover_even_with_the_content_ready()
    {
        _content.SetResult();
        Step(10);
        Assert.Equal(0, _builds);
    }
}
