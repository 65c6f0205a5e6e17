using ToyHeap.Engine;

namespace ToyHeap.Game.Script.Inventory;

/// <summary>One booster kind; the asset itself is its identity and its asset name is what the booster file stores.</summary>
public class BoosterID : DataAsset
{
    /// <summary>A text for people; no operation reads it.</summary>
    public string boosterName = string.Empty;
}
