/*
 * Finds out at which steps of a listener's life it is subscribed to an event, by raising the event
 * and counting the responses. The matrix test builds either kind of listener inside a scene load,
 * then hands it to RegistrationSequence.Run with two callbacks, one that raises and counts and one
 * that steps the host, and compares the returned counts with the row's array. The remaining tests
 * cover the default modes, several pairs on one component, and a component with no event. xUnit
 * makes a new instance of the class for each case, so the event and the counter start fresh.
 */
using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;
using static ToyHeap.Game.StandardAssetsNew.RegisteredListener;

namespace ToyHeap.Game.Tests.DataAssetSystem;

/// <summary>When the event listeners subscribe and unsubscribe, counted as responses to one raise after each step.</summary>
public class ListenerRegistrationTests : GameHostTest
{
    private readonly GameEvent _event = new();
    private int _responses;

    private void Respond() => _responses++;

    /// <summary>
    /// Sets the modes only after AddComponent, so it has to run before the component acts on its
    /// defaults; the matrix test therefore calls it inside the LoadScene callback.
    /// </summary>
    private RegisteredListener AddListener(string kind, SceneObject obj, RegisterType register, UnRegisterType unregister)
    {
        RegisteredListener listener;
        if (kind == "single")
        {
            var single = obj.AddComponent<GameEventListener>();
            single.Event = _event;
            single.Response.Add(Respond);
            listener = single;
        }
        else
        {
            var multi = obj.AddComponent<MultiGameEventListener>();
            var pair = new ListenerConfig { evt = _event };
            pair.listener.Add(Respond);
            multi.listeners = [pair];
            listener = multi;
        }
        listener.registerType = register;
        listener.unRegisterType = unregister;
        return listener;
    }

    private int RaiseAndCount()
    {
        // Zeroed first, so the result covers this raise alone: 0 when not subscribed, 1 when
        // subscribed once, 2 if the subscription were doubled.
        _responses = 0;
        _event.Raise();
        return _responses;
    }

    public static TheoryData<string, RegisterType, UnRegisterType, int[]> Matrix() => RegistrationSequence.Rows("single", "multi");

    [Theory]
    [MemberData(nameof(Matrix))]
    public void Register_and_unregister_matrix(string kind, RegisterType register, UnRegisterType unregister, int[] expected)
    {
        RegisteredListener listener = null!;
        LoadScene(() => listener = AddListener(kind, new SceneObject("Listener"), register, unregister));

        Assert.Equal(expected, RegistrationSequence.Run(listener, RaiseAndCount, () => Step()));
    }

    [Fact]
    public void The_defaults_are_enable_and_disable_for_one_event_and_start_and_destroy_for_several()
    {
        var obj = new SceneObject("Defaults");
        obj.SetActive(false);
        var single = obj.AddComponent<GameEventListener>();
        var multi = obj.AddComponent<MultiGameEventListener>();

        Assert.Equal((RegisterType.OnEnabled, UnRegisterType.OnDisabled), (single.registerType, single.unRegisterType));
        Assert.Equal((RegisterType.OnStarted, UnRegisterType.OnDestroyed), (multi.registerType, multi.unRegisterType));
    }

    [Fact]
    public void Pairs_on_the_same_event_each_run_in_array_order_and_a_pair_without_event_is_skipped()
    {
        var calls = new List<string>();
        LoadScene(() =>
        {
            var multi = new SceneObject("Multi").AddComponent<MultiGameEventListener>();
            var first = new ListenerConfig { evt = _event };
            first.listener.Add(() => calls.Add("first"));
            // Has a response but no evt; if it ran, "empty" would turn up between the other two
            // names.
            var empty = new ListenerConfig();
            empty.listener.Add(() => calls.Add("empty"));
            var second = new ListenerConfig { evt = _event };
            second.listener.Add(() => calls.Add("second"));
            multi.listeners = [first, empty, second];
        });
        // The component keeps its default OnStarted mode, so a step must pass before the raise for
        // it to be subscribed.
        Step();

        _event.Raise();

        Assert.Equal(["first", "second"], calls);
    }

    [Fact]
    public void A_listener_without_its_event_does_nothing_at_any_step()
    {
        GameEventListener listener = null!;
        LoadScene(() => listener = new SceneObject("Listener").AddComponent<GameEventListener>());
        Step();
        listener.Enabled = false;
        Objects.DestroyImmediate(listener.SceneObject);

        Assert.True(listener.IsFailedConfig());
    }
}
