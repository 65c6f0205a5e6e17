using ToyHeap.Game.Script.Inventory;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Home;

/// <summary>Base of the level chest's home displays: they show the chest's period when enabled and again after each claim.</summary>
public abstract class LevelChestDisplay : ConfiguredComponent
{
    public UserLevelChestInventory? userLevelChestInventory;
    public UserLevelScoreInventory? userScoreInventory;
    public GameEvent? userClaimLevelChestEvent;

    /// <summary>Levels passed since the running period began; never below 0, whatever the files hold.</summary>
    protected int Progress => Math.Max(userScoreInventory!.GetCurrentReachLevel() - userLevelChestInventory!.GetPreviousBonusLevel(), 0);

    protected override void OnEnable()
    {
        if (isFailedConfig) return;
        userClaimLevelChestEvent!.Subscribe(ConfigDisplay);
        ConfigDisplay();
    }

    protected override void OnDisable()
    {
        if (isFailedConfig) return;
        userClaimLevelChestEvent!.Unsubscribe(ConfigDisplay);
    }

    protected abstract void ConfigDisplay();
}
