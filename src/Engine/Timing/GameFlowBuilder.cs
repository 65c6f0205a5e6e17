using System.ComponentModel;
using System.Runtime.CompilerServices;

namespace ToyHeap.Engine;

/// <summary>Builds the <see cref="GameFlow"/> of an <c>async</c> method; used by the compiler, not called directly.</summary>
[EditorBrowsable(EditorBrowsableState.Never)]
public struct GameFlowBuilder
{
    private GameFlowBuilder<NoResult> _builder;

    /// <summary>A builder for one call of the method.</summary>
    public static GameFlowBuilder Create() => default;

    /// <summary>Runs the method up to its first wait.</summary>
    public void Start<TStateMachine>(ref TStateMachine stateMachine) where TStateMachine : IAsyncStateMachine => stateMachine.MoveNext();

    /// <summary>Not used: the state machine is boxed by the builder itself.</summary>
    public void SetStateMachine(IAsyncStateMachine stateMachine) { }

    /// <summary>The flow the method returns.</summary>
    public GameFlow Task => new(_builder.Task);

    /// <summary>Ends the flow.</summary>
    public void SetResult() => _builder.SetResult(default);

    /// <summary>Ends the flow with <paramref name="exception"/>.</summary>
    public void SetException(Exception exception) => _builder.SetException(exception);

    /// <summary>Parks the method on <paramref name="awaiter"/>.</summary>
    public void AwaitOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : INotifyCompletion where TStateMachine : IAsyncStateMachine =>
        _builder.AwaitOnCompleted(ref awaiter, ref stateMachine);

    /// <summary>Parks the method on <paramref name="awaiter"/>.</summary>
    public void AwaitUnsafeOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : ICriticalNotifyCompletion where TStateMachine : IAsyncStateMachine =>
        _builder.AwaitUnsafeOnCompleted(ref awaiter, ref stateMachine);
}
