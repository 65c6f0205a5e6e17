/*
 * Chooses between the in-progress and the full content, and fills in text and bar only for the
 * former. The base class runs this when the button is enabled and after each claim event.
 */
using ToyHeap.Engine;

namespace ToyHeap.Game.Script.Home;

/// <summary>The level chest's home button: levels passed in the running period of ten, or the full chest.</summary>
public class LevelChestUIButton : LevelChestDisplay
{
    public Text? progressText;
    public Image? progressImage;
    public SceneObject? inProgressContent;
    public SceneObject? fullProgressContent;

    protected override void ConfigDisplay()
    {
        bool counting = userLevelChestInventory!.IsClaimedPreviousBonus();
        SetFull(!counting);
        if (!counting) return;
        int full = userLevelChestInventory.LevelCountToGetChest;
        int progress = Progress;
        // With 10 levels needed, progress 9 shows "9/10" and a fill of 0.9, while 10 or more shows
        // the full chest.
        if (progress >= full)
        {
            SetFull(true);
            return;
        }
        progressText!.Value = ChestProgressText.Format(progress, full);
        progressImage!.FillAmount = (float)progress / full;
    }

    private void SetFull(bool full)
    {
        inProgressContent!.SetActive(!full);
        fullProgressContent!.SetActive(full);
    }
}
