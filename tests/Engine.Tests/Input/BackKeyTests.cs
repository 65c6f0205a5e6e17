namespace ToyHeap.Engine.Tests;

/// <summary>The back key as game code sees it: one frame per press, and nothing while UI input is off or an ad covers the game.</summary>
public sealed class BackKeyTests : HostTest
{
    private InputSystem System => Host.GetSystem<InputSystem>();

    // Presses back before the next frame and records what each of the next frames sees.
    private bool[] PressAndWatch(int frames)
    {
        System.State.PressBack();
        var seen = new bool[frames];
        for (int i = 0; i < frames; i++)
        {
            Host.Step(Frame);
            seen[i] = System.State.BackThisFrame;
        }
        return seen;
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void A_press_is_seen_in_one_frame_unless_UI_input_is_off_or_the_game_is_covered(bool uiOff, bool suspended, bool seen)
    {
        System.UIInputEnabled = !uiOff;
        System.Suspended = suspended;

        Assert.Equal([seen, false, false], PressAndWatch(3));
    }

    [Fact]
    public void A_press_while_covered_is_not_kept_for_when_the_cover_goes()
    {
        System.Suspended = true;
        PressAndWatch(1);
        System.Suspended = false;
        Host.Step(Frame);

        Assert.False(System.State.BackThisFrame);
    }
}
