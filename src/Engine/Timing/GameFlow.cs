using System.Runtime.CompilerServices;

namespace ToyHeap.Engine;

/// <summary>
/// What an <c>async GameFlow</c> method returns: like a task, but its machinery is pooled, so a flow of game
/// code that waits on the frame loop (<see cref="GameTask"/>) allocates nothing once it has run before. Await it
/// once, or <see cref="Forget"/> it; main thread only.
/// </summary>
[AsyncMethodBuilder(typeof(GameFlowBuilder))]
public readonly struct GameFlow
{
    private readonly GameFlow<NoResult> _flow;

    internal GameFlow(GameFlow<NoResult> flow) => _flow = flow;

    /// <summary>True once the flow has ended.</summary>
    public bool IsCompleted => _flow.IsCompleted;

    /// <summary>Lets <c>await</c> wait for the flow.</summary>
    public GameFlowAwaiter GetAwaiter() => new(_flow);

    /// <summary>Lets the flow run on unawaited: cancellation ends it silently, any other failure is logged.</summary>
    public void Forget() => _flow.Forget();
}
