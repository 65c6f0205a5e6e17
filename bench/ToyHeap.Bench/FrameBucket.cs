namespace ToyHeap.Bench;

/// <summary>The frames of one stretch of a run (a scene change, a win): how many, the longest, what they allocated.</summary>
internal sealed class FrameBucket(string name)
{
    public string Name => name;

    public int Frames { get; private set; }

    public double LongestMs { get; private set; }

    public long LongestFrameBytes { get; private set; }

    public long Bytes { get; private set; }

    public void Add(double ms, long bytes)
    {
        Frames++;
        Bytes += bytes;
        if (ms <= LongestMs) return;
        LongestMs = ms;
        LongestFrameBytes = bytes;
    }
}
