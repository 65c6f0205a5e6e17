/*
 * Keeps a star total in a saved record and a shared variable. Adding and resetting both save
 * before they mirror. Loading raises a negative stored total to 0, then mirrors it.
 */
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Inventory;

/// <summary>The stars collected after won levels, mirrored into <see cref="userStarVar"/>.</summary>
public class UserStarInventory : UserInventory<UserStarInventory.SaveForm>
{
    public sealed class SaveForm
    {
        public int stars;
    }

    public UserStarInventory()
    {
        SAVE_NAME_EDTOR = "UserStar-EditorNameOnly.data";
        SAVE_NAME = "bsftasgjgb67345.data";
    }

    public IntegerVariable? userStarVar;

    /// <summary>The total; -1 when the configuration failed.</summary>
    public int GetUserStars() => isFailedConfig ? -1 : Record.stars;

    public void IncreaseStars(int amount)
    {
        if (isFailedConfig) return;
        // Stops at int.MaxValue instead of wrapping negative, and at 0 when a negative amount
        // outweighs the total.
        Record.stars = StoredCount.Add(Record.stars, amount);
        SaveToDisk();
        Mirror();
    }

    public void ResetStars()
    {
        if (isFailedConfig) return;
        Record.stars = 0;
        SaveToDisk();
        Mirror();
    }

    /// <summary>
    /// False on a failed configuration, even for an amount of 0.
    /// </summary>
    public bool IsEnough(int amount) => !isFailedConfig && Record.stars >= amount;

    protected override void KeepInRange(SaveForm record) => record.stars = StoredCount.Clamp(record.stars);

    protected override void OnRecordLoaded() => Mirror();

    private void Mirror() => userStarVar?.Value = Record.stars;
}
