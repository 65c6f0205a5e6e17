/*
 * Passes win and loss events to the streak record while enabled; the record saves itself at each
 * call, so nothing is written here.
 */
using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Inventory;

/// <summary>Counts the level's wins and losses into the win streak.</summary>
public class SaveUserWinStreakData : Component
{
    public UserWinStreakData? winStreakData;
    public GameEvent? userWinEvent;
    public GameEvent? userLoseEvent;
    public bool isFailedConfig;

    protected override void OnBuilt() => isFailedConfig = Validator.CheckNullAllSerializedFields(this, null);

    protected override void OnEnable()
    {
        if (isFailedConfig) return;
        userWinEvent!.Subscribe(OnUserWin);
        userLoseEvent!.Subscribe(OnUserLose);
    }

    protected override void OnDisable()
    {
        // Nothing was subscribed under a failed check, so nothing is undone.
        if (isFailedConfig) return;
        userWinEvent!.Unsubscribe(OnUserWin);
        userLoseEvent!.Unsubscribe(OnUserLose);
    }

    private void OnUserWin() => winStreakData!.OnUserWinLevel();

    /// <summary>
    /// Clears only the last-play mark: from 0, three wins and then a loss leave a count of 3.
    /// </summary>
    private void OnUserLose() => winStreakData!.OnUserFailedLevel();
}
