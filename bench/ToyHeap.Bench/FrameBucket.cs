namespace ToyHeap.Bench;

/// <summary>
/// The frames of one stretch of a run (a scene change, a win): how many, the longest, the longest work outside
/// drawing, what they allocated.
/// </summary>
internal sealed class FrameBucket(string name)
{
    public string Name => name;

    public int Frames { get; private set; }

    public double LongestMs { get; private set; }

    public long LongestFrameBytes { get; private set; }

    /// <summary>The longest frame's time less its drawing, over the stretch: the scene builds, wakes and game logic.</summary>
    public double LongestLogicMs { get; private set; }

    public long Bytes { get; private set; }

    public void Add(double ms, double drawMs, long bytes)
    {
        Frames++;
        Bytes += bytes;
        LongestLogicMs = Math.Max(LongestLogicMs, ms - drawMs);
        if (ms <= LongestMs) return;
        LongestMs = ms;
        LongestFrameBytes = bytes;
    }
}
