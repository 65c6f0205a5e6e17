/*
 * Pairs a continuation with its wait: IsDue decides whether the wait is over, and Resume runs the
 * continuation without checking again, so callers must ask IsDue first. Exceptions from either
 * delegate are logged, not passed on.
 */
namespace ToyHeap.Engine;

/// <summary>One parked continuation and the condition that resumes it.</summary>
internal readonly struct Waiter
{
    public readonly WaitKind Kind;
    public readonly Action Continuation;
    public readonly CancellationToken Token;
    public readonly Component? Owner;
    public readonly long ParkedFrame;
    /// <summary>
    /// Absolute time on the clock that Kind selects; read only for the two timed kinds.
    /// </summary>
    public readonly double WakeTime;
    public readonly Func<bool>? Condition;

    public Waiter(WaitKind kind, Action continuation, CancellationToken token, Component? owner, long parkedFrame, double wakeTime, Func<bool>? condition)
    {
        Kind = kind;
        Continuation = continuation;
        Token = token;
        Owner = owner;
        ParkedFrame = parkedFrame;
        WakeTime = wakeTime;
        Condition = condition;
    }

    public bool IsDue(long frame, ClockSystem clock)
    {
        // Tested before the frame check, so cancellation makes the waiter due even in the frame it
        // parked.
        if (Token.IsCancellationRequested) return true;
        if (Owner != null && Owner.IsDestroyed) return true;
        // Parked in frame 10, it is first due in frame 11, even if its condition already holds.
        if (frame <= ParkedFrame) return false;
        return Kind switch
        {
            WaitKind.ScaledTime => clock.Time >= WakeTime,
            WaitKind.UnscaledTime => clock.UnscaledTime >= WakeTime,
            WaitKind.Until => SafeCondition(),
            _ => true,
        };
    }

    public void Resume()
    {
        // A destroyed owner's continuation is dropped: the task simply never goes on.
        if (Owner != null && Owner.IsDestroyed) return;
        try { Continuation(); }
        catch (Exception e) { EngineLog.Exception(e, Owner, "an awaited continuation"); }
    }

    private bool SafeCondition()
    {
        try { return Condition!(); }
        catch (Exception e)
        {
            EngineLog.Exception(e, Owner, "a wait condition");
            // A throwing condition counts as met, so the wait ends.
            return true;
        }
    }
}
