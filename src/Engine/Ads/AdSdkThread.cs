using System.Collections.Concurrent;

namespace ToyHeap.Engine;

/// <summary>
/// The thread a stand-in network calls back on, as a real ad SDK does. <see cref="Run"/> waits for the callback to
/// return, so whatever it hands to the main thread is queued before the frame goes on: runs stay deterministic.
/// </summary>
internal sealed class AdSdkThread : IDisposable
{
    private static readonly TimeSpan LongestCallback = TimeSpan.FromSeconds(10);

    private readonly BlockingCollection<(Action Callback, ManualResetEventSlim Done)> _work = new();
    private readonly Thread _thread;

    public AdSdkThread(string name)
    {
        _thread = new Thread(Loop) { IsBackground = true, Name = name };
        _thread.Start();
    }

    /// <summary>The managed id of the thread, for tests that check who runs where.</summary>
    public int ManagedThreadId => _thread.ManagedThreadId;

    /// <summary>Runs <paramref name="callback"/> on this thread and waits until it returns.</summary>
    public void Run(Action callback)
    {
        if (_work.IsAddingCompleted) return;
        var done = new ManualResetEventSlim();
        _work.Add((callback, done));
        if (done.Wait(LongestCallback)) done.Dispose();
        else EngineLog.Error("An ad network callback on [{0}] did not return within {1} s", _thread.Name, LongestCallback.TotalSeconds);
    }

    public void Dispose()
    {
        _work.CompleteAdding();
        _thread.Join(LongestCallback);
    }

    private void Loop()
    {
        foreach (var (callback, done) in _work.GetConsumingEnumerable())
        {
            try { callback(); }
            catch (Exception e) { EngineLog.Exception(e, null, $"an ad network callback on {_thread.Name}"); }
            finally { done.Set(); }
        }
    }
}
