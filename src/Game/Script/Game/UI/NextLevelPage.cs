using ToyHeap.Game.Script.Inventory;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Game;

/// <summary>The page that starts the next level: Play spends one life, none while energy is unlimited. The scene wires the load.</summary>
public class NextLevelPage : ConfiguredComponent
{
    public UserUnlimitEnergyInventory? unlimitEnergyInventory;
    public UserEnergyInventory? energyInventory;

    public void In_OnPressPlay()
    {
        if (isFailedConfig) return;
        if (!unlimitEnergyInventory!.IsInUnlimitEnergyDuration()) energyInventory!.DecreaseOneEnergy();
    }
}
