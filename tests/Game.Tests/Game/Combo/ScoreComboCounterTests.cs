/*
 * Each match raises the combo by one and restarts a time window, shown by a bar that drains from 1
 * to 0; when it runs out, the combo returns to 0. The constructor wires the counter to events and
 * variables that the tests hold, so a test raises a match or a pause, steps whole frames and reads
 * the combo and the bar. Windows and refills are counted in frames, 64 to a second.
 */
using ToyHeap.Engine;
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.Game.Combo;

/// <summary>The combo window with a first window of 5 s, a shortest of 2 s reached after 3 steps, and a refill of 0.25 s.</summary>
public class ScoreComboCounterTests : GameHostTest
{
    private const int Second = 64;
    private readonly GameEvent _match = new();
    private readonly GameEvent _pause = new();
    private readonly GameEvent _unpause = new();
    private readonly IntegerVariable _combo = new();
    private readonly FloatVariable _bar = new();
    private readonly List<(long Frame, int Combo)> _combos = new();
    private ScoreComboCounter _counter = null!;

    public ScoreComboCounterTests()
    {
        // The frame is logged with the value, so a test can pin the reset to one exact frame.
        _combo.OnValueChangedHandler += () => _combos.Add((Clock.FrameCount, _combo.Value));
        LoadScene(() =>
        {
            _counter = new SceneObject("Combo").AddComponent<ScoreComboCounter>();
            _counter.successMatchToyPairEvent = _match;
            _counter.gamePauseEvent = _pause;
            _counter.gameUnPauseEvent = _unpause;
            _counter.comboCountVar = _combo;
            _counter.remainComboTimeInPercentVar = _bar;
            _counter.beginCoolDownTimeCfg = new FloatVariable { _value = 5f };
            _counter.minCoolDownTimeCfg = new FloatVariable { _value = 2f };
            _counter.refillTimeWhenContinueComboCfg = new FloatVariable { _value = 0.25f };
            _counter.matchCountToReachMinDurationCfg = new IntegerVariable { _value = 3 };
        });
        Step();
        // Drops whatever was logged during setup, so the log holds only the test's own changes.
        _combos.Clear();
    }

    private void Match() => Host.Invoke(_match.Raise);

    // The window after the n-th quick match: the first window, shrinking by a third of the way each step, floored at 2 s.
    [Theory]
    [InlineData(1, 5f)]
    [InlineData(2, 4f)]
    [InlineData(3, 3f)]
    [InlineData(4, 2f)]
    [InlineData(5, 2f)]
    [InlineData(9, 2f)]
    public void The_window_shrinks_with_each_step_down_to_its_floor_then_the_combo_falls_back_to_0(int matches, float window)
    {
        // The step is (5 - 2) / 3 = 1 s, so match 3 gives 5 - 2 = 3 s, and match 9 would fall
        // below the floor and stays at 2 s.
        Assert.Equal(window, _counter.WindowFor(matches), 4);
        for (int i = 0; i < matches; i++) Match();
        Assert.Equal(matches, _combo.Value);
        // The bar stood at 1 from the first match, so the last one refills for 0.25 s before it drains.
        int refill = matches > 1 ? 16 : 0;
        // Stops one frame before the end: for 4 matches that is 16 + 128 - 1 = 143 frames.
        Step(refill + (int)(window * Second) - 1);
        Assert.Equal(matches, _combo.Value);
        // One frame of draining is left, which for a 2 s window is 1/128 of the bar.
        Assert.InRange(_bar.Value, 0.001f, 1f / (window * Second) + 0.001f);

        Step();
        Assert.Equal(0, _combo.Value);
        Assert.Equal(0f, _bar.Value);
        Assert.Equal((Host.FrameCount, 0), _combos[^1]);
    }

    [Fact]
    public void A_first_match_fills_the_bar_at_once_and_it_drains_over_the_window()
    {
        Match();
        Assert.Equal(1f, _bar.Value);
        // 160 frames are 2.5 s, half of the first window.
        Step(Second * 5 / 2);
        Assert.Equal(0.5f, _bar.Value, 3);
    }

    [Fact]
    public void A_match_during_the_drain_refills_from_where_the_bar_stands_then_drains_the_shorter_window()
    {
        Match();
        Step(3 * Second);
        Assert.Equal(0.4f, _bar.Value, 3);
        Match();
        // Half of the 16 refill frames, so the bar is halfway from 0.4 to 1.
        Step(8);
        Assert.Equal(0.7f, _bar.Value, 3);
        Step(8);
        Assert.Equal(1f, _bar.Value, 3);
        // The second window lasts 4 s and starts once the refill is done, so 2 s drain half of it.
        Step(2 * Second);
        Assert.Equal(0.5f, _bar.Value, 3);
        Assert.Equal(2, _combo.Value);
    }

    [Fact]
    public void A_pause_freezes_the_window()
    {
        Match();
        Step(Second);
        Host.Invoke(_pause.Raise);
        float frozen = _bar.Value;
        Step(20 * Second);
        Assert.Equal(frozen, _bar.Value);
        Assert.Equal(1, _combo.Value);

        Host.Invoke(_unpause.Raise);
        // One of the 5 s had passed before the pause, so 4 s are left however long the pause
        // lasted.
        Step(4 * Second);
        Assert.Equal(0, _combo.Value);
    }
}
