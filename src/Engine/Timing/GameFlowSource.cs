using System.Runtime.ExceptionServices;

namespace ToyHeap.Engine;

/// <summary>
/// The completion of one run of a game flow: its result or failure and the one continuation awaiting it. A source
/// is reused for later runs once its result has been read; the version tells a run's flows from older ones.
/// Main thread only, like the flows themselves.
/// </summary>
internal abstract class GameFlowSource<TResult>
{
    private Action? _continuation;
    private TResult? _result;
    private ExceptionDispatchInfo? _error;
    private bool _completed;
    private bool _forgotten;

    /// <summary>The run this source serves now.</summary>
    public short Version { get; private set; }

    public bool IsCompleted(short version)
    {
        CheckVersion(version);
        return _completed;
    }

    public void OnCompleted(Action continuation, short version)
    {
        CheckVersion(version);
        if (_continuation != null || _forgotten) throw new InvalidOperationException("A game flow can be awaited only once.");
        if (_completed) continuation();
        else _continuation = continuation;
    }

    /// <summary>The run's result (or its failure, rethrown); the source is then free for another run.</summary>
    public TResult GetResult(short version)
    {
        CheckVersion(version);
        if (!_completed) throw new InvalidOperationException("The game flow has not finished yet.");
        var result = _result;
        var error = _error;
        Recycle();
        error?.Throw();
        return result!;
    }

    /// <summary>Nobody awaits this run: when it ends, a failure other than cancellation is logged and the source is freed.</summary>
    public void Forget(short version)
    {
        CheckVersion(version);
        if (_forgotten) return;
        if (_completed) Observe();
        else _forgotten = true;
    }

    /// <summary>Ends the run and resumes whoever awaits it.</summary>
    public void Complete(TResult result, Exception? error)
    {
        if (_completed) throw new InvalidOperationException("A game flow ends only once.");
        _result = result;
        _error = error == null ? null : ExceptionDispatchInfo.Capture(error);
        _completed = true;
        if (_forgotten)
        {
            Observe();
            return;
        }
        // Last: the continuation may read the result, which frees this source for a new run at once.
        var continuation = _continuation;
        _continuation = null;
        continuation?.Invoke();
    }

    /// <summary>Hands the source back for reuse after its result was read.</summary>
    protected abstract void Return();

    private void Observe()
    {
        var error = _error?.SourceException;
        Recycle();
        if (error != null && error is not OperationCanceledException) EngineLog.Exception(error, null, "a forgotten game flow");
    }

    private void Recycle()
    {
        _continuation = null;
        _result = default;
        _error = null;
        _completed = false;
        _forgotten = false;
        Version++;
        Return();
    }

    private void CheckVersion(short version)
    {
        if (version != Version) throw new InvalidOperationException("This run of the game flow has already been awaited.");
    }
}
