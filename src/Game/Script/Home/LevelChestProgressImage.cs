using ToyHeap.Engine;

namespace ToyHeap.Game.Script.Home;

/// <summary>A second fill of the level chest's progress, e.g. a bar on the chest itself; unclamped, so a full chest may overfill.</summary>
public class LevelChestProgressImage : LevelChestDisplay
{
    public Image? progressImage;

    protected override void ConfigDisplay() =>
        progressImage!.FillAmount = userLevelChestInventory!.IsClaimedPreviousBonus()
            ? (float)Progress / userLevelChestInventory.LevelCountToGetChest
            : 1f;
}
