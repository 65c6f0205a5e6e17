using System.Collections;

namespace ToyHeap.Engine;

/// <summary>
/// Steps enumerator routines once a frame. A routine's first step runs when it is started; each
/// <c>yield return null</c> waits one frame, a <see cref="WaitForSeconds"/> waits game time, and a yielded
/// enumerator runs to its end as a nested routine.
/// </summary>
internal sealed class RoutineSystem
{
    private readonly List<Routine> _routines = new();
    private readonly ClockSystem _clock;
    private int _holes;

    public RoutineSystem(ClockSystem clock) => _clock = clock;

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
