/*
 * Fixes the calling rules of GameEvent: subscribers run in order, duplicates included, and a raise
 * works from the list as it stood at its start. Handlers write their names into a shared list, so
 * each test reads both the order and the number of calls from it.
 */
using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.DataAssetSystem;

public class GameEventTests : GameHostTest
{
    private readonly GameEvent _event = new();
    private readonly List<string> _calls = new();

    private void A() => _calls.Add("A");

    private void B() => _calls.Add("B");

    [Fact]
    public void Duplicates_are_called_in_order_and_unsubscribing_removes_the_last_equal_one()
    {
        _event.Subscribe(A);
        _event.Subscribe(B);
        _event.Subscribe(A);
        _event.Raise();
        Assert.Equal(["A", "B", "A"], _calls);

        _calls.Clear();
        // Taking the last A from A, B, A leaves A, B; taking the first would leave B, A.
        _event.Unsubscribe(A);
        // Delegates are equal when target and method match, so a method of the same name on
        // another object removes nothing.
        _event.Unsubscribe(new Stranger().A);
        _event.Raise();
        Assert.Equal(["A", "B"], _calls);
    }

    [Fact]
    public void A_raise_calls_the_subscribers_that_stood_when_it_began()
    {
        Action? self = null;
        self = () =>
        {
            _calls.Add("self");
            _event.Unsubscribe(self!);
            // B is removed while the raise is running and is still called this time, whereas the C
            // added below waits for the next raise.
            _event.Unsubscribe(B);
            _event.Subscribe(() => _calls.Add("C"));
        };
        _event.Subscribe(self);
        _event.Subscribe(B);

        _event.Raise();
        Assert.Equal(["self", "B"], _calls);

        _calls.Clear();
        _event.Raise();
        Assert.Equal(["C"], _calls);
    }

    [Fact]
    public void A_raise_inside_a_raise_runs_to_its_end_before_the_next_subscriber()
    {
        var inner = new GameEvent();
        inner.Subscribe(() => _calls.Add("inner"));
        _event.Subscribe(() => { _calls.Add("first"); inner.Raise(); });
        _event.Subscribe(() => _calls.Add("second"));

        _event.Raise();

        Assert.Equal(["first", "inner", "second"], _calls);
    }

    [Fact]
    public void A_failing_subscriber_ends_the_raise_and_keeps_the_subscriptions()
    {
        _event.Subscribe(A);
        _event.Subscribe(() => throw new InvalidOperationException("boom"));
        _event.Subscribe(B);

        Assert.Throws<InvalidOperationException>(_event.Raise);
        // The second raise throws again, so the failing handler is still subscribed. A was called
        // once per raise, and B, which stands after the failure, not at all.
        Assert.Throws<InvalidOperationException>(_event.Raise);
        Assert.Equal(["A", "A"], _calls);
    }

    [Fact]
    public void Unloading_drops_every_subscriber()
    {
        Assets.Declare("Win", () => _event);
        LoadScene(() => Assets.Get<GameEvent>("Win").Subscribe(A));
        _event.Raise();

        // Loading another scene unloads the event that the first scene fetched through Assets, and
        // its subscribers go with it.
        LoadScene(() => { });
        _event.Raise();

        Assert.False(_event.IsLoaded);
        Assert.Equal(["A"], _calls);
    }

    private sealed class Stranger
    {
        public void A() { }
    }
}
