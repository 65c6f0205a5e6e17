namespace ToyHeap.Game.Script.Inventory;

/// <summary>
/// The inventory pattern: one kind of player data in the file <see cref="SAVE_NAME"/>, saved at every change and
/// when unloaded. Change operations do nothing and queries give fixed answers when the configuration failed.
/// </summary>
public abstract class UserInventory<TSaveForm> : PersistedRecordAsset<TSaveForm>, IUserInventory where TSaveForm : class, new()
{
    /// <summary>For editor tooling only; the running game never reads it.</summary>
    public string SAVE_NAME_EDTOR = string.Empty;

    public string SAVE_NAME = string.Empty;

    protected override string FileName => SAVE_NAME;

    public virtual void ResetDataToDefault() => CreateDefaultData();
}
