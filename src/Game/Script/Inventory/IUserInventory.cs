namespace ToyHeap.Game.Script.Inventory;

/// <summary>A persisted kind of player data that can go back to its default record.</summary>
public interface IUserInventory
{
    /// <summary>Replaces the record in memory by the default one; writes nothing.</summary>
    void ResetDataToDefault();
}
