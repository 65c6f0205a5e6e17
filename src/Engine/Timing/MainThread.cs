namespace ToyHeap.Engine;

/// <summary>The running host's main thread, for code that hears other threads (ad networks) and must hand their news over.</summary>
public static class MainThread
{
    /// <summary>
    /// The context that runs posted work on the main thread in the next frame's continuations; keep it and post
    /// to it from any thread.
    /// </summary>
    public static SynchronizationContext Context => EngineHost.CurrentOrThrow.Scheduler;
}
