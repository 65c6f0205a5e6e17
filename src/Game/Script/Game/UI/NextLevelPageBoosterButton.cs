using System.Globalization;
using ToyHeap.Engine;
using ToyHeap.Game.Script.Inventory;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Game;

/// <summary>
/// One pre-game booster's toggle on the next-level page: locked below its level, else picked or not. A pick arms
/// the booster for the next level and takes it from the inventory at once; a second press, or closing the page
/// without playing, gives it back.
/// </summary>
public class NextLevelPageBoosterButton : ConfiguredComponent
{
    public BoosterID? boosterID;
    public UserBoosterInventory? userBoosterInventory;
    public IntegerVariable? levelRequireToUnlockBoosterVar;
    public IntegerVariable? userCurrentLevelVar;
    public BooleanVariable? actiavateBoosterVar;
    public Text? levelRequireText;
    public SceneObject? lockedContent;
    public SceneObject? unlockedContent;
    public SceneObject? pickedObject;
    public SceneObject? notPickedObject;
    public SceneObject? outOfBoosterObject;
    public Button? mainButton;

    // The booster this toggle took and has not given back; played, it leaves with the page's scene.
    private bool _taken;

    public void In_ConfigContentFollowUserLevel()
    {
        if (isFailedConfig) return;
        GiveBack();
        int level = userCurrentLevelVar!.Value;
        int required = levelRequireToUnlockBoosterVar!.Value;
        bool locked = level < required;
        lockedContent!.SetActive(locked);
        unlockedContent!.SetActive(!locked);
        if (locked) levelRequireText!.Value = string.Format(CultureInfo.InvariantCulture, "Lvl {0}", required + 1);
        else
        {
            ShowUnpicked();
            mainButton!.Interactable = true;
            // Once however often the page shows; the button's click sound and other listeners stay.
            mainButton.onClick.Remove(OnUserPressButton);
            mainButton.onClick.Add(OnUserPressButton);
        }
        // A booster is never carried over from an earlier showing of the page.
        actiavateBoosterVar!.Value = false;
    }

    /// <summary>Gives back a booster picked and not played; wired to the page's close.</summary>
    public void In_OnPageClose()
    {
        if (isFailedConfig) return;
        if (!GiveBack()) return;
        ShowUnpicked();
    }

    public void OnUserPressButton()
    {
        if (isFailedConfig) return;
        if (_taken)
        {
            GiveBack();
            ShowUnpicked();
            return;
        }
        // Out of boosters the toggle stays pressable but takes nothing.
        if (userBoosterInventory!.GetBoosterRemain(boosterID) <= 0) return;
        userBoosterInventory.DeductBooster(boosterID!, 1);
        _taken = true;
        actiavateBoosterVar!.Value = true;
        pickedObject!.SetActive(true);
        notPickedObject!.SetActive(false);
        outOfBoosterObject!.SetActive(false);
    }

    private bool GiveBack()
    {
        if (!_taken) return false;
        _taken = false;
        actiavateBoosterVar!.Value = false;
        userBoosterInventory!.AddBooster(boosterID!, 1);
        return true;
    }

    private void ShowUnpicked()
    {
        bool none = userBoosterInventory!.GetBoosterRemain(boosterID) <= 0;
        pickedObject!.SetActive(false);
        notPickedObject!.SetActive(!none);
        outOfBoosterObject!.SetActive(none);
    }
}
