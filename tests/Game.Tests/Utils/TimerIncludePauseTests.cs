/*
 * Tests a countdown timer that can be paused through events. LoadTimer wires the timer to the two
 * pause events and logs its start and end in _events; Process notes the start time and begins a
 * countdown. The end entry carries the seconds since _start, so one list comparison checks order,
 * number and timing. 64 frames make one second.
 */
using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.Utils;

public class TimerIncludePauseTests : GameHostTest
{
    private readonly GameEvent _pause = new();
    private readonly GameEvent _unpause = new();
    private readonly List<string> _events = new();
    private TimerIncludePause _timer = null!;
    private float _start;

    private void LoadTimer(float duration)
    {
        LoadScene(() =>
        {
            _timer = new SceneObject("Cool Down").AddComponent<TimerIncludePause>();
            _timer.gamePauseEvent = _pause;
            _timer.gameUnpauseEvent = _unpause;
            _timer.duration = duration;
            _timer.OnStartClockEvent.Add(() => _events.Add("start"));
            _timer.OnEndedClockEvent.Add(() => _events.Add($"end {Clock.Time - _start:0.###}"));
        });
    }

    private void Process(float seconds) => Host.Invoke(() =>
    {
        _start = Clock.Time;
        _timer.Process(seconds);
    });

    [Fact]
    public void A_zero_countdown_starts_and_ends_within_the_call()
    {
        LoadTimer(0f);
        Process(0f);
        Assert.Equal(["start", "end 0"], _events);
    }

    // (requested, configured) → the length counted: a request above 0 wins; the wired entry uses the configuration.
    [Theory]
    [InlineData(1.5f, 4f, 1.5f)]
    [InlineData(0f, 2f, 2f)]
    [InlineData(-1f, 2f, 2f)]
    public void A_countdown_lasts_the_requested_or_configured_seconds(float requested, float configured, float counted)
    {
        LoadTimer(configured);
        Process(requested);
        // Six seconds outlast the longest row, so a second end would show up too.
        Step(64 * 6);
        Assert.Equal(["start", $"end {counted:0.###}"], _events);
    }

    [Fact]
    public void The_wired_entry_ignores_its_argument()
    {
        LoadTimer(2f);
        Host.Invoke(() =>
        {
            // In_Process is called directly here, so the start time that the end entry needs is
            // set by hand.
            _start = Clock.Time;
            _timer.In_Process(7f);
        });
        Step(64 * 8);
        Assert.Equal(["start", "end 2"], _events);
    }

    [Fact]
    public void A_paused_second_adds_nothing_to_a_countdown()
    {
        LoadTimer(2f);
        Process(0f);
        Step(32);
        // Paused after 0.5 s for 1 s; the remaining 1.5 s then run out 3 s after the start.
        Host.Invoke(_pause.Raise);
        Step(64);
        Host.Invoke(_unpause.Raise);
        Step(64 * 3);
        Assert.Equal(["start", "end 3"], _events);
    }

    [Fact]
    public void Overlapping_countdowns_end_once_with_the_first()
    {
        LoadTimer(3f);
        Process(0f);
        Step(32);
        // Goes past the Process helper so that _start stays at the first call. The second
        // countdown begins at 0.5 s and ends at 1.5 s, and the first must not add another end at 3
        // s.
        Host.Invoke(() => _timer.Process(1f));
        Step(64 * 5);
        Assert.Equal(["start", "start", "end 1.5"], _events);
    }

    [Fact]
    public void Disabling_stops_a_countdown_without_its_end_and_enabling_does_not_resume_it()
    {
        LoadTimer(1f);
        Process(0f);
        Step(32);
        // Half a second is still left when the timer is disabled; the three seconds that follow
        // give a resumed countdown ample time to end.
        Host.Invoke(() => _timer.Enabled = false);
        Host.Invoke(() => _timer.Enabled = true);
        Step(64 * 3);
        Assert.Equal(["start"], _events);
    }
}
