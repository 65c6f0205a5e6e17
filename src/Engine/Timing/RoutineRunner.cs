using System.Collections;

namespace ToyHeap.Engine;

/// <summary>
/// Steps enumerator routines once a frame. A routine's first step runs when it is started; each
/// <c>yield return null</c> waits one frame, a <see cref="WaitForSeconds"/> waits game time, and a yielded
/// enumerator runs to its end as a nested routine.
/// </summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> _routines = new();
    private readonly FrameClock _clock;
    private int _holes;

    public RoutineRunner(FrameClock clock) => _clock = clock;

    public int Count => _routines.Count - _holes;

    public Routine Start(IEnumerator body, Component? owner)
    {
        var routine = new Routine(this, body, owner);
        _routines.Add(routine);
        routine.Step(_clock);
        return routine;
    }

    public void StepAll()
    {
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            var routine = _routines[i];
            if (routine.IsRunning) routine.Step(_clock);
        }
        Compact();
    }

    public void StopOwnedBy(Component owner)
    {
        foreach (var routine in _routines)
            if (routine.Owner == owner) routine.Stop();
    }

    public void StopAll()
    {
        foreach (var routine in _routines) routine.Stop();
        Compact();
    }

    internal void OnStopped() => _holes++;

    private void Compact()
    {
        if (_holes == 0) return;
        _routines.RemoveAll(static r => !r.IsRunning);
        _holes = 0;
    }
}

/// <summary>A running routine; <see cref="Dispose"/> (or <see cref="Stop"/>) ends it before its next step.</summary>
public sealed class Routine : IDisposable
{
    private readonly RoutineRunner _runner;
    private readonly Stack<IEnumerator> _stack = new();
    private double _wakeTime;
    private bool _wakeUnscaled;
    private long _lastStepFrame = -1;

    internal Routine(RoutineRunner runner, IEnumerator body, Component? owner)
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

    internal void Step(FrameClock clock)
    {
        if (Owner != null && (Owner.IsDestroyed || !Owner.SceneObject.ActiveInHierarchy))
        {
            Stop();
            return;
        }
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

/// <summary>Yielded from a routine: waits <see cref="Seconds"/> of game time (real time when unscaled); 0 waits one frame.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds, bool unscaled = false)
    {
        Seconds = seconds;
        Unscaled = unscaled;
    }

    public float Seconds { get; }
    public bool Unscaled { get; }
}
