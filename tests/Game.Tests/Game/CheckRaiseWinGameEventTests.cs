using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.Game;

/// <summary>
/// The win check with the level clock beside it, wired to the same events as in the level scene. Toys "enter the
/// bar" by leaving the ground list, as a pick does; a match is the success event.
/// </summary>
public class CheckRaiseWinGameEventTests : GameHostTest
{
    private const int Second = 64;
    private const float WinDelay = 0.5f;

    private readonly GameEvent _success = new();
    private readonly GameEvent _allClear = new();
    private readonly GameEvent _win = new();
    private readonly GameEvent _ready = new();
    private readonly GameEvent _spawned = new();
    private readonly GameEvent _timeUp = new();
    private readonly GameEvent _revive = new();
    private readonly IntegerVariable _levelTime = new() { Value = 60 };
    private readonly IntegerVariable _reviveTime = new() { Value = 30 };
    private readonly IntegerVariable _remain = new();
    private readonly StringVariable _text = new();
    private readonly TestToys _toys = new();
    private readonly List<(string Event, int Frame)> _raised = new();
    private readonly List<ToyView> _pile = new();
    private CountDownClock _clock = null!;
    private long _startFrame;

    public CheckRaiseWinGameEventTests()
    {
        _allClear.Subscribe(() => Record("all-clear"));
        _win.Subscribe(() => Record("win"));
        _timeUp.Subscribe(() => Record("time-up"));
    }

    private void Record(string name) => _raised.Add((name, (int)(Clock.FrameCount - _startFrame)));

    /// <summary>Lays out two triads, lets them join the ground, then starts the level as the level start would.</summary>
    private void LoadLevel(int toys = 6, bool start = true, bool spawned = true)
    {
        LoadScene(() =>
        {
            var check = new SceneObject("Win check").AddComponent<CheckRaiseWinGameEvent>();
            check.successMatchToyPairEvent = _success;
            check.activeToyListVar = _toys.Ground;
            check.allPairClearEvent = _allClear;
            check.gameWinEvent = _win;
            check.delayFromToyClearToGameWinEvent = WinDelay;
            check.readyForUserToInputEvent = _ready;
            check.timeUpEvent = _timeUp;
            check.userReviveByAdsOrCoinEvent = _revive;
            check.toyFinishSpawningEvent = _spawned;

            _clock = new SceneObject("Clock").AddComponent<CountDownClock>();
            _clock.readyForUserToInputEvent = _ready;
            _clock.gamePauseEvent = new GameEvent();
            _clock.gameUnpauseEvent = new GameEvent();
            _clock.allToyClearEvent = _allClear;
            _clock.userReviveByAdsOrCoinEvent = _revive;
            _clock.levelTimeAfterReviveVar = _reviveTime;
            _clock.timeUpEvent = _timeUp;
            _clock.remainTimeInSecondVar = _remain;
            _clock.remainTimeStringVar = _text;
            _clock.levelTimeVar = _levelTime;
            _clock.activeToyListVar = _toys.Ground;

            TestToys.Floor();
            for (int i = 0; i < toys; i++)
                _pile.Add(_toys.Spawn(i < 3 ? "A" : "B", new Vector3(i - 3f, 0f, -0.5f)));
        });
        Step();
        if (spawned) Now(() => _spawned.Raise());
        if (start) StartLevel();
    }

    private void StartLevel() => Now(() => _ready.Raise());

    /// <summary>Runs <paramref name="action"/> as game code and counts frames from here.</summary>
    private void Now(Action action)
    {
        _startFrame = Clock.FrameCount;
        Host.Invoke(action);
    }

    private void Pick(int from, int count)
    {
        for (int i = from; i < from + count; i++) Host.Invoke(() => _toys.Ground.Remove(_pile[i]));
    }

    private void Match() => Host.Invoke(_success.Raise);

    [Fact]
    public void The_last_match_raises_all_clear_a_frame_later_then_the_win_after_the_delay_and_the_clock_stops()
    {
        LoadLevel();
        Step(Second);
        Pick(0, 3);
        Match();
        Step();
        Assert.Empty(_raised);

        Pick(3, 3);
        Now(Match);
        Step(Second * 100);

        Assert.Equal([("all-clear", 1), ("win", 1 + Second / 2)], _raised);
        Assert.False(_clock.Enabled);
        Assert.Equal((0, null), (_remain.Value, _text.Value));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Two_matches_that_both_find_the_ground_empty_win_once(int framesApart)
    {
        LoadLevel();
        Pick(0, 6);
        Now(Match);
        Step(framesApart);
        Match();

        Step(Second * 2);

        Assert.Equal([("all-clear", 1), ("win", 1 + Second / 2)], _raised);
    }

    [Fact]
    public void A_time_up_during_the_last_merge_is_dropped_and_the_win_follows()
    {
        _levelTime.Value = 2;
        LoadLevel();
        Step(Second * 2 + Second / 2);
        Pick(0, 6);

        // The clock runs out while the last triple merges; the match comes after the merge.
        Step(Second);
        Now(Match);
        Step(Second * 5);

        Assert.Equal([("all-clear", 1), ("win", 1 + Second / 2)], _raised);
    }

    [Fact]
    public void After_a_time_up_an_emptied_ground_wins_only_once_the_player_revives()
    {
        _levelTime.Value = 2;
        LoadLevel();
        // A hint's last triple stays on the ground until it is gone; the time runs out meanwhile.
        Step(Second * 3);
        Assert.Equal("time-up", Assert.Single(_raised).Event);

        Host.Invoke(() => { foreach (var toy in _pile) Objects.Destroy(toy.SceneObject); });
        Match();
        Step(Second * 2);
        Assert.Single(_raised);

        _raised.Clear();
        Now(_revive.Raise);
        Step(Second * 40);

        Assert.Equal([("all-clear", 1), ("win", 1 + Second / 2)], _raised);
        Assert.False(_clock.Enabled);
    }

    [Fact]
    public void A_match_while_toys_remain_on_the_ground_raises_nothing()
    {
        LoadLevel();
        Pick(0, 3);
        Match();
        Step(Second * 2);

        Assert.Empty(_raised);
        Assert.True(_clock.Enabled);
    }

    // An empty ground at the start is a pile the magnet took whole; a pile that was never spawned is no win
    // (and, with nothing on the ground, no time-up either).
    [Theory]
    [InlineData(0, true, "win")]
    [InlineData(6, true, "time-up")]
    [InlineData(0, false, "nothing")]
    public void At_the_level_start_an_empty_ground_is_the_win_once_a_pile_was_spawned(int toys, bool spawned, string result)
    {
        LoadLevel(toys, start: false, spawned);
        StartLevel();

        Step(Second * 70);

        (string, int)[] expected = result switch
        {
            "win" => [("all-clear", 1), ("win", 1 + Second / 2)],
            "time-up" => [("time-up", Second * 61)],
            _ => [],
        };
        Assert.Equal(expected, _raised);
    }
}
