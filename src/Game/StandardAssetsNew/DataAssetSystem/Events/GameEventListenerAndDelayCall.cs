using System.Collections;
using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>
/// Calls <see cref="response"/> <see cref="delayTime"/> seconds of game time after each raise of
/// <see cref="eventIn"/>; several raises give several calls. Disabling stops new calls, not pending ones;
/// destroying the component drops the pending ones too.
/// </summary>
public class GameEventListenerAndDelayCall : ConfiguredComponent
{
    public GameEvent? eventIn;
    public float delayTime;
    public WiredEvent response = new();
    private readonly List<Routine> _allRoutines = new();

    protected override void OnEnable()
    {
        if (!isFailedConfig) eventIn?.Subscribe(OnEventRaised);
    }

    protected override void OnDisable()
    {
        if (!isFailedConfig) eventIn?.Unsubscribe(OnEventRaised);
    }

    protected override void OnDestroy()
    {
        foreach (var routine in _allRoutines) routine.Dispose();
        _allRoutines.Clear();
    }

    public void OnEventRaised()
    {
        // With no delay the call happens inside the raise, so a failure reaches the raiser.
        if (delayTime <= 0f)
        {
            response.Invoke();
            return;
        }
        _allRoutines.RemoveAll(static routine => !routine.IsRunning);
        _allRoutines.Add(Routines.StartPerFrame(IE_DelayCall()));
    }

    public IEnumerator IE_DelayCall()
    {
        float timer = delayTime;
        while (timer > 0f)
        {
            yield return null;
            timer -= Clock.DeltaTime;
        }
        response.Invoke();
    }
}
