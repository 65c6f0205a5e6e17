using System.Runtime.CompilerServices;

namespace ToyHeap.Engine;

/// <summary>Awaits a <see cref="GameFlow{TResult}"/>; used by the compiler.</summary>
public readonly struct GameFlowAwaiter<TResult> : ICriticalNotifyCompletion
{
    private readonly GameFlow<TResult> _flow;

    internal GameFlowAwaiter(GameFlow<TResult> flow) => _flow = flow;

    /// <summary>True once the flow has ended.</summary>
    public bool IsCompleted => _flow.IsCompleted;

    /// <summary>The flow's result; its failure is rethrown here.</summary>
    public TResult GetResult() => _flow.GetResult();

    /// <summary>Runs <paramref name="continuation"/> when the flow ends, on the thread that ends it.</summary>
    public void OnCompleted(Action continuation) => _flow.OnCompleted(continuation);

    /// <summary>Runs <paramref name="continuation"/> when the flow ends, on the thread that ends it.</summary>
    public void UnsafeOnCompleted(Action continuation) => _flow.OnCompleted(continuation);
}
