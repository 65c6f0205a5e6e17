/*
 * Counts raises of one game event and fires a wired event once enough have come. Enabling
 * subscribes and zeroes the count, OnEventInvoke counts and either finishes at once or starts a
 * timed routine, and Finish notifies and then disables the component, whose OnDisable unsubscribes
 * and drops a pending routine.
 */
using System.Collections;
using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>
/// Counts raises of <see cref="gameEVent"/> while enabled; at <see cref="threshold"/> it calls
/// <see cref="OnFinishCountHandler"/> (after <see cref="delayBeforeInvoke"/>, restarted by each further raise)
/// and disables itself. Enabling it again counts from 0.
/// </summary>
public class GameEventCounter : Component
{
    public GameEvent? gameEVent;
    public WiredEvent OnFinishCountHandler = new();
    public int threshold;
    public float delayBeforeInvoke;
    private int _count;
    private Routine? _delayRoutine;

    public bool IsFailedConfig() => gameEVent is null;

    protected override void OnEnable() => ActiveWorking();

    protected override void OnDisable() => DeactiveWorking();

    public void ActiveWorking()
    {
        if (IsFailedConfig()) return;
        gameEVent!.Subscribe(OnEventInvoke);
        _count = 0;
        ClearRoutines();
    }

    public void DeactiveWorking()
    {
        if (IsFailedConfig()) return;
        gameEVent!.Unsubscribe(OnEventInvoke);
        _count = 0;
        ClearRoutines();
    }

    public void OnEventInvoke()
    {
        _count++;
        // With threshold 3, raises one and two stop here; a threshold of 0 or less passes on the
        // first raise.
        if (_count < threshold) return;
        if (delayBeforeInvoke > 0f)
        {
            ClearRoutines();
            _delayRoutine = Routines.StartPerFrame(IE_DelayInvoke(delayBeforeInvoke));
            return;
        }
        Finish();
    }

    public void ClearRoutines()
    {
        _delayRoutine?.Dispose();
        _delayRoutine = null;
    }

    public IEnumerator IE_DelayInvoke(float delay)
    {
        // Leaves the starting step's delta time out of the sum. With delay 0.25 and frames of 0.1,
        // the third addition passes it and Finish runs one resume later.
        yield return null;
        float elapsed = 0f;
        while (elapsed < delay)
        {
            elapsed += Clock.DeltaTime;
            yield return null;
        }
        Finish();
    }

    private void Finish()
    {
        OnFinishCountHandler.Invoke();
        Enabled = false;
    }
}
