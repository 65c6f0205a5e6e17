using ToyHeap.Engine;

namespace ToyHeap.Game.Script.Game;

/// <summary>A group of toy templates that becomes available at a level, with the toys the new-toy page shows for it.</summary>
public class ToyTemplateGroup : DataAsset
{
    public string groupName = string.Empty;

    /// <summary>The level at which the group becomes available, compared with the reached level + 1.</summary>
    public int levelToUnlock;

    /// <summary>The toy templates of the group.</summary>
    public List<ToyView?> toyList = new();

    /// <summary>The toys the new-toy page shows for the group.</summary>
    public List<ToyView?> showCaseToyList = new();

    public void Clear()
    {
        toyList.Clear();
        showCaseToyList.Clear();
    }
}
