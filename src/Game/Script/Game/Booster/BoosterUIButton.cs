using ToyHeap.Engine;
using ToyHeap.Game.Script.Inventory;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Game;

/// <summary>
/// An in-level booster button: spends one booster of its kind and asks for its effect, then starts the
/// cool-down; with none left it only tells the scene (which offers to buy one).
/// </summary>
public class BoosterUIButton : ConfiguredComponent
{
    public UserBoosterInventory? userBoosterInventory;
    public BoosterID? boosterID;
    public BoosterIDVariable? selectedBoosterVar;
    public GameEvent? cmdRequestBooster;
    public GameEvent? successUseBoosterEvent;
    public WiredEvent OnUseroutOfBoosterEvent = new();
    public TimerIncludePause? timerToReactiveButton;
    public FloatVariable? coolDownDurationVar;

    public void In_OnPress()
    {
        if (isFailedConfig) return;
        int remain = userBoosterInventory!.GetBoosterRemain(boosterID);
        selectedBoosterVar!.Value = boosterID;
        if (remain <= 0)
        {
            OnUseroutOfBoosterEvent.Invoke();
            return;
        }
        userBoosterInventory.DeductBooster(boosterID!, 1);
        cmdRequestBooster!.Raise();
        successUseBoosterEvent!.Raise();
        timerToReactiveButton!.Process(coolDownDurationVar!.Value);
    }
}
