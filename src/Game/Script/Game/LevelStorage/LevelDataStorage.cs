using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Game;

/// <summary>
/// The ordered list of levels. Indices past the end run through a repeating tail that starts at
/// <see cref="repeatFromLevel"/>, so the game never runs out of levels.
/// </summary>
public class LevelDataStorage : DataAsset
{
    /// <summary>
    /// The most levels a player can have passed. The tail repeats for ever, so the bound is the count itself: the
    /// next level's number, one more, must still be an int.
    /// </summary>
    public const int HighestReachableLevel = int.MaxValue - 1;

    public List<LevelData?> allLevelData = new();

    /// <summary>First index of the tail that repeats after the last level; 0 ≤ it &lt; the number of levels.</summary>
    public int repeatFromLevel;

    public bool isFailedConfig;

    /// <summary>Fields the configuration check skips.</summary>
    public List<string> ignoreList = new();

    /// <summary>The level for a zero-based index (a negative one counts as 0); none when the catalogue is marked failed.</summary>
    public LevelData? GetLevelData(int index)
    {
        if (isFailedConfig) return null;
        int count = allLevelData.Count;
        if (!IsRepeatIndexValid(repeatFromLevel, count)) return null;

        int i = Math.Max(index, 0);
        if (i >= count)
        {
            int tail = count - repeatFromLevel;
            i = Math.Clamp(repeatFromLevel + (i - repeatFromLevel) % tail, 0, count - 1);
        }
        return allLevelData[i];
    }

    /// <summary>The number of levels; 0 when the catalogue is marked failed.</summary>
    public int GetMaxLevel() => isFailedConfig ? 0 : allLevelData.Count;

    /// <summary>
    /// The check an editor makes when the catalogue is saved: every level present and a repeating tail that
    /// lies inside the list (an empty list has none), so the lookup above never divides by zero.
    /// </summary>
    public bool CheckConfig()
    {
        isFailedConfig = Validator.CheckNullAllSerializedFields(this, ignoreList)
                         || !IsRepeatIndexValid(repeatFromLevel, allLevelData.Count)
                         || allLevelData.Exists(NoneCheck.IsNone);
        return isFailedConfig;
    }

    protected override void OnCreated() => CheckConfig();

    private static bool IsRepeatIndexValid(int repeatFrom, int count) => repeatFrom >= 0 && repeatFrom < count;
}
