namespace ToyHeap.Engine;

/// <summary>
/// A time provider on scaled game time for the reactive library: its timers fire in the frame loop when
/// enough game time has passed, so intervals and timers stop while the time scale is 0.
/// </summary>
internal sealed class GameTimeProvider : TimeProvider
{
    private readonly ClockSystem _clock;
    private readonly List<GameTimer> _timers = new();
    private readonly List<GameTimer> _due = new();

    public GameTimeProvider(ClockSystem clock) => _clock = clock;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    /// <summary>
    /// Seconds become ticks to match TimestampFrequency, so elapsed times worked out from two
    /// timestamps are game time.
    /// </summary>
    public override long GetTimestamp() => (long)(_clock.Time * TimeSpan.TicksPerSecond);

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new GameTimer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    internal double Now => _clock.Time;

    internal void Schedule(GameTimer timer)
    {
        if (_timers.Contains(timer)) return;
        _timers.Add(timer);
        // Room for every timer to fire in one frame, made as they are set: a slow frame that brings many due allocates nothing.
        if (_due.Capacity < _timers.Capacity) _due.Capacity = _timers.Capacity;
    }

    internal void Unschedule(GameTimer timer) => _timers.Remove(timer);

    /// <summary>Fires the timers that are due, each at most once per frame.</summary>
    public void Run()
    {
        double now = _clock.Time;
        // Collected first because firing can add or remove timers, which would break an
        // enumeration of _timers.
        foreach (var timer in _timers)
            if (timer.DueAt <= now) _due.Add(timer);
        foreach (var timer in _due) timer.Fire(now);
        _due.Clear();
    }

    public void Clear() => _timers.Clear();

    internal sealed class GameTimer : ITimer
    {
        private readonly GameTimeProvider _owner;
        private readonly TimerCallback _callback;
        private readonly object? _state;
        private double _period = -1;

        public GameTimer(GameTimeProvider owner, TimerCallback callback, object? state)
        {
            _owner = owner;
            _callback = callback;
            _state = state;
        }

        public double DueAt { get; private set; } = double.PositiveInfinity;

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            if (dueTime == Timeout.InfiniteTimeSpan)
            {
                DueAt = double.PositiveInfinity;
                _owner.Unschedule(this);
                return true;
            }
            DueAt = _owner.Now + Math.Max(0, dueTime.TotalSeconds);
            // A zero, negative or infinite period becomes -1, which Fire treats as one-shot.
            _period = period == Timeout.InfiniteTimeSpan || period <= TimeSpan.Zero ? -1 : period.TotalSeconds;
            _owner.Schedule(this);
            return true;
        }

        public void Fire(double now)
        {
            // Counting from the old due time keeps the rhythm: with a 0.1 s period, a timer due at
            // 1.0 but fired at 1.03 is next due at 1.1. This precedes the callback, so a Change
            // made there is not overwritten.
            if (_period > 0) DueAt += _period;
            else
            {
                DueAt = double.PositiveInfinity;
                _owner.Unschedule(this);
            }
            try { _callback(_state); }
            catch (Exception e) { EngineLog.Exception(e, null, "a reactive timer"); }
        }

        public void Dispose() => _owner.Unschedule(this);

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
