namespace ToyHeap.Engine;

/// <summary>Frame time of the running host: scaled game time, unscaled real time, the time scale and the frame count.</summary>
public static class Clock
{
    private static ClockSystem Frame => EngineHost.CurrentOrThrow.Clock;

    /// <summary>Scaled seconds since the previous frame (0 while the time scale is 0).</summary>
    public static float DeltaTime => Frame.DeltaTime;

    /// <summary>Real seconds since the previous frame, whatever the time scale.</summary>
    public static float UnscaledDeltaTime => Frame.UnscaledDeltaTime;

    /// <summary>Scaled seconds since the host started.</summary>
    public static float Time => (float)Frame.Time;

    /// <summary>Real seconds since the host started.</summary>
    public static float UnscaledTime => (float)Frame.UnscaledTime;

    /// <summary>Real seconds since the host started, at double precision.</summary>
    public static double RealtimeSinceStartup => Frame.UnscaledTime;

    /// <summary>Frames begun since the host started; the first frame is 1.</summary>
    public static long FrameCount => Frame.FrameCount;

    /// <summary>Multiplier of game time; 0 pauses scaled time.</summary>
    public static float TimeScale
    {
        get => Frame.TimeScale;
        set => Frame.TimeScale = value;
    }

    /// <summary>Seconds of one physics step; more than 0.</summary>
    public static float FixedDeltaTime
    {
        get => Frame.FixedDeltaTime;
        set => Frame.FixedDeltaTime = value;
    }
}
