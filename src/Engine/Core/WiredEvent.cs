namespace ToyHeap.Engine;

/// <summary>An ordered list of calls wired by scene code, invoked synchronously in order.</summary>
public sealed class WiredEvent : WiredCallList<Action>
{
    /// <summary>Calls every wired call in order; an exception reaches the caller.</summary>
    public void Invoke()
    {
        for (int i = 0; i < Calls.Count; i++) Calls[i]();
    }

    protected override WiredCallList<Action> CreateEmpty() => new WiredEvent();
}
