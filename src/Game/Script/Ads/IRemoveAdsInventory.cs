namespace ToyHeap.Game.Script.Ads;

/// <summary>What the ads read of the player's remove-ads purchase.</summary>
public interface IRemoveAdsInventory
{
    /// <summary>True when the player has removed ads.</summary>
    bool HasPurchased();
}
