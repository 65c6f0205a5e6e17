using System.Runtime.CompilerServices;

namespace ToyHeap.Engine;

/// <summary>
/// Holds a game flow's state machine while it waits, and its completion. Boxes are pooled per flow method, so a
/// flow that runs again once the last run of it was awaited allocates nothing.
/// </summary>
internal sealed class GameFlowBox<TStateMachine, TResult> : GameFlowSource<TResult>
    where TStateMachine : IAsyncStateMachine
{
    // Per thread, so no lock is needed; flows run on the main thread.
    [ThreadStatic] private static Stack<GameFlowBox<TStateMachine, TResult>>? _pool;

    /// <summary>The flow's locals and where it stands.</summary>
    public TStateMachine StateMachine = default!;

    private GameFlowBox() => MoveNextAction = MoveNext;

    /// <summary>The continuation handed to every awaiter: made once per box.</summary>
    public Action MoveNextAction { get; }

    public static GameFlowBox<TStateMachine, TResult> Rent() =>
        _pool is { Count: > 0 } pool ? pool.Pop() : new GameFlowBox<TStateMachine, TResult>();

    protected override void Return()
    {
        StateMachine = default!;
        (_pool ??= new Stack<GameFlowBox<TStateMachine, TResult>>()).Push(this);
    }

    private void MoveNext() => StateMachine.MoveNext();
}
