using ToyHeap.Engine;
using ToyHeap.Game.Script.Inventory;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Home;

/// <summary>Sells one life for coins and goes on to the next-level page; a player short of coins is sent to the shop.</summary>
public class OutOfLifePage : ConfiguredComponent
{
    public UserCoinInventory? userCoinInventory;
    public UserEnergyInventory? userEnergyInventory;
    public IntegerVariable? coinToBuyFullLifeVar;
    public WiredEvent openNextLevelPageCmd = new();
    public WiredEvent openShopPageCmd = new();

    public void In_OnPressUseCoinToBuyFullLife()
    {
        if (isFailedConfig) return;
        // A life bought with full lives would be lost to the clamp: such a player goes on free.
        if (userEnergyInventory!.IsFull())
        {
            openNextLevelPageCmd.Invoke();
            return;
        }
        int price = coinToBuyFullLifeVar!.Value;
        if (!userCoinInventory!.IsEnough(price))
        {
            openShopPageCmd.Invoke();
            return;
        }
        userCoinInventory.DecreaseCoin(price);
        userEnergyInventory.IncreaseEnergyAndSaveCurrentTime();
        openNextLevelPageCmd.Invoke();
    }
}
