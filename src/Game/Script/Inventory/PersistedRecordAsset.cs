using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Inventory;

/// <summary>
/// A data asset that keeps one record in a file of its own in the data folder: read when the asset is created
/// and again when it is loaded, written when it unloads (and by each change of a subclass). A failed
/// configuration verdict stops the lifecycle's reads and writes.
/// </summary>
public abstract class PersistedRecordAsset<T> : DataAsset where T : class, new()
{
    public string KEY = string.Empty;
    public bool isFailedConfig;

    /// <summary>Settings the configuration check may find empty.</summary>
    public List<string> ignoreList = new();

    internal T? _data;
    internal string _cachedSavePath = string.Empty;

    // A change whose write failed: the reload at enable must not replace it with the older file.
    private bool _unsaved;

    // How the save health writes this record again once another write has worked.
    private Action? _saveAgain;

    /// <summary>The record's file name in the data folder.</summary>
    protected abstract string FileName { get; }

    /// <summary>The record's full path, built once; a later change of the file name has no effect.</summary>
    public string SavePath
    {
        get
        {
            if (string.IsNullOrEmpty(_cachedSavePath)) _cachedSavePath = PersistentData.Folder + "/" + FileName;
            return _cachedSavePath;
        }
    }

    /// <summary>The record in memory; a default one when none has been read.</summary>
    protected T Record => _data ??= NewDefaultRecord();

    /// <summary>
    /// Reads the record from its file, or builds the default record when there is none or it is unreadable; what
    /// the file holds is then kept in range, its stamps no later than now.
    /// </summary>
    public virtual void LoadFromDisk()
    {
        var record = ReadRecord();
        _data = record ?? NewDefaultRecord();
        KeepInRange(_data);
        KeepStampsUpToNow(_data);
        _unsaved = false;
        OnRecordLoaded();
        if (record == null) OnDefaultRecordBuilt();
    }

    /// <summary>Writes the whole record to its file.</summary>
    public virtual void SaveToDisk()
    {
        WriteRecord(Record);
        OnRecordSaved();
    }

    /// <summary>Replaces the record in memory by a new default record; writes nothing.</summary>
    public void CreateDefaultData() => _data = NewDefaultRecord();

    /// <summary>The check an editor makes when the asset is saved: references set, a bare file name, an ASCII key.</summary>
    public bool CheckConfig()
    {
        isFailedConfig = Validator.CheckNullAllSerializedFields(this, ignoreList)
                         || !SaveFileSettings.IsValidFileName(FileName)
                         || !SaveFileSettings.IsValidKey(KEY)
                         || HasSettingError();
        return isFailedConfig;
    }

    /// <summary>The default record; now is the moment it is built.</summary>
    protected virtual T NewDefaultRecord() => new();

    /// <summary>True when an own setting would make an operation divide by zero or draw from nothing.</summary>
    protected virtual bool HasSettingError() => false;

    /// <summary>Holds every count of <paramref name="record"/> in its range, after every load: a file may hold anything.</summary>
    protected virtual void KeepInRange(T record) { }

    /// <summary>
    /// Holds every stamp of <paramref name="record"/> no later than now, after every load and wherever a stamp is
    /// read: a file, or a clock set back while the game runs, may put one in the future.
    /// </summary>
    protected virtual void KeepStampsUpToNow(T record) { }

    /// <summary>After every load (mirrors are set here).</summary>
    protected virtual void OnRecordLoaded() { }

    /// <summary>After a load found no record and built the default one.</summary>
    protected virtual void OnDefaultRecordBuilt() { }

    /// <summary>After every save.</summary>
    protected virtual void OnRecordSaved() { }

    /// <summary>The record in the file (or its backup), or null when there is none or it is unreadable.</summary>
    protected T? ReadRecord() => JsonFileWriter.ExistOrBackup(SavePath) ? JsonFileWriter.Load<T>(SavePath, KEY) : null;

    /// <summary>Writes <paramref name="record"/> to the file; false when the write failed (the writer logged it).</summary>
    protected bool WriteRecord(T record)
    {
        bool written = JsonFileWriter.Save(record, SavePath, KEY);
        _unsaved = !written;
        SaveHealth.Report(SavePath, written, _saveAgain ??= SaveToDisk);
        return written;
    }

    protected override void OnCreated()
    {
        CheckConfig();
        if (!isFailedConfig) LoadFromDisk();
    }

    protected override void OnLoaded()
    {
        if (!isFailedConfig && !_unsaved) LoadFromDisk();
    }

    protected override void OnUnloaded()
    {
        if (!isFailedConfig) SaveToDisk();
    }
}
