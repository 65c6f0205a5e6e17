using ToyHeap.Engine;
using ToyHeap.Game.Script.Inventory;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Home;

/// <summary>The home screen's Play button: the out-of-life popup without lives, else the level's page, or the tutorial at level 0.</summary>
public class HomeMainPagePlayButton : ConfiguredComponent
{
    public UserLevelScoreInventory? userLevel;
    public UserEnergyInventory? userEnergyInventory;
    public UserUnlimitEnergyInventory? unlimitEnergyInventory;
    public WiredEvent loadTutorialCmd = new();
    public WiredEvent loadGamePageCmd = new();
    public WiredEvent loadOutOfLifePopup = new();

    public void In_OnClick()
    {
        if (isFailedConfig) return;
        // No life is spent here: the page that starts the level spends it.
        if (!unlimitEnergyInventory!.IsInUnlimitEnergyDuration() && userEnergyInventory!.IsEmpty())
        {
            loadOutOfLifePopup.Invoke();
            return;
        }
        if (userLevel!.GetCurrentReachLevel() > 0) loadGamePageCmd.Invoke();
        else loadTutorialCmd.Invoke();
    }
}
