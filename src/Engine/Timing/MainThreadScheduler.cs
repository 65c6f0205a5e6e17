using System.Collections.Concurrent;

namespace ToyHeap.Engine;

/// <summary>
/// The synchronization context of the frame loop: work posted from any thread runs on the main thread once a
/// frame, and the engine's awaitables park their continuations here until their frame or time comes.
/// </summary>
internal sealed class MainThreadScheduler : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = new();
    private readonly List<Waiter> _waiters = new();
    private readonly List<Waiter> _resuming = new();
    private readonly List<Waiter> _endOfFrame = new();
    private readonly List<Waiter> _endOfFrameResuming = new();
    private readonly ClockSystem _clock;

    public MainThreadScheduler(ClockSystem clock) => _clock = clock;

    /// <summary>Number of parked continuations (for tests and diagnostics).</summary>
    public int WaitingCount => _waiters.Count + _endOfFrame.Count;

    public override void Post(SendOrPostCallback d, object? state) => _posted.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (Current == this) { d(state); return; }
        using var done = new ManualResetEventSlim();
        Exception? error = null;
        Post(_ =>
        {
            try { d(state); }
            catch (Exception e) { error = e; }
            finally { done.Set(); }
        }, null);
        done.Wait();
        if (error != null) throw new AggregateException(error);
    }

    public override SynchronizationContext CreateCopy() => this;

    internal void Park(in Waiter waiter)
    {
        if (waiter.Kind == WaitKind.EndOfFrame)
        {
            _endOfFrame.Add(waiter);
            return;
        }
        _waiters.Add(waiter);
        // Room for every wait to come due at once, made as they park: a slow frame that brings many due together allocates nothing.
        if (_resuming.Capacity < _waiters.Capacity) _resuming.Capacity = _waiters.Capacity;
    }

    /// <summary>Resumes the waits that are due, then runs the work posted since the last frame.</summary>
    public void RunDue()
    {
        long frame = _clock.FrameCount;
        _resuming.Clear();
        int kept = 0;
        for (int i = 0; i < _waiters.Count; i++)
        {
            var waiter = _waiters[i];
            if (waiter.IsDue(frame, _clock)) _resuming.Add(waiter);
            else _waiters[kept++] = waiter;
        }
        _waiters.RemoveRange(kept, _waiters.Count - kept);
        foreach (var waiter in _resuming) waiter.Resume();
        _resuming.Clear();

        // Only what was posted before this point: work that posts more runs next frame.
        int count = _posted.Count;
        for (int i = 0; i < count && _posted.TryDequeue(out var item); i++)
        {
            try { item.Callback(item.State); }
            catch (Exception e) { EngineLog.Exception(e, null, "a main-thread continuation"); }
        }
    }

    /// <summary>Resumes the end-of-frame waits, after drawing.</summary>
    public void RunEndOfFrame()
    {
        if (_endOfFrame.Count == 0) return;
        _endOfFrameResuming.AddRange(_endOfFrame);
        _endOfFrame.Clear();
        foreach (var waiter in _endOfFrameResuming) waiter.Resume();
        _endOfFrameResuming.Clear();
    }

    /// <summary>Drops every parked continuation (the host is shutting down).</summary>
    public void Clear()
    {
        _waiters.Clear();
        _endOfFrame.Clear();
        _posted.Clear();
    }
}
