using ToyHeap.Game.Script.Inventory;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Home;

/// <summary>The level chest's page: rolls its reward at each opening; the claim pays it and starts the next ten levels.</summary>
public class LevelChestPage : ChestPage
{
    public UserLevelChestInventory? levelChestInventory;
    public UserLevelScoreInventory? scoreInventory;
    public GameEvent? userClaimLevelChestEvent;

    protected override (int Coins, int Boosters, BoosterID? Kind) Roll()
    {
        int coins = levelChestInventory!.GetCoinReward();
        int amount = levelChestInventory.GetBoosterRewardAmount();
        return (coins, amount, levelChestInventory.GetRewardBoosterID());
    }

    protected override void EmptyChest()
    {
        levelChestInventory!.ResetClaimAndSaveLastPreviousLevel(scoreInventory!.GetCurrentReachLevel());
        userClaimLevelChestEvent!.Raise();
    }
}
