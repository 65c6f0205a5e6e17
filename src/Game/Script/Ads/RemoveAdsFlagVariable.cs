using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Ads;

/// <summary>A remove-ads flag kept in a plain variable, for ad components that run without the player's saved data.</summary>
public class RemoveAdsFlagVariable : BooleanVariable, IRemoveAdsInventory
{
    public bool HasPurchased() => Value;
}
