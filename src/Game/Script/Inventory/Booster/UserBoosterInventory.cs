using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Inventory;

/// <summary>
/// The count of each booster kind, kept as a table in insertion order and saved as a list of (asset name, count).
/// Each kind's count is mirrored into its shared variable and stays between 0 and the top of an int; a new player
/// gets the starting resources.
/// </summary>
public class UserBoosterInventory : UserInventory<UserBoosterInventory.SaveForm>
{
    public sealed class SaveForm
    {
        public List<BoosterSaveInfo> data = new();
    }

    public UserBoosterInventory()
    {
        SAVE_NAME_EDTOR = "Booster-EditorNameOnly.data";
        SAVE_NAME = "x4bnq8ufzo3w.data";
    }

    public sealed class BoosterSaveInfo
    {
        public string name = string.Empty;
        public int count;
    }

    /// <summary>A kind and the variable its count is mirrored into.</summary>
    public struct SyncToShareVarForm
    {
        public BoosterID boosterID;
        public IntegerVariable variable;
    }

    /// <summary>What a new player receives of a kind.</summary>
    public struct StartingResource
    {
        public BoosterID boosterID;
        public int startingAmount;
    }

    /// <summary>Every known kind, in a fixed order: only these are read from the file, added at 0 and drawn at random.</summary>
    public BoosterID[] allBoosterID = [];
    public SyncToShareVarForm[] shareVarList = [];
    public StartingResource[] startingResourceList = [];

    internal readonly OrderedDictionary<BoosterID, int> _dataDiction = new(ReferenceEqualityComparer.Instance);

    public int GetBoosterRemain(BoosterID? id)
    {
        if (isFailedConfig || id == null) return 0;
        CompleteTable();
        return _dataDiction.GetValueOrDefault(id);
    }

    public bool IsEnoughBooster(BoosterID id, int require) => !isFailedConfig && GetBoosterRemain(id) >= require;

    public void AddBooster(BoosterID id, int amount) => Change(id, amount);

    /// <summary>Takes <paramref name="amount"/> away, down to 0 at the most: callers check the count first.</summary>
    public void DeductBooster(BoosterID id, int amount) => Change(id, -(long)amount);

    /// <summary>Adds one to a kind drawn at random, <paramref name="amount"/> times; with no known kind nothing is added.</summary>
    public void AddRandomBoosterAmount(int amount)
    {
        if (isFailedConfig) return;
        CompleteTable();
        for (int i = 0; i < amount && allBoosterID.Length > 0; i++)
        {
            var kind = allBoosterID[GameRandom.Range(0, allBoosterID.Length)];
            _dataDiction[kind] = StoredCount.Add(_dataDiction.GetValueOrDefault(kind), 1);
        }
        MirrorAll();
        SaveToDisk();
    }

    /// <summary>Developer tool: every known kind to 0.</summary>
    public void ResetAllBooster()
    {
        if (isFailedConfig) return;
        CompleteTable();
        foreach (var kind in allBoosterID) _dataDiction[kind] = 0;
        MirrorAll();
        SaveToDisk();
    }

    /// <summary>Developer tool: 10 more of every known kind.</summary>
    public void Add10BoosterEachType()
    {
        if (isFailedConfig) return;
        CompleteTable();
        foreach (var kind in allBoosterID) _dataDiction[kind] = StoredCount.Add(_dataDiction[kind], 10);
        MirrorAll();
        SaveToDisk();
    }

    public void CreateDataIfNotExist()
    {
        if (!isFailedConfig && _dataDiction.Count == 0) LoadFromDisk();
    }

    public override void LoadFromDisk()
    {
        var record = ReadRecord();
        _dataDiction.Clear();
        if (record != null)
        {
            // A file may hold no list or empty entries; they name no kind.
            foreach (var entry in record.data ?? [])
            {
                if (entry?.name == null) continue;
                var kind = Array.Find(allBoosterID, k => k != null && string.Equals(k.Name, entry.name, StringComparison.Ordinal));
                if (kind != null) _dataDiction.TryAdd(kind, StoredCount.Clamp(entry.count));
            }
        }
        else GrantStartingResources();
        MirrorAll();
    }

    public override void SaveToDisk()
    {
        var record = new SaveForm();
        foreach (var (kind, count) in _dataDiction) record.data.Add(new BoosterSaveInfo { name = kind.Name, count = count });
        _data = record;
        WriteRecord(record);
    }

    /// <summary>Empties the table, grants the starting resources and mirrors.</summary>
    public override void ResetDataToDefault()
    {
        _dataDiction.Clear();
        GrantStartingResources();
        MirrorAll();
    }

    protected override SaveForm NewDefaultRecord()
    {
        _dataDiction.Clear();
        return new SaveForm();
    }

    private void Change(BoosterID? id, long amount)
    {
        if (isFailedConfig || id == null) return;
        CompleteTable();
        _dataDiction[id] = StoredCount.Add(_dataDiction.GetValueOrDefault(id), amount);
        MirrorAll();
        SaveToDisk();
    }

    private void GrantStartingResources()
    {
        foreach (var resource in startingResourceList)
            if (GetBoosterRemain(resource.boosterID) <= 0) AddBooster(resource.boosterID, resource.startingAmount);
    }

    private void CompleteTable()
    {
        foreach (var kind in allBoosterID)
            if (kind != null) _dataDiction.TryAdd(kind, 0);
    }

    // Each variable passes through 0 first, so its listeners hear every mirroring of a count that is not 0.
    private void MirrorAll()
    {
        foreach (var entry in shareVarList)
        {
            if (entry.variable == null) continue;
            entry.variable.Value = 0;
            if (entry.boosterID != null && _dataDiction.TryGetValue(entry.boosterID, out int count)) entry.variable.Value = count;
        }
    }

    protected override bool HasSettingError() =>
        allBoosterID.Length == 0 || Array.Exists(allBoosterID, NoneCheck.IsNone)
        || Array.Exists(shareVarList, e => NoneCheck.IsNone(e.boosterID) || NoneCheck.IsNone(e.variable))
        || Array.Exists(startingResourceList, e => NoneCheck.IsNone(e.boosterID));
}
