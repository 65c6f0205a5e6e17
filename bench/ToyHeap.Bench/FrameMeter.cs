using System.Diagnostics;

namespace ToyHeap.Bench;

/// <summary>Runs a frame many times and prints its median, 99th percentile and worst time and the bytes it allocated per frame.</summary>
internal static class FrameMeter
{
    public static void Measure(string title, int frames, Action<int> frame)
    {
        var times = new double[frames];
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            frame(i);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        Array.Sort(times);
        Console.WriteLine($"{title}, {frames} frames");
        Console.WriteLine($"  median {times[frames / 2]:F4} ms, p99 {times[frames * 99 / 100]:F4} ms, worst {times[^1]:F4} ms");
        Console.WriteLine($"  allocated {allocated / (double)frames:F1} bytes per frame");
    }
}
