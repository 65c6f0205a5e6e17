using System.ComponentModel;
using System.Runtime.CompilerServices;

namespace ToyHeap.Engine;

/// <summary>Builds the <see cref="GameFlow{TResult}"/> of an <c>async</c> method; used by the compiler, not called directly.</summary>
[EditorBrowsable(EditorBrowsableState.Never)]
public struct GameFlowBuilder<TResult>
{
    private GameFlowSource<TResult>? _source;
    private TResult _result;

    /// <summary>A builder for one call of the method.</summary>
    public static GameFlowBuilder<TResult> Create() => default;

    /// <summary>Runs the method up to its first wait.</summary>
    public void Start<TStateMachine>(ref TStateMachine stateMachine) where TStateMachine : IAsyncStateMachine => stateMachine.MoveNext();

    /// <summary>Not used: the state machine is boxed by the builder itself.</summary>
    public void SetStateMachine(IAsyncStateMachine stateMachine) { }

    /// <summary>The flow the method returns.</summary>
    public GameFlow<TResult> Task => _source == null ? new GameFlow<TResult>(_result) : new GameFlow<TResult>(_source);

    /// <summary>Ends the flow with <paramref name="result"/>.</summary>
    public void SetResult(TResult result)
    {
        if (_source == null) _result = result;
        else _source.Complete(result, null);
    }

    /// <summary>Ends the flow with <paramref name="exception"/>.</summary>
    public void SetException(Exception exception)
    {
        if (_source == null) _source = new FaultedGameFlowSource<TResult>(exception);
        else _source.Complete(default!, exception);
    }

    /// <summary>Parks the method on <paramref name="awaiter"/>.</summary>
    public void AwaitOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : INotifyCompletion where TStateMachine : IAsyncStateMachine =>
        awaiter.OnCompleted(BoxOf(ref stateMachine).MoveNextAction);

    /// <summary>Parks the method on <paramref name="awaiter"/>.</summary>
    public void AwaitUnsafeOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : ICriticalNotifyCompletion where TStateMachine : IAsyncStateMachine =>
        awaiter.UnsafeOnCompleted(BoxOf(ref stateMachine).MoveNextAction);

    // At the first wait the method's state moves into a pooled box; later waits run from inside that box.
    private GameFlowBox<TStateMachine, TResult> BoxOf<TStateMachine>(ref TStateMachine stateMachine) where TStateMachine : IAsyncStateMachine
    {
        if (_source is GameFlowBox<TStateMachine, TResult> boxed) return boxed;
        var box = GameFlowBox<TStateMachine, TResult>.Rent();
        // Before the copy, so the boxed state machine's builder knows its box too.
        _source = box;
        box.StateMachine = stateMachine;
        return box;
    }
}
