using ToyHeap.Game.Script.Ads;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Inventory;

/// <summary>Whether ads are removed for good.</summary>
public class UserRemoveAdsInventory : UserInventory<UserRemoveAdsInventory.SaveForm>, IRemoveAdsInventory
{
    public sealed class SaveForm
    {
        public bool purchased;
    }

    public UserRemoveAdsInventory()
    {
        SAVE_NAME_EDTOR = "UserRemoveAds-EditorNameOnly.data";
        SAVE_NAME = "jhevsdffadfd.data";
    }

    public GameEvent? purchasedAdsEvent;

    /// <summary>The flag; true when the configuration failed, so an unusable inventory shows no ads.</summary>
    public bool HasPurchased() => isFailedConfig || Record.purchased;

    /// <summary>Sets the flag and saves it before anyone hears of it, so a listener that ends the run loses nothing.</summary>
    public void PurchasedRemoveAdsSuccess()
    {
        if (isFailedConfig) return;
        Record.purchased = true;
        SaveToDisk();
        purchasedAdsEvent!.Raise();
    }

    public void In_PurchasedAdsSuccess() => PurchasedRemoveAdsSuccess();
}
