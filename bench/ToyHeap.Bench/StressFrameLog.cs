/*
 * Splits the cost of each benchmark frame into physics, garbage collection, JIT compiling and the
 * main thread's own CPU, by reading counters before and after it. The caller brackets a frame with
 * Begin and End; in between, the host's input phase and fixed steps call the handlers set up in
 * the constructor, which stamp the physics interval into shared fields. End subtracts Begin's
 * snapshots and appends one Frame, while two counters carry over between frames to tell how long
 * ago the last pick and merge were. Print then sorts and groups the stored frames.
 */
using System.Diagnostics;
using ToyHeap.Engine;

namespace ToyHeap.Bench;

/// <summary>
/// What each frame of the stress benchmark's picking spent: the physics steps apart from the rest of the frame,
/// the garbage collector's pauses and JIT compiling apart from real work, the main thread's own CPU apart from the
/// time it sat preempted, and where the frame fell after the last pick and merge. Prints these splits and the worst frames.
/// </summary>
internal sealed class StressFrameLog
{
    private readonly PhysicsSystem _physics;
    /// <summary>
    /// The benchmark logs at most 60 picks of 42 frames, 2520 entries, so this capacity spares the
    /// list from regrowing, and adding garbage, while frames are being measured.
    /// </summary>
    private readonly List<Frame> _frames = new(4096);
    private long _physicsStart;
    private long _physicsEnd;
    private long _frameStart;
    private double _threadCpuStart;
    private TimeSpan _pauseBefore;
    private TimeSpan _jitBefore;
    private int _gen0Before, _gen1Before, _gen2Before;
    private int _awakeBefore;
    /// <summary>
    /// Frames since the last pick: -1 until the first one, 0 in the pick's own frame. _sinceMerge
    /// counts the same way for merges.
    /// </summary>
    private int _sincePick = -1;
    private int _sinceMerge = -1;
    private int _merges;

    /// <summary>Hooks the frame phases of <paramref name="host"/>: the input phase runs right before the fixed steps.</summary>
    public StressFrameLog(EngineHost host)
    {
        _physics = host.GetSystem<PhysicsSystem>();
        // Both stamps start equal, so a frame in which no fixed step runs measures zero physics.
        // When several steps run, each one moves the end on and the interval covers them all.
        host.AddPhaseHandler(FramePhase.Input, () => _physicsStart = _physicsEnd = Stopwatch.GetTimestamp());
        host.AddFixedStepHandler(_ => _physicsEnd = Stopwatch.GetTimestamp());
    }

    /// <summary>Before a frame; <paramref name="picked"/> when the frame's input is a pick.</summary>
    public void Begin(bool picked)
    {
        if (picked) _sincePick = 0;
        _awakeBefore = _physics.AwakeBodyCount;
        _pauseBefore = GC.GetTotalPauseDuration();
        _jitBefore = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
        _gen0Before = GC.CollectionCount(0);
        _gen1Before = GC.CollectionCount(1);
        _gen2Before = GC.CollectionCount(2);
        // Clears the last frame's stamps, so that a frame without an input phase does not report
        // the previous interval again.
        _physicsStart = _physicsEnd = 0;
        _threadCpuStart = ThreadClock.Milliseconds();
        // Read last here, and first in End, to keep the cost of reading the other counters out of
        // the wall time.
        _frameStart = Stopwatch.GetTimestamp();
    }

    /// <summary>After the frame begun last; <paramref name="merges"/> counts every merge so far.</summary>
    public void End(int merges)
    {
        long end = Stopwatch.GetTimestamp();
        double threadCpu = ThreadClock.Milliseconds() - _threadCpuStart;
        double wall = Stopwatch.GetElapsedTime(_frameStart, end).TotalMilliseconds;
        double physics = _physicsEnd > _physicsStart ? Stopwatch.GetElapsedTime(_physicsStart, _physicsEnd).TotalMilliseconds : 0;
        double pause = (GC.GetTotalPauseDuration() - _pauseBefore).TotalMilliseconds;
        double jit = (System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - _jitBefore).TotalMilliseconds;
        int collections = (GC.CollectionCount(0) - _gen0Before) + (GC.CollectionCount(1) - _gen1Before) + (GC.CollectionCount(2) - _gen2Before);
        // A collection also counts for the younger generations, so a gen 2 raises all three
        // counters. Testing from the oldest down names the highest generation that ran; -1 means
        // none did.
        int generation = GC.CollectionCount(2) > _gen2Before ? 2 : GC.CollectionCount(1) > _gen1Before ? 1 : collections > 0 ? 0 : -1;
        // Reset before the frame is recorded, so the frame in which the merge count changed gets 0
        // and the next one 1.
        if (merges != _merges) _sinceMerge = 0;
        _merges = merges;
        _frames.Add(new Frame(_frames.Count, _sincePick, _sinceMerge, wall, threadCpu, physics, pause, jit, generation, _awakeBefore, _physics.AwakeBodyCount));
        // Counted up only after recording: a pick in frame 84 gives 0 there, 1 in frame 85 and 41
        // in frame 125, the last before the next pick.
        if (_sincePick >= 0) _sincePick++;
        if (_sinceMerge >= 0) _sinceMerge++;
    }

    public void Print(int worst)
    {
        if (_frames.Count == 0) return;
        double pauses = _frames.Sum(f => f.Pause);
        var collected = _frames.Where(f => f.Generation >= 0).ToList();
        // Sorted ascending, so the quantiles here and below are plain index lookups: of 2520
        // values the median is element 1260 and p99 element 2494, with 25 slower ones above it.
        var clean = _frames.Where(f => f.Generation < 0).Select(f => f.Wall).Order().ToArray();
        Console.WriteLine($"    garbage collections in {collected.Count} frames (gen0 {collected.Count(f => f.Generation == 0)}, gen1 {collected.Count(f => f.Generation == 1)}, gen2 {collected.Count(f => f.Generation == 2)}), pauses {pauses:F1} ms in all; "
                          + $"frames without one: median {clean[clean.Length / 2]:F3} ms, p99 {clean[clean.Length * 99 / 100]:F3} ms, worst {clean[^1]:F3} ms");
        var physics = _frames.Select(f => f.Physics).Order().ToArray();
        var logic = _frames.Select(f => f.Wall - f.Physics - f.Pause).Order().ToArray();
        Console.WriteLine($"    physics steps: median {physics[physics.Length / 2]:F3} ms, p99 {physics[physics.Length * 99 / 100]:F3} ms, worst {physics[^1]:F3} ms; "
                          + $"the rest of the frame (GC pauses taken out): median {logic[logic.Length / 2]:F3} ms, p99 {logic[logic.Length * 99 / 100]:F3} ms, worst {logic[^1]:F3} ms");
        // The 0.05 ms limit only decides which frames are counted; the sum printed beside that
        // count covers every frame.
        var jitted = _frames.Where(f => f.Jit > 0.05).ToList();
        var work = _frames.Select(f => f.Wall - f.Pause - f.Jit).Order().ToArray();
        Console.WriteLine($"    JIT compiling on the main thread in {jitted.Count} frames, {_frames.Sum(f => f.Jit):F1} ms in all; "
                          + $"frames with GC pauses and JIT taken out: median {work[work.Length / 2]:F3} ms, p99 {work[work.Length * 99 / 100]:F3} ms, worst {work[^1]:F3} ms");
        PrintByPhase();
        var main = _frames.Select(f => f.ThreadCpu).Order().ToArray();
        var own = _frames.Select(f => f.ThreadCpu - f.Jit - f.Pause).Order().ToArray();
        Console.WriteLine($"    CPU of the main thread (preemption on a loaded machine taken out): median {main[main.Length / 2]:F3} ms, p99 {main[main.Length * 99 / 100]:F3} ms, worst {main[^1]:F3} ms; "
                          + $"with JIT and GC pauses taken out too: p99 {own[own.Length * 99 / 100]:F3} ms, worst {own[^1]:F3} ms");
        Console.WriteLine($"    worst {worst} frames: wall = physics + rest + GC pause (ms), main thread's CPU, JIT inside them, frames after the pick / the last merge, awake before -> after");
        // The rest is derived as wall less physics and pause: a frame of 9 ms with 5 of physics
        // and 1 of pause prints as 9.00 = 5.00 + 3.00 + 1.00.
        foreach (var f in _frames.OrderByDescending(f => f.Wall).Take(worst))
            Console.WriteLine($"      frame {f.Index,5}: {f.Wall,6:F2} = {f.Physics,5:F2} + {f.Wall - f.Physics - f.Pause,5:F2} + {f.Pause,5:F2}{(f.Generation >= 0 ? $" (gen{f.Generation})" : "      ")}, CPU {f.ThreadCpu,5:F2}, JIT {f.Jit,5:F2}, "
                              + $"pick +{f.SincePick,-3} merge {(f.SinceMerge >= 0 ? $"+{f.SinceMerge}" : "-"),-5} awake {f.AwakeBefore,3} -> {f.AwakeAfter,3}");
    }

    // Frames grouped by where they fall after the last pick: the press, the release, the flight, the settling.
    private void PrintByPhase()
    {
        (string Name, int From, int To)[] phases = [("press", 0, 0), ("release", 1, 1), ("2-10 after", 2, 10), ("11-41 after", 11, int.MaxValue)];
        foreach (var (name, from, to) in phases)
        {
            // Both ends are inclusive, and frames logged before the first pick, at -1, match no
            // phase.
            var times = _frames.Where(f => f.SincePick >= from && f.SincePick <= to).Select(f => f.Wall).Order().ToArray();
            if (times.Length == 0) continue;
            var merged = _frames.Where(f => f.SincePick >= from && f.SincePick <= to && f.SinceMerge == 0).Select(f => f.Wall).ToArray();
            Console.WriteLine($"    {name,-12} {times.Length,5} frames: median {times[times.Length / 2]:F3} ms, worst {times[^1]:F3} ms"
                              + (merged.Length > 0 ? $"; {merged.Length} with a merge, worst {merged.Max():F3} ms" : ""));
        }
    }

    /// <summary>
    /// Times are in milliseconds. Physics, Pause and Jit are portions of Wall, not additions to it,
    /// which is why Print subtracts them.
    /// </summary>
    private readonly record struct Frame(int Index, int SincePick, int SinceMerge, double Wall, double ThreadCpu, double Physics, double Pause, double Jit, int Generation, int AwakeBefore, int AwakeAfter);
}
