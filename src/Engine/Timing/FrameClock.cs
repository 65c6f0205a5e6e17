/*
 * Keeps scaled and unscaled time side by side: Advance bounds the measured delta, derives both
 * deltas from it and adds them to running totals.
 */
namespace ToyHeap.Engine;

/// <summary>The host's time state, advanced once per frame.</summary>
internal sealed class FrameClock
{
    private float _timeScale = 1f;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public long FrameCount { get; private set; }
    public float FixedDeltaTime { get; set; } = 1f / 50f;
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public float TimeScale
    {
        get => _timeScale;
        set
        {
            // NaN fails every comparison, so it needs its own test. Zero is allowed and freezes
            // Time while UnscaledTime and FrameCount go on.
            if (value < 0f || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), "The time scale is 0 or more.");
            _timeScale = value;
        }
    }

    /// <summary>Starts a new frame that follows <paramref name="unscaledDelta"/> seconds of real time.</summary>
    public void Advance(float unscaledDelta)
    {
        if (unscaledDelta < 0f || float.IsNaN(unscaledDelta)) unscaledDelta = 0f;
        // The cap reaches both clocks: with the default maximum and a scale of 2, a 0.5 s stall
        // adds about 0.333 s to UnscaledTime and 0.667 s to Time.
        unscaledDelta = MathF.Min(unscaledDelta, MaximumDeltaTime);
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * _timeScale;
        UnscaledTime += unscaledDelta;
        Time += DeltaTime;
    }
}
