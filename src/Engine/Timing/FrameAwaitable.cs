/*
 * Carries the details of one frame-loop wait and acts as its own awaiter, handing the continuation
 * to the host's scheduler when the wait can't finish at once.
 */
using System.Runtime.CompilerServices;

namespace ToyHeap.Engine;

/// <summary>A wait in the frame loop; see <see cref="GameTask"/>.</summary>
public readonly struct FrameAwaitable : ICriticalNotifyCompletion
{
    private readonly WaitKind _kind;
    private readonly float _seconds;
    private readonly CancellationToken _token;
    private readonly Component? _owner;
    private readonly Func<bool>? _condition;

    internal FrameAwaitable(WaitKind kind, float seconds, CancellationToken token, Component? owner, Func<bool>? condition)
    {
        _kind = kind;
        _seconds = seconds;
        _token = token;
        _owner = owner;
        _condition = condition;
    }

    public FrameAwaitable GetAwaiter() => this;

    /// <summary>
    /// A cancelled wait counts as complete, so await goes straight to GetResult, which throws.
    /// Otherwise only the Until kind can skip parking; a delay of 0 still parks.
    /// </summary>
    public bool IsCompleted => _token.IsCancellationRequested || (_kind == WaitKind.Until && _condition!());

    public void GetResult() => _token.ThrowIfCancellationRequested();

    public void OnCompleted(Action continuation) => UnsafeOnCompleted(continuation);

    public void UnsafeOnCompleted(Action continuation)
    {
        var host = EngineHost.CurrentOrThrow;
        // The deadline must use the clock its kind is measured on: a 0.5 s delay begun at 10 s is
        // due at 10.5.
        double now = _kind == WaitKind.UnscaledTime ? host.Clock.UnscaledTime : host.Clock.Time;
        host.Scheduler.Park(new Waiter(_kind, continuation, _token, _owner, host.Clock.FrameCount, now + _seconds, _condition));
    }
}
