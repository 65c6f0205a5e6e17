using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Game;

/// <summary>
/// Decides the win: one frame after a match (or after the level start, when the pre-game boosters may have
/// carried the whole pile away) an empty ground raises the all-clear event and, after the configured delay, the
/// game-win event. The win is raised once per level, and not while a time-up stands that no revive has answered.
/// A level whose pile was never spawned (its spawner logged why) is never won: its ground is empty from the start.
/// </summary>
public class CheckRaiseWinGameEvent : ConfiguredComponent
{
    public GameEvent? successMatchToyPairEvent;
    public ToyViewClassListVariable? activeToyListVar;
    public GameEvent? allPairClearEvent;
    public GameEvent? gameWinEvent;
    public float delayFromToyClearToGameWinEvent;
    public GameEvent? readyForUserToInputEvent;
    public GameEvent? timeUpEvent;
    public GameEvent? userReviveByAdsOrCoinEvent;

    /// <summary>The spawner's finish event: only a level whose pile was spawned can be won.</summary>
    public GameEvent? toyFinishSpawningEvent;

    private bool _isPileSpawned;
    private bool _isWinDecided;
    private bool _isTimeUp;
    private bool _isCheckDue;
    private long _checkAsked;

    protected override void OnEnable()
    {
        if (isFailedConfig) return;
        successMatchToyPairEvent!.Subscribe(OnCheckWin);
        readyForUserToInputEvent!.Subscribe(OnCheckWin);
        timeUpEvent!.Subscribe(OnTimeUp);
        userReviveByAdsOrCoinEvent!.Subscribe(OnUserRevive);
        toyFinishSpawningEvent!.Subscribe(OnPileSpawned);
    }

    protected override void OnDisable()
    {
        if (isFailedConfig) return;
        successMatchToyPairEvent!.Unsubscribe(OnCheckWin);
        readyForUserToInputEvent!.Unsubscribe(OnCheckWin);
        timeUpEvent!.Unsubscribe(OnTimeUp);
        userReviveByAdsOrCoinEvent!.Unsubscribe(OnUserRevive);
        toyFinishSpawningEvent!.Unsubscribe(OnPileSpawned);
    }

    // Looked at in a later frame's update, not awaited: a match allocates nothing.
    private void OnCheckWin()
    {
        _isCheckDue = true;
        _checkAsked = Clock.FrameCount;
    }

    protected override void Update()
    {
        // By the next frame the matched toys have left the ground.
        if (!_isCheckDue || Clock.FrameCount <= _checkAsked) return;
        _isCheckDue = false;
        CheckWin();
    }

    private void OnTimeUp() => _isTimeUp = true;

    private void OnPileSpawned() => _isPileSpawned = true;

    // The level goes on: a ground emptied while the time-up stood is the win now.
    private void OnUserRevive()
    {
        _isTimeUp = false;
        OnCheckWin();
    }

    private void CheckWin()
    {
        if (!_isPileSpawned || !activeToyListVar!.IsEmpty()) return;
        if (_isWinDecided || _isTimeUp) return;

        _isWinDecided = true;
        allPairClearEvent!.Raise();
        RaiseWinAfterDelay().Forget();
    }

    private async Task RaiseWinAfterDelay()
    {
        await GameTask.Delay(delayFromToyClearToGameWinEvent, owner: this);
        gameWinEvent!.Raise();
    }
}
