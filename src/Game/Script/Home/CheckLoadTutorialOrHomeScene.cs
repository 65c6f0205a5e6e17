using ToyHeap.Engine;
using ToyHeap.Game.Script.Inventory;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Home;

/// <summary>Sends a new player to the tutorial and everybody else home, once the first loading screen has lifted.</summary>
public class CheckLoadTutorialOrHomeScene : ConfiguredComponent
{
    public UserLevelScoreInventory? userLevel;
    public WiredEvent loadTutorialCmd = new();
    public WiredEvent loadHomeSceneCmd = new();

    public void In_LoadingScreenFinish()
    {
        if (isFailedConfig) return;
        // An unusable level record reads as level 0, so a player whose record is lost starts with the tutorial.
        if (userLevel!.GetCurrentReachLevel() <= 0) loadTutorialCmd.Invoke();
        else loadHomeSceneCmd.Invoke();
    }
}
