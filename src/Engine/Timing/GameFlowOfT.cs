using System.Runtime.CompilerServices;

namespace ToyHeap.Engine;

/// <summary>
/// What an <c>async GameFlow&lt;TResult&gt;</c> method returns: like a task, but its machinery is pooled, so a
/// flow of game code that waits on the frame loop allocates nothing once it has run before. Await it once, or
/// <see cref="Forget"/> it; main thread only.
/// </summary>
[AsyncMethodBuilder(typeof(GameFlowBuilder<>))]
public readonly struct GameFlow<TResult>
{
    private readonly GameFlowSource<TResult>? _source;
    private readonly TResult _result;
    private readonly short _version;

    internal GameFlow(TResult result)
    {
        _source = null;
        _result = result;
        _version = 0;
    }

    internal GameFlow(GameFlowSource<TResult> source)
    {
        _source = source;
        _result = default!;
        _version = source.Version;
    }

    /// <summary>True once the flow has ended.</summary>
    public bool IsCompleted => _source == null || _source.IsCompleted(_version);

    /// <summary>Lets <c>await</c> wait for the flow.</summary>
    public GameFlowAwaiter<TResult> GetAwaiter() => new(this);

    /// <summary>Lets the flow run on unawaited: cancellation ends it silently, any other failure is logged.</summary>
    public void Forget() => _source?.Forget(_version);

    internal TResult GetResult() => _source == null ? _result : _source.GetResult(_version);

    internal void OnCompleted(Action continuation)
    {
        if (_source == null) continuation();
        else _source.OnCompleted(continuation, _version);
    }
}
