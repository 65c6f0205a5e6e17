namespace ToyHeap.Engine;

/// <summary>
/// Awaitables that resume on the main thread in the frame loop: next frame, end of frame, delays in scaled or
/// unscaled time, and waits for a condition. A cancelled wait throws <see cref="OperationCanceledException"/>
/// into the awaiting task; a wait whose owner was destroyed never resumes.
/// </summary>
public static class GameTask
{
    /// <summary>Resumes in the next frame.</summary>
    public static FrameAwaitable NextFrame(CancellationToken token = default, Component? owner = null) =>
        new(WaitKind.NextFrame, 0, token, owner, null);

    /// <summary>Resumes at the end of this frame, after drawing.</summary>
    public static FrameAwaitable EndOfFrame(CancellationToken token = default, Component? owner = null) =>
        new(WaitKind.EndOfFrame, 0, token, owner, null);

    /// <summary>Resumes once <paramref name="seconds"/> of game time (or real time when unscaled) have passed; never in the same frame.</summary>
    public static FrameAwaitable Delay(float seconds, CancellationToken token = default, bool unscaled = false, Component? owner = null) =>
        new(unscaled ? WaitKind.UnscaledTime : WaitKind.ScaledTime, seconds, token, owner, null);

    /// <summary>Resumes once <paramref name="milliseconds"/> of game time (or real time when unscaled) have passed.</summary>
    public static FrameAwaitable DelayMilliseconds(int milliseconds, CancellationToken token = default, bool unscaled = false, Component? owner = null) =>
        Delay(milliseconds / 1000f, token, unscaled, owner);

    /// <summary>Resumes in the first frame in which <paramref name="condition"/> holds; at once if it already does.</summary>
    public static FrameAwaitable WaitUntil(Func<bool> condition, CancellationToken token = default, Component? owner = null) =>
        new(WaitKind.Until, 0, token, owner, condition);

    /// <summary>Lets a task run on unobserved: cancellation ends it silently, any other failure is logged.</summary>
    public static void Forget(this Task task)
    {
        if (task.IsCompleted)
        {
            Observe(task);
            return;
        }
        task.ContinueWith(static t => Observe(t), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    /// <summary>Lets a value task run on unobserved, as <see cref="Forget(Task)"/>.</summary>
    public static void Forget(this ValueTask task)
    {
        if (task.IsCompleted)
        {
            ValueTaskObserver.Observe(task);
            return;
        }
        ValueTaskObserver.Watch(task);
    }

    private static void Observe(Task task)
    {
        if (task.IsFaulted)
        {
            var error = task.Exception!.InnerExceptions.Count == 1 ? task.Exception.InnerException! : task.Exception;
            if (error is not OperationCanceledException) EngineLog.Exception(error, null, "a forgotten task");
        }
    }
}
