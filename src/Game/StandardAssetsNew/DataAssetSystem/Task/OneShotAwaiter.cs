namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>
/// Base of the awaiters: one completion source per start; only the newest task can complete. Awaiting code resumes
/// through the main thread's queue, not inside the raise or set that completed the task.
/// </summary>
public abstract class OneShotAwaiter : IDisposable
{
    private TaskCompletionSource _completeSource = NewSource();
    private CancellationTokenRegistration _cancellation;

    /// <summary>Stops listening; the task stays pending, so whoever awaits it stops by other means.</summary>
    public void Cancel() => ClearExistCallback();

    /// <summary>Drops the subscription held so far, if any.</summary>
    public abstract void ClearExistCallback();

    public void Dispose() => ClearExistCallback();

    /// <summary>Stops listening and makes a new source for the next task.</summary>
    protected void Renew()
    {
        ClearExistCallback();
        _cancellation.Dispose();
        _cancellation = default;
        _completeSource = NewSource();
    }

    /// <summary>The current task; cancelling <paramref name="token"/> stops listening and ends the task as cancelled.</summary>
    protected Task Watch(CancellationToken token)
    {
        if (token.CanBeCanceled)
            _cancellation = token.Register(static state => ((OneShotAwaiter)state!).OnTokenCancelled(), this);
        return _completeSource.Task;
    }

    /// <summary>Stops listening and completes the task; completing it twice has no effect.</summary>
    protected void Complete()
    {
        ClearExistCallback();
        _cancellation.Dispose();
        _cancellation = default;
        _completeSource.TrySetResult();
    }

    private void OnTokenCancelled()
    {
        ClearExistCallback();
        _completeSource.TrySetCanceled();
    }

    private static TaskCompletionSource NewSource() => new(TaskCreationOptions.RunContinuationsAsynchronously);
}
