using ToyHeap.Game.Script.Inventory;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Home;

/// <summary>The limited offer: when granted, coins and a number of single random boosters.</summary>
public class LimitOfferPage : ConfiguredComponent
{
    public UserCoinInventory? coinInventory;
    public UserBoosterInventory? boosterInventory;
    public IntegerVariable? coinAmountRewardCfg;
    public IntegerVariable? boosterAmountRewardCfg;

    public void In_OnPurchaseSuccess()
    {
        if (isFailedConfig) return;
        coinInventory!.IncreaseCoin(coinAmountRewardCfg!.Value);
        boosterInventory!.AddRandomBoosterAmount(boosterAmountRewardCfg!.Value);
    }
}
