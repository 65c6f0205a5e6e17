namespace ToyHeap.Engine;

/// <summary>The completion of a flow that failed before its first wait: made for that failure only, never reused.</summary>
internal sealed class FaultedGameFlowSource<TResult> : GameFlowSource<TResult>
{
    public FaultedGameFlowSource(Exception error) => Complete(default!, error);

    protected override void Return() { }
}
