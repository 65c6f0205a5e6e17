namespace ToyHeap.Game.Script.Inventory;

/// <summary>
/// A generic persisted record in the file <see cref="saveNameDevice"/>. Unlike the inventories, <see cref="Data"/>
/// reads the file on first use whatever the configuration verdict says.
/// </summary>
public abstract class BaseUserDataAsset<T> : PersistedRecordAsset<T> where T : class, new()
{
    /// <summary>For editor tooling only; the running game never reads it.</summary>
    public string saveNameEditor = "YourEditorNameOnly.data";

    public string saveNameDevice = "FileNameOnDevice.data";

    protected BaseUserDataAsset() => KEY = "YourKey";

    protected override string FileName => saveNameDevice;

    /// <summary>The record, read from the file when none is in memory.</summary>
    public T Data
    {
        get
        {
            if (_data == null) LoadFromDisk();
            return _data!;
        }
    }

    public void In_LoadFromDisk()
    {
        if (!isFailedConfig) LoadFromDisk();
    }

    public void In_SaveToDisk()
    {
        if (!isFailedConfig) SaveToDisk();
    }
}
