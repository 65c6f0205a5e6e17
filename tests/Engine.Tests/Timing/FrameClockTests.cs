/*
 * Checks two limits of the clock: a two-second frame counts as 0.25 s, and a zero, negative or NaN
 * physics step throws and changes nothing.
 */
namespace ToyHeap.Engine.Tests;

public class FrameClockTests : HostTest
{
    [Fact]
    public void A_stall_counts_as_a_quarter_second_for_game_time_real_time_and_physics_alike()
    {
        int steps = 0;
        Host.AddFixedStepHandler(_ => steps++);

        Host.Step(2f);

        Assert.Equal((0.25f, 0.25f, 0.25f), (Clock.DeltaTime, Clock.UnscaledDeltaTime, Clock.Time));
        // 12.5 steps fit, so only the 12 whole ones run.
        Assert.Equal(12, steps); // 0.25 s of 0.02 s steps
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.02f)]
    [InlineData(float.NaN)]
    public void A_physics_step_of_no_time_is_refused(float seconds)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Clock.FixedDeltaTime = seconds);
        Assert.Equal(0.02f, Clock.FixedDeltaTime);
    }
}
