/*
 * The level clock counts whole seconds down once the ready event is raised, publishes the
 * remaining time as a number and a text, and raises the time-up event at zero. LoadClock builds it
 * with one toy on the ground; StartLevel then sets the time origin, empties the log and raises the
 * event. Handlers from the constructor log each text change and time-up relative to that origin,
 * so tests step frames and compare the logs. Pause, freeze, revive and level clear are raised
 * between steps.
 */
using ToyHeap.Engine;
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.Game;

/// <summary>The level clock driven frame by frame (64 frames a second), with its events raised as the level would.</summary>
public class CountDownClockTests : GameHostTest
{
    private const int Second = 64;

    private readonly GameEvent _ready = new();
    private readonly GameEvent _pause = new();
    private readonly GameEvent _unpause = new();
    private readonly GameEvent _allClear = new();
    private readonly GameEvent _revive = new();
    private readonly GameEvent _timeUp = new();
    private readonly IntegerVariable _reviveTime = new();
    private readonly IntegerVariable _remain = new();
    private readonly StringVariable _text = new();
    private readonly IntegerVariable _levelTime = new();
    private readonly TestToys _toys = new();
    private readonly List<(float At, string? Text)> _shown = new();
    private readonly List<float> _timeUps = new();
    /// <summary>
    /// Zero point of the logged times. A test that starts a new countdown moves it and clears the
    /// logs before raising the event.
    /// </summary>
    private float _start;

    public CountDownClockTests()
    {
        _text.OnValueChangedHandler += text => _shown.Add((Clock.Time - _start, text));
        _timeUp.Subscribe(() => _timeUps.Add(Clock.Time - _start));
    }

    /// <summary>A clock over a ground that holds one toy, which it has joined by the time this returns.</summary>
    private CountDownClock LoadClock(int levelTime, bool withTimeUpEvent = true)
    {
        // Set before the scene loads, since the clock already publishes the level time when this
        // method returns.
        _levelTime.Value = levelTime;
        CountDownClock clock = null!;
        LoadScene(() =>
        {
            clock = new SceneObject("Clock").AddComponent<CountDownClock>();
            clock.readyForUserToInputEvent = _ready;
            clock.gamePauseEvent = _pause;
            clock.gameUnpauseEvent = _unpause;
            clock.allToyClearEvent = _allClear;
            clock.userReviveByAdsOrCoinEvent = _revive;
            clock.levelTimeAfterReviveVar = _reviveTime;
            // Leaving the event out makes the clock's configuration fail, which the last test
            // relies on.
            clock.timeUpEvent = withTimeUpEvent ? _timeUp : null;
            clock.remainTimeInSecondVar = _remain;
            clock.remainTimeStringVar = _text;
            clock.levelTimeVar = _levelTime;
            clock.activeToyListVar = _toys.Ground;
            TestToys.Floor();
            // The toy keeps the ground from being empty; with an empty ground the clock reaches
            // 0:00 without raising the time-up.
            _toys.Spawn("A", new System.Numerics.Vector3(0f, 0f, -0.5f));
        });
        Step();
        return clock;
    }

    private void Raise(GameEvent gameEvent) => Host.Invoke(gameEvent.Raise);

    private void StartLevel()
    {
        _start = Clock.Time;
        _shown.Clear();
        Raise(_ready);
    }

    [Fact]
    public void A_level_of_90_seconds_counts_down_to_the_time_up_91_seconds_after_the_ready_event()
    {
        LoadClock(90);
        Assert.Equal((90, RemainTimeText.NotStarted), (_remain.Value, _text.Value));

        StartLevel();
        // The count starts one above the level time, so that the first tick, a second later, shows
        // the full 1:30.
        Assert.Equal(91, _remain.Value);
        // One frame short of the first tick.
        Step(Second - 1);
        Assert.Empty(_shown);

        // Runs well past the end, so a tick or a second time-up after zero would show in the logs.
        Step(Second * 100);

        Assert.Equal(91, _shown.Count);
        // Tick n shows 91 - n seconds: tick 1 shows 90, tick 81 shows 10 and tick 91 shows 0.
        for (int tick = 1; tick <= 91; tick++)
            Assert.Equal((tick, RemainTimeText.From(91 - tick)), _shown[tick - 1]);
        Assert.Equal(["1:30", "1:29"], _shown.Take(2).Select(s => s.Text));
        Assert.Equal(["0:10", "0:09"], _shown.Skip(80).Take(2).Select(s => s.Text));
        Assert.Equal([91f], _timeUps);
        Assert.Equal((0, "0:00"), (_remain.Value, _text.Value));
    }

    [Fact]
    public void A_level_of_no_time_shows_0_00_and_times_up_at_the_first_tick()
    {
        LoadClock(0);
        StartLevel();

        Step(Second * 3);

        // The count starts at 0 + 1, so the first tick already reaches zero.
        Assert.Equal([(1f, "0:00")], _shown);
        Assert.Equal([1f], _timeUps);
    }

    /// <summary>
    /// Minutes do not roll over into hours: 6005 = 100 * 60 + 5 gives 100:05. Negative times show
    /// as 0:00.
    /// </summary>
    [Theory]
    [InlineData(125, "2:05")]
    [InlineData(70, "1:10")]
    [InlineData(600, "10:00")]
    [InlineData(9, "0:09")]
    [InlineData(0, "0:00")]
    [InlineData(-4, "0:00")]
    [InlineData(6005, "100:05")]
    public void The_text_shows_plain_minutes_and_two_digit_seconds(int seconds, string text) =>
        Assert.Equal(text, RemainTimeText.From(seconds));

    [Fact]
    public void A_tick_inside_a_pause_is_lost_and_the_cadence_does_not_shift()
    {
        LoadClock(60);
        StartLevel();
        Step(Second + Second / 2);
        Raise(_pause);
        // The pause runs from 1.5 s to 3.25 s, and the three seconds stepped after it end at 6.25
        // s.
        Step(Second * 2 - Second / 4);
        Raise(_unpause);

        Step(Second * 3);

        // Ticks at 2 s and 3 s fell in the pause; the next ones come on the whole seconds.
        Assert.Equal([(1f, "1:00"), (4f, "0:59"), (5f, "0:58"), (6f, "0:57")], _shown);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Nothing_counts_while_paused_or_frozen_and_both_must_clear(bool pause, bool freeze)
    {
        var clock = LoadClock(60);
        StartLevel();
        if (pause) Raise(_pause);
        if (freeze) Host.Invoke(() => clock.SetActiveFreeze(true));
        Step(Second * 3);
        Assert.Empty(_shown);

        if (pause) Raise(_unpause);
        Step(Second);
        // Ending the pause is not enough while the freeze still holds; without a freeze one tick
        // has come by now.
        Assert.Equal(freeze ? 0 : 1, _shown.Count);

        Host.Invoke(() => clock.SetActiveFreeze(false));
        Step(Second);
        // The count started at 61 and each logged text stands for one tick: 59 after two ticks, or
        // 60 after one if the clock was frozen.
        Assert.Equal(61 - _shown.Count, _remain.Value);
        Assert.NotEmpty(_shown);
    }

    [Fact]
    public void A_revive_after_the_time_up_counts_down_again_from_the_revive_time()
    {
        _reviveTime.Value = 30;
        LoadClock(2);
        StartLevel();
        Step(Second * 10);
        // A level of 2 s ends at 3 s because of the extra tick at the start.
        Assert.Equal([3f], _timeUps);

        _start = Clock.Time;
        _shown.Clear();
        _timeUps.Clear();
        Raise(_revive);
        Step(Second * 40);

        // A revive gets the same extra tick: 30 s are shown after one second, and zero comes at 31
        // s.
        Assert.Equal((1f, "0:30"), _shown[0]);
        Assert.Equal((31f, "0:00"), _shown[^1]);
        Assert.Equal(31, _shown.Count);
        Assert.Equal([31f], _timeUps);
    }

    [Fact]
    public void A_revive_during_a_countdown_replaces_it()
    {
        _reviveTime.Value = 30;
        LoadClock(90);
        StartLevel();
        // Stopping on a half second sets the old ticks apart from the new ones.
        Step(Second * 10 + Second / 2);

        _start = Clock.Time;
        _shown.Clear();
        Raise(_revive);
        Step(Second * 5);

        // The old countdown would have ticked half a second after the revive.
        Assert.Equal([(1f, "0:30"), (2f, "0:29"), (3f, "0:28"), (4f, "0:27"), (5f, "0:26")], _shown);
    }

    [Fact]
    public void Clearing_the_level_disables_the_clock_so_no_time_up_or_revive_follows()
    {
        _reviveTime.Value = 30;
        var clock = LoadClock(3);
        StartLevel();
        Step(Second * 2);

        // The revive comes after the clear on purpose: a disabled clock must not start again.
        Raise(_allClear);
        Raise(_revive);
        Step(Second * 10);

        Assert.False(clock.Enabled);
        Assert.Equal((0, null), (_remain.Value, _text.Value));
        // Two ticks, and the change of the text to null when the level was cleared.
        Assert.Equal(3, _shown.Count);
        Assert.Empty(_timeUps);
    }

    [Fact]
    public void A_time_up_while_the_ground_is_already_empty_is_not_raised_since_the_last_triple_is_merging()
    {
        LoadClock(2);
        StartLevel();
        Step(Second * 2);
        // Two ticks have passed, so the ground is emptied one second before zero.
        Host.Invoke(() => Objects.Destroy(_toys.Ground[0]!.SceneObject));

        Step(Second * 3);

        Assert.Equal([(1f, "0:02"), (2f, "0:01"), (3f, "0:00")], _shown);
        Assert.Empty(_timeUps);
    }

    [Fact]
    public void A_clock_built_without_its_time_up_event_never_counts()
    {
        var clock = LoadClock(5, withTimeUpEvent: false);
        StartLevel();
        // The freeze call must also do no harm on a clock whose configuration failed.
        Host.Invoke(() => clock.SetActiveFreeze(true));

        Step(Second * 10);

        Assert.True(clock.isFailedConfig);
        Assert.Empty(_shown);
        Assert.Null(_text.Value);
    }
}
