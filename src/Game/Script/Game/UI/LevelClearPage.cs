using ToyHeap.Engine;
using ToyHeap.Game.Script.Inventory;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Game;

/// <summary>Play after a won level: the next-level page while a life is left (idle refill first) or unlimited, else the out-of-energy page.</summary>
public class LevelClearPage : ConfiguredComponent
{
    public UserUnlimitEnergyInventory? unlimitEnergyInventory;
    public UserEnergyInventory? energyInventory;
    public WiredEvent openNextLevelPageCmd = new();
    public WiredEvent openOutOfEnergyPageCmd = new();

    public void In_OnPressPlay()
    {
        if (isFailedConfig) return;
        if (unlimitEnergyInventory!.IsInUnlimitEnergyDuration())
        {
            openNextLevelPageCmd.Invoke();
            return;
        }
        energyInventory!.CheckFillEneryAfterIdleTime();
        if (!energyInventory.IsEmpty()) openNextLevelPageCmd.Invoke();
        else openOutOfEnergyPageCmd.Invoke();
    }
}
