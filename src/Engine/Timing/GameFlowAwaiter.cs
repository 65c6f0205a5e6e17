using System.Runtime.CompilerServices;

namespace ToyHeap.Engine;

/// <summary>Awaits a <see cref="GameFlow"/>; used by the compiler.</summary>
public readonly struct GameFlowAwaiter : ICriticalNotifyCompletion
{
    private readonly GameFlow<NoResult> _flow;

    internal GameFlowAwaiter(GameFlow<NoResult> flow) => _flow = flow;

    /// <summary>True once the flow has ended.</summary>
    public bool IsCompleted => _flow.IsCompleted;

    /// <summary>Ends the wait; the flow's failure is rethrown here.</summary>
    public void GetResult() => _flow.GetResult();

    /// <summary>Runs <paramref name="continuation"/> when the flow ends, on the thread that ends it.</summary>
    public void OnCompleted(Action continuation) => _flow.OnCompleted(continuation);

    /// <summary>Runs <paramref name="continuation"/> when the flow ends, on the thread that ends it.</summary>
    public void UnsafeOnCompleted(Action continuation) => _flow.OnCompleted(continuation);
}
