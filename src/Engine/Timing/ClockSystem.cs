namespace ToyHeap.Engine;

/// <summary>The host's time state, advanced once per frame.</summary>
internal sealed class ClockSystem
{
    /// <summary>
    /// The longest frame the clock lets pass, in seconds. After a stall (a dragged window, a debugger, a slow disk) a
    /// frame counts as at most this long, so timers, tweens and physics never jump ahead by the whole stall and physics
    /// catches up in a bounded number of steps; the game runs slower for that frame instead.
    /// </summary>
    public const float LongestFrame = 0.25f;

    private float _timeScale = 1f;
    private float _fixedDeltaTime = 1f / 50f;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public long FrameCount { get; private set; }

    public float FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), "A physics step lasts more than 0 seconds.");
            _fixedDeltaTime = value;
        }
    }

    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (value < 0f || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), "The time scale is 0 or more.");
            _timeScale = value;
        }
    }

    /// <summary>Starts a new frame that follows <paramref name="unscaledDelta"/> seconds of real time.</summary>
    public void Advance(float unscaledDelta)
    {
        if (unscaledDelta < 0f || float.IsNaN(unscaledDelta)) unscaledDelta = 0f;
        unscaledDelta = MathF.Min(unscaledDelta, LongestFrame);
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * _timeScale;
        UnscaledTime += unscaledDelta;
        Time += DeltaTime;
    }
}
