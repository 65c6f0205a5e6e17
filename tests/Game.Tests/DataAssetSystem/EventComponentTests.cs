/*
 * Loads one component at a time into a scene, raises the shared event and steps the clock, with
 * Record as the response that notes when each call came. The length of the list then tells how
 * often a component fired, and its values tell when. The raisers need no clock, so they are called
 * directly and their raises counted.
 */
using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.DataAssetSystem;

/// <summary>The delayed listener, the counter and the raisers, driven frame by frame (64 frames a second).</summary>
public class EventComponentTests : GameHostTest
{
    private readonly GameEvent _event = new();
    private readonly List<float> _calledAt = new();

    private void Record() => _calledAt.Add(Clock.Time);

    /// <summary>
    /// The fields are filled in the same load callback that adds the component, so its
    /// configuration check sees them. A null event is allowed, to test that check.
    /// </summary>
    private GameEventListenerAndDelayCall LoadDelayedListener(float delay, GameEvent? evt)
    {
        GameEventListenerAndDelayCall listener = null!;
        LoadScene(() =>
        {
            listener = new SceneObject("Delayed").AddComponent<GameEventListenerAndDelayCall>();
            listener.eventIn = evt;
            listener.delayTime = delay;
            listener.response.Add(Record);
        });
        return listener;
    }

    [Fact]
    public void Each_raise_gets_its_own_delayed_call()
    {
        LoadDelayedListener(2f, _event);
        float start = Clock.Time;

        _event.Raise();
        // 64 steps make one second, so the raises are a second apart and their calls land at 2 and
        // 3 seconds. The times can be compared exactly because 1/64 has an exact binary form.
        Step(64);
        _event.Raise();
        Step(64 * 3);

        Assert.Equal([start + 2f, start + 3f], _calledAt);
    }

    [Fact]
    public void With_no_delay_the_call_happens_inside_the_raise()
    {
        LoadDelayedListener(0f, _event);
        _event.Raise();
        // No frame has been stepped, so the call can only have come from within the raise.
        Assert.Single(_calledAt);
    }

    [Fact]
    public void Disabling_stops_new_calls_but_not_pending_ones()
    {
        var listener = LoadDelayedListener(1f, _event);
        _event.Raise();
        // The raise before this line is already waiting out its second and still calls; the one
        // after it goes unheard.
        listener.Enabled = false;
        _event.Raise();

        Step(64 * 2);

        Assert.Single(_calledAt);
    }

    [Fact]
    public void Destroying_the_listener_drops_its_pending_calls()
    {
        var listener = LoadDelayedListener(1f, _event);
        _event.Raise();
        Objects.DestroyImmediate(listener.SceneObject);

        Step(64 * 2);

        Assert.Empty(_calledAt);
    }

    [Fact]
    public void A_delayed_listener_built_without_its_event_is_marked_failed_before_it_wakes()
    {
        var listener = LoadDelayedListener(1f, null);
        var configured = LoadDelayedListener(1f, _event);

        Assert.True(listener.isFailedConfig);
        Assert.False(configured.isFailedConfig);
    }

    private GameEventCounter LoadCounter(int threshold, float delay)
    {
        GameEventCounter counter = null!;
        LoadScene(() =>
        {
            counter = new SceneObject("Counter").AddComponent<GameEventCounter>();
            counter.gameEVent = _event;
            counter.threshold = threshold;
            counter.delayBeforeInvoke = delay;
            counter.OnFinishCountHandler.Add(Record);
        });
        return counter;
    }

    [Fact]
    public void The_counter_fires_at_its_threshold_once_and_disables_itself()
    {
        var counter = LoadCounter(3, 0f);

        _event.Raise();
        _event.Raise();
        Assert.Empty(_calledAt);
        _event.Raise();
        // The third raise fires and disables the counter, so this fourth one must add nothing.
        _event.Raise();

        Assert.Single(_calledAt);
        Assert.False(counter.Enabled);
    }

    /// <summary>
    /// The first raise brings the count to 1, which satisfies both thresholds, so 0 behaves like 1.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_threshold_of_zero_or_one_fires_at_the_first_raise(int threshold)
    {
        LoadCounter(threshold, 0f);
        _event.Raise();
        Assert.Single(_calledAt);
    }

    [Fact]
    public void Each_raise_past_the_threshold_restarts_the_delay()
    {
        LoadCounter(2, 1f);
        float start = Clock.Time;

        _event.Raise();
        Step(32);
        _event.Raise();
        // 32 and 45 steps put the third raise at 77/64 = 1.203125 seconds. The second raise, at
        // 0.5, would have fired at 1.5, so the third comes in time to restart the wait, and the
        // only call falls a second after it.
        Step(45);
        float third = Clock.Time;
        _event.Raise();
        Step(64 * 3);

        Assert.Single(_calledAt);
        Assert.Equal(start + 1.2031250f, third);
        // Up to three frames, about 0.047 seconds, are allowed on top of the delay.
        Assert.InRange(_calledAt[0] - third, 1f, 1f + 3 * Frame);
    }

    [Fact]
    public void Disabling_a_waiting_counter_drops_the_pending_invoke_and_restarts_the_count()
    {
        var counter = LoadCounter(2, 1f);
        _event.Raise();
        _event.Raise();
        // Disabling drops the wait and sets the count back, so the single raise after enabling is
        // one of two and fires nothing.
        counter.Enabled = false;
        Step(64 * 2);
        Assert.Empty(_calledAt);

        counter.Enabled = true;
        _event.Raise();
        Step(64 * 2);
        Assert.Empty(_calledAt);
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    public void The_multi_raiser_raises_only_a_set_entry_inside_its_array(int index, int expectedRaises)
    {
        var raiser = new SceneObject("Raiser").AddComponent<MultiGameEventRaiser>();
        // Index 0 holds an event and 1 is an empty slot, while -1 and 2 lie just outside the
        // array. Those three must be ignored without throwing.
        raiser.Events = [_event, null];
        int raises = 0;
        _event.Subscribe(() => raises++);

        raiser.In_Raise(index);

        Assert.Equal(expectedRaises, raises);
    }

    [Fact]
    public void A_raiser_without_an_event_does_nothing()
    {
        var raiser = new SceneObject("Raiser").AddComponent<GameEventRaiser>();
        // With no event set this must pass quietly; the same raiser works once it is given one.
        raiser.In_Raise();
        raiser.Event = _event;
        int raises = 0;
        _event.Subscribe(() => raises++);
        raiser.In_Raise();
        Assert.Equal(1, raises);
    }
}
