namespace ToyHeap.Engine;

/// <summary>
/// Waits for a forgotten value task and reads its result, so a pooled source is released and a failure logged.
/// Observers are reused per thread, so forgetting a value task in a frame of play allocates nothing once warm.
/// </summary>
internal sealed class ValueTaskObserver
{
    [ThreadStatic] private static Stack<ValueTaskObserver>? _free;

    private readonly Action _onCompleted;
    private ValueTask _task;

    private ValueTaskObserver() => _onCompleted = OnCompleted;

    public static void Watch(ValueTask task)
    {
        var free = _free ??= new Stack<ValueTaskObserver>();
        var observer = free.Count > 0 ? free.Pop() : new ValueTaskObserver();
        observer._task = task;
        task.ConfigureAwait(false).GetAwaiter().UnsafeOnCompleted(observer._onCompleted);
    }

    /// <summary>Reads a finished task's result: cancellation is silent, any other failure is logged.</summary>
    public static void Observe(ValueTask task)
    {
        try
        {
            task.GetAwaiter().GetResult();
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception error)
        {
            EngineLog.Exception(error, null, "a forgotten task");
        }
    }

    private void OnCompleted()
    {
        var task = _task;
        _task = default;
        (_free ??= new Stack<ValueTaskObserver>()).Push(this);
        Observe(task);
    }
}
