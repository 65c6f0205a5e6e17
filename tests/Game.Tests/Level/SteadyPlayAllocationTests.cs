using ToyHeap.Engine;
using ToyHeap.Game.Content.Levels;
using ToyHeap.Game.Testing;

namespace ToyHeap.Game.Tests.Level;

/// <summary>Steady play of the real level allocates nothing on the main thread, so the garbage collector never interrupts a frame.</summary>
public sealed class SteadyPlayAllocationTests : GameHostTest
{
    [Fact]
    public void Steady_play_with_toys_spinning_in_the_bar_and_taps_now_and_then_allocates_nothing()
    {
        var play = new SteadyLevelPlay(Host, Frame);
        Assert.True(play.StartLevel(0), "the level never started");
        Assert.True(play.BoxToys(4), "the toys could not be boxed");
        // Warm up: the pile settles and every path of a steady frame has run once.
        for (int frame = 0; frame < 64 * 4; frame++) play.Step(frame);

        const int frames = 64 * 5;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < frames; frame++) play.Step(frame);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(4, SteadyLevelPlay.Boxed);
    }

    [Fact]
    public void The_steady_play_starts_the_level_it_is_asked_for()
    {
        var play = new SteadyLevelPlay(Host, Frame);

        Assert.True(play.StartLevel(5), "the level never started");

        Assert.Equal(5, Assets.Get(LevelAssets.UserCurrentLevel).Value);
        Assert.Contains(Objects.FindAll<Text>(), text => text.Value == "Lvl 6");
    }
}
