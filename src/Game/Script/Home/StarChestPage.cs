using ToyHeap.Game.Script.Inventory;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Home;

/// <summary>The star chest's page: rolls its reward at each opening; the claim pays it and empties the chest (pending stars stay).</summary>
public class StarChestPage : ChestPage
{
    public UserStarChestInventory? starChestInventory;
    public GameEvent? userClaimStarChestEvent;

    protected override (int Coins, int Boosters, BoosterID? Kind) Roll()
    {
        int coins = starChestInventory!.GetCoinReward();
        int amount = starChestInventory.GetBoosterRewardAmount();
        return (coins, amount, starChestInventory.GetRewardBoosterID());
    }

    protected override void EmptyChest()
    {
        starChestInventory!.ResetSavedStars();
        userClaimStarChestEvent!.Raise();
    }
}
