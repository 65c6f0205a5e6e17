using ToyHeap.Engine;

namespace ToyHeap.Game.Script.Utils;

/// <summary>
/// Passes a call on to <see cref="then"/> as soon as the content made ahead on a worker
/// (<see cref="contentMadeAhead"/>) is ready: at once when it is, else on the first frame after it is. A scene built
/// before that would stop its frame until the worker is done.
/// </summary>
public class AfterContentMadeAhead : Component
{
    /// <summary>The worker making the content; none: nothing to wait for.</summary>
    public Task? contentMadeAhead;

    public WiredEvent then = new();

    private bool _waiting;

    public void In_Pass()
    {
        _waiting = true;
        PassWhenReady();
    }

    protected override void Update() => PassWhenReady();

    /// <summary>What a call does once the content is ready: here, pass it on.</summary>
    protected virtual void Pass() => then.Invoke();

    private void PassWhenReady()
    {
        if (!_waiting || contentMadeAhead is { IsCompleted: false }) return;
        _waiting = false;
        Pass();
    }
}
