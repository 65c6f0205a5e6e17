using System.Diagnostics;
using ToyHeap.Engine;

namespace ToyHeap.Bench;

/// <summary>
/// A window whose frames are timed from reading input to the end of drawing, and apart from their drawing, with the main thread's allocations,
/// into whichever bucket <see cref="Bucket"/> names (none: not kept). Paced, each frame waits until a sixtieth of
/// a second after the last one began, as a display's refresh would, before its timing starts; the real mouse is
/// never read, so scripted taps land where they are aimed.
/// </summary>
internal sealed class TimedFrameBackend(IHostBackend window, bool paced) : IHostBackend
{
    private static readonly TimeSpan Refresh = TimeSpan.FromSeconds(1.0 / 60.0);

    private readonly Dictionary<string, FrameBucket> _buckets = new();
    private long _frameStart;
    private long _allocatedAtStart;

    /// <summary>The bucket this frame's figures go to; null keeps none.</summary>
    public string? Bucket { get; set; }

    /// <summary>The buckets in the order they were first filled.</summary>
    public List<FrameBucket> Buckets { get; } = new();

    public bool CloseRequested => window.CloseRequested;

    public bool HasFocus => window.HasFocus;

    public void Initialize(EngineHost host) => window.Initialize(host);

    public float BeginFrame() => window.BeginFrame();

    public void ReadInput(EngineHost host)
    {
        if (paced && _frameStart != 0)
        {
            var wait = Refresh - Stopwatch.GetElapsedTime(_frameStart);
            if (wait > TimeSpan.Zero) Thread.Sleep(wait);
        }
        _frameStart = Stopwatch.GetTimestamp();
        _allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
    }

    public void Draw(EngineHost host)
    {
        long drawStart = Stopwatch.GetTimestamp();
        window.Draw(host);
        double drawMs = Stopwatch.GetElapsedTime(drawStart).TotalMilliseconds;
        if (Bucket == null) return;
        if (!_buckets.TryGetValue(Bucket, out var bucket))
        {
            bucket = new FrameBucket(Bucket);
            _buckets.Add(Bucket, bucket);
            Buckets.Add(bucket);
        }
        bucket.Add(Stopwatch.GetElapsedTime(_frameStart).TotalMilliseconds, drawMs, GC.GetAllocatedBytesForCurrentThread() - _allocatedAtStart);
    }

    public void Shutdown() => window.Shutdown();
}
