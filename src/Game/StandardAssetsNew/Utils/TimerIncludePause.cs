using ToyHeap.Engine;
using ToyHeap.Game.Script.Utils;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>
/// Counts a duration in game time that stands still while the game is paused, and tells wired listeners when a
/// countdown starts and ends. Overlapping countdowns end together when the first one finishes; disabling the
/// timer stops them without the end event.
/// </summary>
public class TimerIncludePause : Component
{
    public GameEvent? gamePauseEvent;
    public GameEvent? gameUnpauseEvent;
    public float duration;
    public WiredEvent OnStartClockEvent = new();
    public WiredEvent OnEndedClockEvent = new();
    public bool isFailedConfig;
    private bool _pause;
    private readonly TaskTokenHelper _token = new();

    protected override void OnBuilt() => isFailedConfig = Validator.CheckNullAllSerializedFields(this, null);

    protected override void OnEnable()
    {
        if (isFailedConfig) return;
        gamePauseEvent!.Subscribe(OnGamePause);
        gameUnpauseEvent!.Subscribe(OnGameUnPause);
    }

    protected override void OnDisable()
    {
        if (isFailedConfig) return;
        gamePauseEvent!.Unsubscribe(OnGamePause);
        gameUnpauseEvent!.Unsubscribe(OnGameUnPause);
        ClearRunningTasks();
    }

    /// <summary>Starts a countdown of <paramref name="customDuration"/> seconds, or of <see cref="duration"/> when it is not above 0.</summary>
    public void Process(float customDuration)
    {
        if (isFailedConfig) return;
        CountDownAsync(customDuration > 0f ? customDuration : duration, _token.Token).Forget();
    }

    /// <summary>For wired events: always counts the configured <see cref="duration"/>.</summary>
    public void In_Process(float ignored) => Process(0f);

    public void ClearRunningTasks() => _token.ClearRunningTasks();

    public void OnGamePause() => _pause = true;

    public void OnGameUnPause() => _pause = false;

    private async Task CountDownAsync(float length, CancellationToken token)
    {
        OnStartClockEvent.Invoke();
        float elapsed = 0f;
        while (elapsed < length)
        {
            await GameTask.NextFrame(token, owner: this);
            if (!_pause) elapsed += Clock.DeltaTime;
        }
        _token.ClearRunningTasks();
        OnEndedClockEvent.Invoke();
    }
}
