using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Game;

/// <summary>
/// Switches the firework on at the win and, <see cref="fireworkDuration"/> seconds of game time later, asks the
/// scene for the first win page.
/// </summary>
public class FireworkWhenGameWin : ConfiguredComponent
{
    public GameEvent? gameWinEvent;

    /// <summary>Seconds of scaled time from the win to the page request.</summary>
    public float fireworkDuration = 8f;

    public SceneObject? fireworkVfxRef;
    public WiredEvent requestOpenPopupAfterFireworkVfxDone = new();

    protected override void OnEnable()
    {
        if (!isFailedConfig) gameWinEvent!.Subscribe(OnGameWin);
    }

    protected override void OnDisable()
    {
        if (!isFailedConfig) gameWinEvent!.Unsubscribe(OnGameWin);
    }

    private void OnGameWin()
    {
        fireworkVfxRef!.SetActive(true);
        RequestPageAfterFireworkAsync().Forget();
    }

    // Not cancelled by disabling; only a destroyed owner drops the request.
    private async Task RequestPageAfterFireworkAsync()
    {
        await GameTask.Delay(fireworkDuration, owner: this);
        requestOpenPopupAfterFireworkVfxDone.Invoke();
    }
}
