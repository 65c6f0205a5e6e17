/*
 * Pays the whole bundle in one call from three configured amounts, each handed to its own
 * inventory.
 */
using ToyHeap.Game.Script.Inventory;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Home;

/// <summary>The no-limit offer: when granted, coins, single random boosters and hours of unlimited energy.</summary>
public class NolimitOfferPage : ConfiguredComponent
{
    public UserCoinInventory? coinInventory;
    public UserBoosterInventory? boosterInventory;
    public UserUnlimitEnergyInventory? unlimitEnergyInventory;
    public IntegerVariable? coinAmountRewardCfg;
    public IntegerVariable? boosterAmountRewardCfg;
    public IntegerVariable? unlimitEnergyHourewardCfg;

    /// <summary>
    /// Keeps no record of earlier calls: each one pays the full bundle again and extends the
    /// unlimited energy once more, so it belongs to exactly one completed purchase.
    /// </summary>
    public void In_OnPurchaseSuccess()
    {
        if (isFailedConfig) return;
        coinInventory!.IncreaseCoin(coinAmountRewardCfg!.Value);
        boosterInventory!.AddRandomBoosterAmount(boosterAmountRewardCfg!.Value);
        unlimitEnergyInventory!.ExpandUnlimitDuration(unlimitEnergyHourewardCfg!.Value);
    }
}
