using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Game;

/// <summary>
/// The toy catalogue: the group available from the start and the groups that unlock with the reached level,
/// and the questions the spawner and the unlock pages ask about them.
/// </summary>
public class ToyStorage : DataAsset
{
    // Editor-only references: the running game does without them.
    private static readonly string[] IgnoredFields = ["rootToyFolder", "allToysTemplate"];

    /// <summary>An editor reference; not used at run time.</summary>
    public EngineObject? rootToyFolder;

    /// <summary>The reached level (levels passed).</summary>
    public IntegerVariable? userCurrentLevelVar;

    /// <summary>Every toy template; an editor list, not used at run time.</summary>
    public List<ToyView?> allToysTemplate = new();

    public ToyTemplateGroup? defaultGroup;

    /// <summary>The unlockable groups, in unlock order.</summary>
    public List<ToyTemplateGroup?> allToyGroup = new();

    /// <summary>Length, in levels, of the progress window that ends at a group's unlock level.</summary>
    public int levelCountToUnlockGroup = 10;

    public bool isFailedConfig;

    /// <summary>A new list of the templates available now: the default group's, then each unlocked group's in order; none when marked failed.</summary>
    public List<ToyView?>? GetAvaiableToyList()
    {
        if (isFailedConfig) return null;
        int nextLevel = NextLevel();
        var available = new List<ToyView?>(defaultGroup!.toyList);
        foreach (var group in allToyGroup)
            if (group!.levelToUnlock <= nextLevel) available.AddRange(group.toyList);
        return available;
    }

    /// <summary>True while some group is not unlocked yet or unlocks with the next level.</summary>
    public bool IsStillGroupToUnlock()
    {
        if (isFailedConfig) return false;
        int nextLevel = NextLevel();
        foreach (var group in allToyGroup)
            if (group!.levelToUnlock >= nextLevel) return true;
        return false;
    }

    /// <summary>The first group whose progress window holds the next level; none when no group does or when marked failed.</summary>
    public ToyTemplateGroup? GetCurrentGroupToUnlock()
    {
        if (isFailedConfig) return null;
        int nextLevel = NextLevel();
        foreach (var group in allToyGroup)
            if (group!.levelToUnlock - levelCountToUnlockGroup < nextLevel && nextLevel <= group.levelToUnlock) return group;
        return null;
    }

    /// <summary>The check an editor makes when the catalogue is saved: the level variable, every group and every template present.</summary>
    public bool CheckConfig()
    {
        isFailedConfig = Validator.CheckNullAllSerializedFields(this, IgnoredFields)
                         || !IsComplete(defaultGroup)
                         || !allToyGroup.TrueForAll(IsComplete);
        return isFailedConfig;
    }

    protected override void OnCreated() => CheckConfig();

    private static bool IsComplete(ToyTemplateGroup? group) =>
        group != null && !group.toyList.Exists(NoneCheck.IsNone);

    private int NextLevel() => userCurrentLevelVar!.Value + 1;
}
