using ToyHeap.Engine;
using ToyHeap.Game.Script.Utils;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Game;

/// <summary>
/// The level's countdown in whole seconds: starts when the level is ready for input, ticks once a second of game
/// time (a tick that falls in a pause or a freeze is lost), raises the time-up event when the time has run out and
/// starts again only on a revive. Clearing the level disables it. A time that runs out while the ground is already
/// empty raises nothing: the level is being won.
/// </summary>
public class CountDownClock : ConfiguredComponent
{
    public GameEvent? readyForUserToInputEvent;
    public GameEvent? gamePauseEvent;
    public GameEvent? gameUnpauseEvent;
    public GameEvent? allToyClearEvent;
    public GameEvent? userReviveByAdsOrCoinEvent;
    public IntegerVariable? levelTimeAfterReviveVar;
    public GameEvent? timeUpEvent;
    public IntegerVariable? remainTimeInSecondVar;
    public StringVariable? remainTimeStringVar;
    public IntegerVariable? levelTimeVar;
    public ToyViewClassListVariable? activeToyListVar;
    private bool _pause;
    private bool _freeze;
    private readonly TaskTokenHelper _token = new();

    protected override void OnEnable()
    {
        if (isFailedConfig) return;
        readyForUserToInputEvent!.Subscribe(OnReadyForUserInput);
        gamePauseEvent!.Subscribe(OnGamePause);
        gameUnpauseEvent!.Subscribe(OnGameUnpause);
        allToyClearEvent!.Subscribe(OnAllToyClear);
        userReviveByAdsOrCoinEvent!.Subscribe(OnUserRevive);
        remainTimeInSecondVar!.Value = levelTimeVar!.Value;
        remainTimeStringVar!.Value = RemainTimeText.NotStarted;
    }

    protected override void OnDisable()
    {
        if (isFailedConfig) return;
        readyForUserToInputEvent!.Unsubscribe(OnReadyForUserInput);
        gamePauseEvent!.Unsubscribe(OnGamePause);
        gameUnpauseEvent!.Unsubscribe(OnGameUnpause);
        allToyClearEvent!.Unsubscribe(OnAllToyClear);
        userReviveByAdsOrCoinEvent!.Unsubscribe(OnUserRevive);
        _token.ClearRunningTasks();
        remainTimeInSecondVar!.Value = 0;
        remainTimeStringVar!.Value = null;
    }

    /// <summary>Stops (true) or resumes (false) the count without touching the pause; both must be clear for a tick to count.</summary>
    public void SetActiveFreeze(bool active)
    {
        if (isFailedConfig) return;
        _freeze = active;
    }

    private void OnReadyForUserInput() => StartCountDown(levelTimeVar!.Value + 1);

    private void OnUserRevive()
    {
        _token.ClearRunningTasks();
        StartCountDown(levelTimeAfterReviveVar!.Value + 1);
    }

    private void OnGamePause() => _pause = true;

    private void OnGameUnpause() => _pause = false;

    private void OnAllToyClear() => Enabled = false;

    private void StartCountDown(int startValue)
    {
        remainTimeInSecondVar!.Value = startValue;
        RemainTimeText.Prepare(startValue);
        CountDownAsync(_token.Token).Forget();
    }

    private async Task CountDownAsync(CancellationToken token)
    {
        // Ticks keep a fixed cadence from the start: a late frame does not push the next tick back.
        float nextTick = Clock.Time;
        while (true)
        {
            nextTick += 1f;
            await GameTask.Delay(nextTick - Clock.Time, token, owner: this);
            if (_pause || _freeze) continue;

            int remain = remainTimeInSecondVar!.Value - 1;
            remainTimeInSecondVar.Value = remain;
            remainTimeStringVar!.Value = RemainTimeText.From(remain);
            if (remain <= 0)
            {
                // An empty ground means the last triple is merging: the win is coming, not a time-up.
                if (!activeToyListVar!.IsEmpty()) timeUpEvent!.Raise();
                return;
            }
        }
    }
}
