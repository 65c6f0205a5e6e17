/*
 * Checks when variable listeners subscribe and which values their events deliver. AddListener
 * builds a listener for a kind given as text and routes its event into Hear, which records each
 * value as a string in _heard. Change writes to the variable behind that kind, and ChangeAndCount
 * turns the result into a number that the registration theory compares step by step. The
 * variables, _heard and _changes are instance fields, and xUnit creates a new instance for each
 * test case, so nothing carries over between cases.
 */
using System.Globalization;
using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;
using static ToyHeap.Game.StandardAssetsNew.RegisteredListener;

namespace ToyHeap.Game.Tests.VariableListener;

/// <summary>The variable listeners: when they subscribe and what their events receive.</summary>
public class VariableListenerTests : GameHostTest
{
    private readonly FloatVariable _float = new();
    private readonly IntegerVariable _integer = new();
    private readonly Vector3Variable _vector = new();
    private readonly StringVariable _string = new();
    private readonly List<string> _heard = new();
    private int _changes;

    /// <summary>
    /// The invariant culture keeps 2.5 as "2.5" on machines that write a decimal comma. A null
    /// becomes the word "null", so it is recorded and counted like other values.
    /// </summary>
    private void Hear(object? value) => _heard.Add(value is null ? "null" : Convert.ToString(value, CultureInfo.InvariantCulture)!);

    private RegisteredListener AddListener(string kind, SceneObject obj, string format = "{0}")
    {
        switch (kind)
        {
            case "float":
                var floats = obj.AddComponent<FloatVariableListener>();
                floats.variable = _float;
                // The lambda boxes the float, as Hear takes an object; the string events below can
                // pass Hear directly because a string already is one.
                floats.listener.Add(v => Hear(v));
                return floats;
            case "integer":
                var integers = obj.AddComponent<IntegerVariableListener>();
                integers.variable = _integer;
                integers.listener.Add(v => Hear(v));
                return integers;
            case "vector3":
                var vectors = obj.AddComponent<Vector3VariableListener>();
                vectors.variable = _vector;
                vectors.listener.Add(v => Hear(v));
                return vectors;
            case "string":
                var strings = obj.AddComponent<StringVariableListener>();
                strings.variable = _string;
                strings.listener.Add(Hear);
                return strings;
            // "integer to string" lands here. It listens to the same _integer as the plain integer
            // kind, and only this case uses format.
            default:
                var texts = obj.AddComponent<IntegerVariableToStringEvent>();
                texts.variable = _integer;
                texts.stringFormat = format;
                texts.listener.Add(Hear);
                return texts;
        }
    }

    // Sets the kind's variable to a new value; the listener hears each such change once.
    private void Change(string kind)
    {
        // Incrementing before use gives 1, then 2 and so on, so no value repeats within a test and
        // the first number already differs from 0.
        _changes++;
        switch (kind)
        {
            case "float": _float.Value = _changes; break;
            case "vector3": _vector.Value = new Vector3(_changes); break;
            case "string": _string.Value = "text " + _changes; break;
            // Covers both "integer" and "integer to string", since both listen to _integer.
            default: _integer.Value = _changes; break;
        }
    }

    /// <summary>
    /// Gives 1 while the listener is subscribed and 0 while it is not; clearing first keeps earlier
    /// events out of the count.
    /// </summary>
    private int ChangeAndCount(string kind)
    {
        _heard.Clear();
        Change(kind);
        return _heard.Count;
    }

    public static TheoryData<string, RegisterType, UnRegisterType, int[]> Registration() =>
        RegistrationSequence.Rows("float", "integer", "vector3", "string", "integer to string");

    [Theory]
    [MemberData(nameof(Registration))]
    public void Listeners_subscribe_and_unsubscribe_at_the_chosen_steps(string kind, RegisterType register, UnRegisterType unregister, int[] expected)
    {
        RegisteredListener listener = null!;
        LoadScene(() =>
        {
            listener = AddListener(kind, new SceneObject("Listener"));
            listener.registerType = register;
            listener.unRegisterType = unregister;
        });

        Assert.Equal(expected, RegistrationSequence.Run(listener, () => ChangeAndCount(kind), () => Step()));
    }

    /// <summary>
    /// Each row brings a setter that takes the test instance, because static data cannot reach
    /// instance fields; the test calls it with itself. In the last row D3 pads 7 to three digits,
    /// giving "007s".
    /// </summary>
    public static TheoryData<string, string, Action<VariableListenerTests>, string> Arguments => new()
    {
        { "float", "{0}", t => t._float.Value = 2.5f, "2.5" },
        { "integer", "{0}", t => t._integer.Value = -7, "-7" },
        { "vector3", "{0}", t => t._vector.Value = new Vector3(1f, 2f, 3f), "<1, 2, 3>" },
        { "string", "{0}", t => t._string.Value = "hello", "hello" },
        { "string", "{0}", t => t._string.Value = null, "null" },
        { "integer to string", "Lvl {0}", t => t._integer.Value = 12, "Lvl 12" },
        { "integer to string", "{0:D3}s", t => t._integer.Value = 7, "007s" },
    };

    [Theory]
    [MemberData(nameof(Arguments))]
    public void Each_change_reaches_the_event_once_with_the_current_value(string kind, string format, Action<VariableListenerTests> set, string expected)
    {
        LoadScene(() => AddListener(kind, new SceneObject("Listener"), format));
        // Drops anything heard while loading, so the assertion sees only what the setter causes.
        _heard.Clear();

        set(this);

        Assert.Equal([expected], _heard);
    }

    [Fact]
    public void A_string_listener_can_pass_the_current_text_on_at_subscribing()
    {
        _string.Value = "ready";
        LoadScene(() =>
        {
            var first = (StringVariableListener)AddListener("string", new SceneObject("Told"));
            first.raiseValueChangedAtSubscribe = true;
            // Both listeners write to the same _heard, so the single "ready" expected below also
            // proves that this one, with its flag left alone, stayed silent.
            AddListener("string", new SceneObject("Silent"));
        });

        Assert.Equal(["ready"], _heard);
    }

    [Fact]
    public void A_listener_without_its_variable_is_failed_and_does_nothing_at_any_step()
    {
        FloatVariableListener listener = null!;
        // The variable stays unset while the listener goes through load, step, disable and
        // destroy; an exception escaping from any of these calls would fail the test.
        LoadScene(() => listener = new SceneObject("Listener").AddComponent<FloatVariableListener>());
        Step();
        listener.Enabled = false;
        Objects.DestroyImmediate(listener.SceneObject);

        Assert.True(listener.IsFailedConfig());
    }
}
