/*
 * Checks how the struct variables store a value and tell their subscribers. A permitted set that
 * counts as a change stores the value, runs the parameterless handlers, then runs those that take
 * the previous and the current value. Whether an equal value counts as a change depends on the
 * variable's type. The tests write _value to prepare a state that nobody hears about, and assign
 * Value to start the path under test. No game host is needed, as the variables are built with new
 * and never loaded as assets.
 */
using System.Numerics;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.DataAssetSystem;

public class ValueVariableTests
{
    /// <summary>Sets a variable holding <paramref name="held"/> to <paramref name="next"/> and returns what the subscribers heard.</summary>
    private static List<string> SetAndListen<T>(StructVariable<T> variable, T held, T next) where T : struct
    {
        variable._value = held;
        var heard = new List<string>();
        variable.OnValueChangedHandler += () => heard.Add("changed to " + variable.Value);
        variable.OnValueChangedWithParaHandler += (previous, current) => heard.Add($"({previous}, {current})");
        variable.Value = next;
        return heard;
    }

    /// <summary>
    /// Each row holds a delegate, so its variable is built and set when the test runs, not when the
    /// rows are listed. Integer, long and float drop an equal value, while boolean, vectors and
    /// layer mask notify regardless. In the high-bit row, 1 + 2^40 = 1099511627777 has the same low
    /// 32 bits as 1, so a comparison cut down to int would miss the change. The NaN row notifies
    /// because NaN == NaN is false; a comparison with Equals would find them the same and stay
    /// silent.
    /// </summary>
    public static TheoryData<string, Func<List<string>>, string[]> Sets => new()
    {
        { "integer, same", () => SetAndListen(new IntegerVariable(), 5, 5), [] },
        { "integer, other", () => SetAndListen(new IntegerVariable(), 5, 6), ["changed to 6", "(5, 6)"] },
        { "long, differs in a high bit only", () => SetAndListen(new LongVariable(), 1L, 1L | (1L << 40)), ["changed to 1099511627777", "(1, 1099511627777)"] },
        { "long, same", () => SetAndListen(new LongVariable(), 1L << 40, 1L << 40), [] },
        { "float, same", () => SetAndListen(new FloatVariable(), 0.5f, 0.5f), [] },
        { "float, last bit", () => SetAndListen(new FloatVariable(), 1f, BitConverter.Int32BitsToSingle(BitConverter.SingleToInt32Bits(1f) + 1)), ["changed to 1.0000001", "(1, 1.0000001)"] },
        { "float, NaN held", () => SetAndListen(new FloatVariable(), float.NaN, float.NaN), ["changed to NaN", "(NaN, NaN)"] },
        { "boolean, same", () => SetAndListen(new BooleanVariable(), true, true), ["changed to True", "(True, True)"] },
        { "vector2, same", () => SetAndListen(new Vector2Variable(), Vector2.One, Vector2.One), ["changed to <1, 1>", "(<1, 1>, <1, 1>)"] },
        { "vector3, same", () => SetAndListen(new Vector3Variable(), Vector3.One, Vector3.One), ["changed to <1, 1, 1>", "(<1, 1, 1>, <1, 1, 1>)"] },
        { "layer mask, same", () => SetAndListen(new LayerMaskVariable(), 256, 256), ["changed to 256", "(256, 256)"] },
    };

    [Theory]
    [MemberData(nameof(Sets))]
    public void A_set_notifies_when_the_kind_counts_it_as_new_parameterless_subscribers_first(string _, Func<List<string>> set, string[] expected)
    {
        Assert.Equal(expected, set());
    }

    [Theory]
    [InlineData(IntegerVariable.ProtectType.FreeToEditInEditorAndRuntime, 9, 1)]
    [InlineData(IntegerVariable.ProtectType.ResetToInitValueAtEnable, 9, 1)]
    [InlineData(IntegerVariable.ProtectType.ReadOnly, 4, 0)]
    public void Read_only_ignores_every_run_time_set(IntegerVariable.ProtectType mode, int expectedValue, int expectedCalls)
    {
        // The field write gives 4 in every mode, as only Value is guarded. Nothing loads the
        // variable here, so the reset mode takes 9 just as the free one does.
        var variable = new IntegerVariable { _value = 4, protectedType = mode };
        int calls = 0;
        variable.OnValueChangedHandler += () => calls++;

        variable.Value = 9;

        Assert.Equal(expectedValue, variable.Value);
        Assert.Equal(expectedCalls, calls);
    }

    [Fact]
    public void A_nested_set_finishes_before_the_outer_notification_goes_on()
    {
        var variable = new IntegerVariable { _value = 1 };
        var heard = new List<string>();
        variable.OnValueChangedHandler += () =>
        {
            heard.Add("first sees " + variable.Value);
            // The condition ends the recursion: the inner set stores 3, for which this handler
            // does not set again.
            if (variable.Value == 2) variable.Value = 3;
        };
        variable.OnValueChangedHandler += () => heard.Add("second sees " + variable.Value);
        variable.OnValueChangedWithParaHandler += (previous, current) => heard.Add($"pair ({previous}, {current})");

        variable.Value = 2;

        // The outer set from 1 to 2 calls the first handler, whose inner set to 3 runs both
        // parameterless handlers and the pair handler before it returns. The outer set then goes
        // on: the second handler reads the live value 3, but the pair handler gets (1, 2), the
        // values of the outer set, so the last pair heard is not the latest value.
        Assert.Equal(
            ["first sees 2", "first sees 3", "second sees 3", "pair (2, 3)", "second sees 3", "pair (1, 2)"],
            heard);
        Assert.Equal(3, variable.Value);
    }

    [Fact]
    public void Each_subscriber_list_is_read_when_its_turn_comes()
    {
        var variable = new IntegerVariable();
        var heard = new List<string>();
        Action late = () => heard.Add("late parameterless");
        variable.OnValueChangedHandler += () =>
        {
            heard.Add("parameterless");
            // Joins a list whose turn has come: only the next set hears it.
            variable.OnValueChangedHandler += late;
            // Joins the pair list before its turn: this set already hears it.
            variable.OnValueChangedWithParaHandler += (p, c) => heard.Add($"pair ({p}, {c})");
        };

        variable.Value = 1;

        // A new IntegerVariable holds 0, hence the pair (0, 1).
        Assert.Equal(["parameterless", "pair (0, 1)"], heard);
    }

    [Fact]
    public void Unsubscribing_removes_the_last_equal_subscription_and_ignores_strangers()
    {
        var variable = new IntegerVariable();
        var counter = new CallCounter();
        variable.OnValueChangedHandler += counter.Count;
        variable.OnValueChangedHandler += counter.Count;
        // Delegates are equal only when both the method and its target match, so the same method
        // on another counter removes nothing.
        variable.OnValueChangedHandler -= new CallCounter().Count;
        variable.OnValueChangedHandler -= counter.Count;

        variable.Value = 1;

        Assert.Equal(1, counter.Calls);
    }

    [Fact]
    public void A_failing_subscriber_ends_the_notification_and_reaches_the_setter_with_the_value_stored()
    {
        var variable = new IntegerVariable();
        int later = 0;
        variable.OnValueChangedHandler += () => throw new InvalidOperationException("boom");
        variable.OnValueChangedHandler += () => later++;

        // The exception passes through the setter to its caller. The value is stored before any
        // handler runs and is not rolled back, so it reads 8 afterwards.
        Assert.Throws<InvalidOperationException>(() => variable.Value = 8);
        Assert.Equal(8, variable.Value);
        Assert.Equal(0, later);
    }

    [Fact]
    public void Integer_arithmetic_goes_through_the_ordinary_set_and_wraps()
    {
        var variable = new IntegerVariable { _value = 2 };
        var pairs = new List<(int, int)>();
        variable.OnValueChangedWithParaHandler += (p, c) => pairs.Add((p, c));

        // 2 - 3 gives -1, and the first reset takes that to 0. The second reset is a set from 0 to
        // 0, which counts as no change and adds no pair.
        variable.In_Add(-3);
        variable.In_Reset();
        variable.In_Reset();
        // Written to the field, so no pair (0, int.MaxValue) is heard. Adding 1 then wraps to
        // int.MinValue, and subtracting 1 wraps back.
        variable._value = int.MaxValue;
        variable.In_Add(1);
        variable.In_Subtract(1);

        Assert.Equal([(2, -1), (-1, 0), (int.MaxValue, int.MinValue), (int.MinValue, int.MaxValue)], pairs);
    }

    [Fact]
    public void A_reference_record_reads_its_constant_or_its_variable()
    {
        var variable = new IntegerVariable { _value = 12 };
        // Holds both a constant and a variable; reading it gives 5, so the variable's 12 plays no
        // part.
        var constant = new IntegerReference(5) { Variable = variable };
        var shared = new IntegerReference { UseConstant = false, Variable = variable };
        // Told to read a variable but given none, which is what counts as a missing reference.
        var missing = new FloatReference { UseConstant = false };

        Assert.Equal(5, (int)constant);
        Assert.Equal(12, (int)shared);
        Assert.False(constant.IsUseVariableAndMissReference());
        Assert.False(shared.IsUseVariableAndMissReference());
        Assert.True(missing.IsUseVariableAndMissReference());
    }

    /// <summary>
    /// Counts in an instance method, so that two counters give delegates with the same method but
    /// different targets.
    /// </summary>
    private sealed class CallCounter
    {
        public int Calls;

        public void Count() => Calls++;
    }
}
