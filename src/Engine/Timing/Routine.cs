/*
 * Drives an iterator through the frame loop, with a stack so that a yielded iterator runs to its
 * end before its parent goes on. Step first checks the owner, the frame and the wake time, then
 * advances the top of the stack until something yields a wait, the routine ends or it is stopped.
 * An exception is logged and ends the whole routine, nested levels included.
 */
using System.Collections;

namespace ToyHeap.Engine;

/// <summary>A running routine; <see cref="Dispose"/> (or <see cref="Stop"/>) ends it before its next step.</summary>
public sealed class Routine : IDisposable
{
    private readonly RoutineSystem _runner;
    private readonly Stack<IEnumerator> _stack = new();
    private double _wakeTime;
    private bool _wakeUnscaled;
    private long _lastStepFrame = -1;

    internal Routine(RoutineSystem runner, IEnumerator body, Component? owner)
    {
        _runner = runner;
        Owner = owner;
        _stack.Push(body);
        IsRunning = true;
    }

    /// <summary>The component whose destruction or deactivation ends this routine, if any.</summary>
    public Component? Owner { get; }

    /// <summary>False once the routine has ended or been stopped.</summary>
    public bool IsRunning { get; private set; }

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        _stack.Clear();
        _runner.OnStopped();
    }

    public void Dispose() => Stop();

    internal void Step(ClockSystem clock)
    {
        if (Owner != null && (Owner.IsDestroyed || !Owner.SceneObject.ActiveInHierarchy))
        {
            Stop();
            return;
        }
        // Guards against a second advance in one frame, so even a wait of 0 seconds resumes in a
        // later frame.
        if (clock.FrameCount == _lastStepFrame) return;
        double now = _wakeUnscaled ? clock.UnscaledTime : clock.Time;
        if (now < _wakeTime) return;
        _lastStepFrame = clock.FrameCount;
        _wakeTime = 0;

        while (IsRunning)
        {
            var top = _stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                EngineLog.Exception(e, Owner, "a routine");
                Stop();
                return;
            }
            // The body may have stopped this routine from inside MoveNext, which empties the
            // stack; Pop would then throw.
            if (!IsRunning) return;
            if (!more)
            {
                _stack.Pop();
                if (_stack.Count == 0) { Stop(); return; }
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    // The nested iterator starts in this same frame, and when it ends its parent
                    // resumes without waiting a frame.
                    _stack.Push(nested);
                    continue;
                case WaitForSeconds wait:
                    _wakeUnscaled = wait.Unscaled;
                    _wakeTime = (wait.Unscaled ? clock.UnscaledTime : clock.Time) + wait.Seconds;
                    return;
                default:
                    return;
            }
        }
    }
}
