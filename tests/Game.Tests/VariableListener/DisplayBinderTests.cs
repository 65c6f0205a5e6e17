/*
 * Tests the components that copy a variable's value into something visible: a text, an image fill,
 * a sprite's size or a sliced width. The three variables are fields shared by the helpers and the
 * test bodies, and xUnit makes them anew for each test. A Load helper or AddTextBinder builds the
 * object and its binder, then the test changes the variable and reads the display. Plain binders
 * answer within the change itself, while the animated ones need frames, at 64 to the second.
 */
using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;
using static ToyHeap.Game.StandardAssetsNew.FloatVariableToSpriteFillAmount;

namespace ToyHeap.Game.Tests.VariableListener;

/// <summary>The binders that show a variable: texts, fills and widths.</summary>
public class DisplayBinderTests : GameHostTest
{
    private readonly IntegerVariable _integer = new();
    private readonly FloatVariable _float = new();
    private readonly StringVariable _string = new();

    /// <summary>A text binder on a new object and a way to read what it shows.</summary>
    private Func<string> AddTextBinder(string kind, string format, bool commas, int valueModify = 0)
    {
        var obj = new SceneObject("Binder");
        // Each case returns a closure that reads the text when it is called, so a test can ask
        // again after each change. valueModify reaches only the UI text binder.
        switch (kind)
        {
            case "world text":
                var world = obj.AddComponent<WorldText>();
                var toText = obj.AddComponent<IntegerVariableToText>();
                (toText.integerVarToFollow, toText.textFormat, toText.formatWithDecimalCommas) = (_integer, format, commas);
                return () => world.Value;
            case "UI text":
                var ui = obj.AddComponent<Text>();
                var toUI = obj.AddComponent<IntegerVariableToTextUI>();
                (toUI.integerVarToFollow, toUI.textFormat, toUI.formatWithDecimalCommas, toUI.valueModify) = (_integer, format, commas, valueModify);
                return () => ui.Value;
            default:
                var counted = obj.AddComponent<Text>();
                var counter = obj.AddComponent<IntegerVariableToTextUIWithAnimation>();
                (counter.displayText, counter.integerVarToFollow, counter.textFormat, counter.formatWithDecimalCommas) = (counted, _integer, format, commas);
                return () => counted.Value;
        }
    }

    public static TheoryData<string, string, bool, int, string> Formats()
    {
        var rows = new TheoryData<string, string, bool, int, string>();
        // The same rows run against all three binders, so they must agree on formatting.
        foreach (var kind in new[] { "world text", "UI text", "counting UI text" })
        {
            rows.Add(kind, "{0}", true, 123456, "123,456");
            rows.Add(kind, "{0}", true, -1234567, "-1,234,567");
            rows.Add(kind, "{0}", true, 999, "999");
            // With commas a zero leaves no digits at all, so only the rest of the format shows, as
            // in the row with the x. Without commas it is written as 0.
            rows.Add(kind, "{0}", true, 0, "");
            rows.Add(kind, "x{0}", true, 0, "x");
            rows.Add(kind, "{0}", false, 0, "0");
            rows.Add(kind, "{0}", false, 123456, "123456");
            rows.Add(kind, "Lvl {0}", false, 12, "Lvl 12");
            rows.Add(kind, "{0:D2}:00", false, 5, "05:00");
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(Formats))]
    public void Integer_texts_show_the_value_through_the_format(string kind, string format, bool commas, int value, string expected)
    {
        _integer.Value = value;
        Func<string> shown = null!;
        LoadScene(() => shown = AddTextBinder(kind, format, commas));

        // The counting text needs one frame to begin and 128 to count for two seconds; one more is
        // to spare. The other two kinds show their value without any frames.
        Step(2 * 64 + 2);

        Assert.Equal(expected, shown());
    }

    [Theory]
    [InlineData("world text")]
    [InlineData("UI text")]
    public void Integer_texts_follow_changes_only_while_enabled_and_catch_up_when_enabled(string kind)
    {
        _integer.Value = 1;
        Func<string> shown = null!;
        LoadScene(() => shown = AddTextBinder(kind, "{0}", commas: false));
        // Found by the base type that both kinds share, so the test needs no case for each.
        var binder = Objects.FindFirst<IntegerVariableTextBinder>()!;
        Assert.Equal("1", shown());

        _integer.Value = 2;
        Assert.Equal("2", shown());

        // The change to 3 is missed while disabled, so the text stays at 2. Enabling reads the
        // current value again without waiting for another change.
        binder.Enabled = false;
        _integer.Value = 3;
        Assert.Equal("2", shown());

        binder.Enabled = true;
        Assert.Equal("3", shown());
    }

    [Fact]
    public void The_UI_text_adds_its_value_modifier()
    {
        _integer.Value = 4;
        Func<string> shown = null!;
        LoadScene(() => shown = AddTextBinder("UI text", "{0}", commas: false, valueModify: 1));

        // The variable holds 4 and the modifier adds 1 to the number shown.
        Assert.Equal("5", shown());
    }

    [Fact]
    public void The_editor_takes_the_objects_own_text_when_none_is_set_and_a_binder_without_one_is_failed()
    {
        IntegerVariableToTextUI filled = null!, empty = null!;
        LoadScene(() =>
        {
            var own = new SceneObject("Own");
            own.AddComponent<Text>();
            filled = own.AddComponent<IntegerVariableToTextUI>();
            filled.integerVarToFollow = _integer;
            // This object has no Text and none is assigned, so the binder has nothing to write to
            // and must report a failed configuration.
            empty = new SceneObject("Empty").AddComponent<IntegerVariableToTextUI>();
            empty.integerVarToFollow = _integer;
        });

        Assert.Same(filled.GetComponent<Text>(), filled.displayText);
        Assert.False(filled.isFailedConfig);
        Assert.True(empty.isFailedConfig);
    }

    /// <summary>
    /// Builds a counter on an object whose scale is set before the counter starts, so that
    /// restScale is the size its pops have to return to.
    /// </summary>
    private (Text Text, IntegerVariableToTextUIWithAnimation Counter) LoadCounter(int value, float restScale = 1f)
    {
        _integer.Value = value;
        Text text = null!;
        IntegerVariableToTextUIWithAnimation counter = null!;
        LoadScene(() =>
        {
            var obj = new SceneObject("Counter");
            obj.Transform.LocalScale = new Vector3(restScale);
            text = obj.AddComponent<Text>();
            counter = obj.AddComponent<IntegerVariableToTextUIWithAnimation>();
            (counter.displayText, counter.integerVarToFollow) = (text, _integer);
        });
        return (text, counter);
    }

    [Fact]
    public void A_new_counter_counts_up_from_zero_and_each_change_counts_on_from_the_number_shown_with_a_pop()
    {
        var (text, _) = LoadCounter(100);
        // The load shows the final number at once; the count from 0 begins only with the first
        // frame.
        Assert.Equal("100", text.Value);
        Step();
        Assert.Equal("0", text.Value);
        Step(2 * 64 + 1);
        Assert.Equal("100", text.Value);

        Host.Invoke(() => _integer.Value = 200);
        // The pop begins inside the change itself: the scale is already zero before a frame has
        // run.
        Assert.Equal(Vector3.Zero, text.Transform.LocalScale);
        Step();
        Assert.Equal("100", text.Value);
        // One of the two seconds has passed, so half of the way from 100 to 200 is shown: 150. The
        // pop takes one second and is over by the time the count ends.
        Step(64);
        Assert.Equal("150", text.Value);
        Step(64);
        Assert.Equal("200", text.Value);
        Assert.Equal(Vector3.One, text.Transform.LocalScale);

        // Counting ended on 200, so the next count starts there, not from the last counting frame.
        Host.Invoke(() => _integer.Value = 300);
        Step();
        Assert.Equal("200", text.Value);
        // Halfway from 200 to 300 gives 250; a count starting at any other number would miss it.
        Step(64);
        Assert.Equal("250", text.Value);
    }

    [Fact]
    public void A_change_during_a_pop_starts_a_new_pop_from_nothing()
    {
        var (text, _) = LoadCounter(1);
        // Three seconds let the first count finish, so that only the pop from the next change is
        // measured.
        Step(3 * 64);
        Host.Invoke(() => _integer.Value = 2);
        // The pop grows evenly over 64 frames, so 32 of them give a scale of 0.5.
        Step(32);
        Assert.Equal(new Vector3(0.5f), text.Transform.LocalScale);

        Host.Invoke(() => _integer.Value = 3);
        Step();
        // One frame into the new pop the scale is 1/64. Had the old pop gone on, it would be above
        // 0.5. The 63 frames that follow complete the 64.
        Assert.Equal(new Vector3(1f / 64f), text.Transform.LocalScale);
        Step(63);
        Assert.Equal(Vector3.One, text.Transform.LocalScale);
    }

    [Fact]
    public void A_pop_cut_short_by_a_disable_does_not_become_the_rest_scale()
    {
        var (text, counter) = LoadCounter(1, restScale: 2f);
        Step(3 * 64);

        Host.Invoke(() => _integer.Value = 2);
        Step(16);
        // The disable comes 16 frames into a 64-frame pop, when the scale is well below 2. A
        // counter that took its rest scale again on enabling would keep that smaller size, and the
        // last pop would end there instead of at 2.
        counter.Enabled = false;
        counter.Enabled = true;
        Host.Invoke(() => _integer.Value = 3);
        Step(2 * 64);

        Assert.Equal(new Vector3(2f), text.Transform.LocalScale);
    }

    [Theory]
    [InlineData(1.7f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.25f, 0.25f)]
    public void The_image_fill_is_the_value_clamped_to_0_1(float value, float fill)
    {
        Image image = null!;
        LoadScene(() =>
        {
            var obj = new SceneObject("Fill");
            image = obj.AddComponent<Image>();
            var binder = obj.AddComponent<FloatVariableToImageFillAmount>();
            (binder.targetImage, binder.valueToFollowVar) = (image, _float);
        });

        Host.Invoke(() => _float.Value = value);

        // Read with no frame in between, so the fill is written during the change. Values outside
        // the range end at its limits: 1.7 gives 1 and -0.2 gives 0.
        Assert.Equal(fill, image.FillAmount);
    }

    /// <summary>
    /// Loads the bar at a value of 1, so that it starts at its full 4 x 2 size. Its z of 3 lets the
    /// tests see that moving the bar leaves the depth alone.
    /// </summary>
    private (SpriteRenderer Sprite, FloatVariableToSpriteFillAmount Binder) LoadSpriteFill(Dimension dimension, AnchorType anchor)
    {
        SpriteRenderer sprite = null!;
        FloatVariableToSpriteFillAmount binder = null!;
        _float.Value = 1f;
        LoadScene(() =>
        {
            var obj = new SceneObject("Bar");
            obj.Transform.LocalPosition = new Vector3(0f, 0f, 3f);
            sprite = obj.AddComponent<SpriteRenderer>();
            sprite.Size = new Vector2(4f, 2f);
            binder = obj.AddComponent<FloatVariableToSpriteFillAmount>();
            (binder.targetSprite, binder.valueToFollowVar, binder.selectDimension, binder.anchorType) = (sprite, _float, dimension, anchor);
        });
        return (sprite, binder);
    }

    // A 4 x 2 sprite centred at (0, 0, 3).
    [Theory]
    [InlineData(Dimension.Width, AnchorType.Left, 0.5f, 2f, 2f, -1f, 0f)]
    [InlineData(Dimension.Width, AnchorType.Right, 0.5f, 2f, 2f, 1f, 0f)]
    [InlineData(Dimension.Width, AnchorType.Center, 0.5f, 2f, 2f, 0f, 0f)]
    [InlineData(Dimension.Width, AnchorType.Top, 0.5f, 2f, 2f, 0f, 0f)]
    [InlineData(Dimension.Width, AnchorType.Left, 1.5f, 4f, 2f, 0f, 0f)]
    [InlineData(Dimension.Width, AnchorType.Left, -1f, 0f, 2f, -2f, 0f)]
    [InlineData(Dimension.Height, AnchorType.Bottom, 0.25f, 4f, 0.5f, 0f, -0.75f)]
    [InlineData(Dimension.Height, AnchorType.Top, 0.25f, 4f, 0.5f, 0f, 0.75f)]
    [InlineData(Dimension.Height, AnchorType.Right, 0.25f, 4f, 0.5f, 0f, 0f)]
    public void The_sprite_fill_shrinks_towards_its_anchored_edge(Dimension dimension, AnchorType anchor, float value,
        float width, float height, float x, float y)
    {
        var (sprite, _) = LoadSpriteFill(dimension, anchor);

        // The centre moves by half of the length lost. At 0.5 with a left anchor the width falls
        // from 4 to 2 and x goes to -1, so the left edge stays at -2. At 0.25 with a top anchor
        // the height falls from 2 to 0.5 and y rises by 0.75. An anchor on the other axis leaves
        // the centre in place, and values are clamped to 0 and 1 first.
        Host.Invoke(() => _float.Value = value);

        Assert.Equal(SpriteDrawMode.Sliced, sprite.DrawMode);
        Assert.Equal(new Vector2(width, height), sprite.Size);
        Assert.Equal(new Vector3(x, y, 3f), sprite.Transform.LocalPosition);
    }

    [Fact]
    public void The_sprite_fill_keeps_its_full_size_across_disables()
    {
        var (sprite, binder) = LoadSpriteFill(Dimension.Width, AnchorType.Left);
        Host.Invoke(() => _float.Value = 0.5f);

        // If enabling took the shrunken sprite for the full one, the width would halve with each
        // round, from 2 to 1 to 0.5, and x would drift. Two rounds would show this building up.
        for (int i = 0; i < 2; i++)
        {
            binder.Enabled = false;
            binder.Enabled = true;
        }

        Assert.Equal(new Vector2(2f, 2f), sprite.Size);
        Assert.Equal(new Vector3(-1f, 0f, 3f), sprite.Transform.LocalPosition);
    }

    /// <summary>
    /// Builds a bar 10 wide when full. The range holds the low end in X and the high end in Y. The
    /// sprite starts 7 wide, a width that none of the expected results has, so a width left
    /// untouched would be noticed.
    /// </summary>
    private SpriteRenderer LoadSlice(float value, Vector2 range)
    {
        _float.Value = value;
        SpriteRenderer sprite = null!;
        LoadScene(() =>
        {
            var obj = new SceneObject("Slice");
            sprite = obj.AddComponent<SpriteRenderer>();
            sprite.Size = new Vector2(7f, 1f);
            var binder = obj.AddComponent<SpriteSliceSizeFollowFloatVariableWithAnimation>();
            (binder.variableToFollow, binder.displaySprite, binder.floatVarRange, binder.widthSizeWhenFull) = (_float, sprite, range, 10f);
        });
        return sprite;
    }

    [Fact]
    public void The_sliced_width_waits_its_delay_then_moves_linearly_and_a_change_in_the_delay_restarts_it()
    {
        var sprite = LoadSlice(0.3f, new Vector2(0f, 1f));
        // The load already sets the width to 0 and leaves the height at 1.
        Assert.Equal(new Vector2(0f, 1f), sprite.Size);

        // The first second is the delay, with no movement. The next second goes evenly from 0 to
        // 3, the 0.3 share of 10, and so passes 1.5 halfway.
        Step(64);
        Assert.Equal(0f, sprite.Size.X);
        Step(32);
        Assert.Equal(1.5f, sprite.Size.X, 1e-4f);
        Step(32);
        Assert.Equal(3f, sprite.Size.X, 1e-4f);

        Host.Invoke(() => _float.Value = 0.5f);
        Step(32);
        // This change comes half a second into the delay. Without a restart the bar would have
        // begun to move 32 frames later; instead it still stands at 3 after 64.
        Host.Invoke(() => _float.Value = 0.6f);
        Step(64);
        Assert.Equal(3f, sprite.Size.X, 1e-4f);
        // Halfway from 3 to the new goal of 6, so the move starts from the width shown and not
        // from 0.
        Step(32);
        Assert.Equal(4.5f, sprite.Size.X, 1e-4f);
        Step(32);
        Assert.Equal(6f, sprite.Size.X, 1e-4f);
    }

    [Theory]
    [InlineData(0.3f, 0f, 1f, 3f)]
    [InlineData(7.5f, 5f, 10f, 5f)]
    [InlineData(2f, 5f, 10f, 0f)]
    [InlineData(12f, 5f, 10f, 10f)]
    [InlineData(0.25f, 1f, 0f, 7.5f)]
    [InlineData(0.3f, 1f, 1f, 10f)]
    public void The_sliced_width_ends_at_the_values_share_of_its_range(float value, float low, float high, float width)
    {
        // The width is (value - low) / (high - low), clamped to 0 and 1, times 10: 7.5 in 5 to 10
        // gives 0.5 and so 5. A reversed range works too: 0.25 in 1 to 0 gives 0.75 and so 7.5. A
        // range of no length can't be divided by, and the last row expects a full bar for it.
        var sprite = LoadSlice(value, new Vector2(low, high));

        // One second of delay, one of movement and a frame to spare.
        Step(2 * 64 + 1);

        Assert.Equal(width, sprite.Size.X, 1e-4f);
    }

    [Fact]
    public void A_string_text_keeps_its_text_on_an_empty_value_unless_told_to_apply_it()
    {
        Text kept = null!, applied = null!;
        _string.Value = "Anna";
        LoadScene(() =>
        {
            // Two binders follow the same variable and differ only in applyEvenValueNull, so any
            // difference between their texts comes from that flag.
            foreach (var apply in new[] { false, true })
            {
                var obj = new SceneObject("Name");
                var text = obj.AddComponent<Text>();
                var binder = obj.AddComponent<StringVariableToTextUI>();
                (binder.displayText, binder.stringVarToFollow, binder.textFormat, binder.applyEvenValueNull) = (text, _string, "Hi {0}", apply);
                if (apply) applied = text;
                else kept = text;
            }
        });
        Assert.Equal(("Hi Anna", "Hi Anna"), (kept.Value, applied.Value));

        Host.Invoke(() => _string.Value = "");
        Assert.Equal(("Hi Anna", "Hi "), (kept.Value, applied.Value));

        // Null must act just like the empty text: one binder keeps the old greeting, the other
        // formats it as nothing.
        Host.Invoke(() => _string.Value = null);
        Assert.Equal(("Hi Anna", "Hi "), (kept.Value, applied.Value));
    }
}
