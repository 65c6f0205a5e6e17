using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>Tells editor-wired listeners, each time it is enabled, whether the Log facade is built in.</summary>
public class LogStatusEvent : Component
{
    public WiredEvent OnLogEnable = new();
    public WiredEvent OnLogDisable = new();

    protected override void OnEnable()
    {
#if USE_LOG
        OnLogEnable.Invoke();
#else
        OnLogDisable.Invoke();
#endif
    }
}
