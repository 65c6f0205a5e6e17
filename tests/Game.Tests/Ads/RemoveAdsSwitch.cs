using ToyHeap.Game.Script.Ads;

namespace ToyHeap.Game.Tests.Ads;

/// <summary>A remove-ads purchase a test can make and take back.</summary>
public sealed class RemoveAdsSwitch : IRemoveAdsInventory
{
    public bool Removed { get; set; }

    public bool HasPurchased() => Removed;
}
