using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>Deactivates the objects of a set's members, all of them or one at random.</summary>
public class ThingDisabler : Component
{
    public ThingRuntimeSet? Set;

    /// <summary>Deactivates every member's object; members leave the set as they go, so the walk runs downward.</summary>
    public void DisableAll()
    {
        if (Set is null) return;
        var items = Set.Items;
        for (int i = items.Count - 1; i >= 0; i--)
        {
            // Deactivating one object can take several members with it.
            if (i >= items.Count) continue;
            items[i].SceneObject.SetActive(false);
        }
    }

    public void DisableRandom()
    {
        if (Set is null || Set.Items.Count == 0) return;
        Set.Items[GameRandom.Range(0, Set.Items.Count)].SceneObject.SetActive(false);
    }
}
