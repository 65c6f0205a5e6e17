/*
 * Purchases and scene components are driven the way the game wires them, and the resulting player
 * data is checked. The first test takes remove-ads from purchase to saved file, through a restart,
 * to the notifier that reads the reloaded state. The second attaches coin and booster helpers to
 * one scene object, calls them inside the host, and reads the balances from the inventories they
 * were given.
 */
using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Script.Inventory;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.Inventory;

/// <summary>Remove-ads and the small components that change or report player data from wired events.</summary>
public sealed class HelperComponentTests : InventoryTest
{
    private UserRemoveAdsInventory RemoveAds => Open(PlayerDataAssets.UserRemoveAdsInventory);

    [Fact]
    public void Remove_ads_is_on_disk_before_anyone_hears_of_it_and_the_notifier_reports_it()
    {
        bool savedWhenHeard = false;
        // The subscriber reads the file rather than the asset in memory, so the flag turns true
        // only if the save came before the event was raised.
        Open(PlayerDataAssets.PurchasedAdsEvent).Subscribe(() =>
            savedWhenHeard = JsonFileWriter.Load<UserRemoveAdsInventory.SaveForm>(RemoveAds.SavePath, RemoveAds.KEY)!.purchased);

        RemoveAds.In_PurchasedAdsSuccess();
        Restart();
        var heard = new List<string>();
        LoadScene(() =>
        {
            var notifier = new SceneObject("Notifier").AddComponent<UserRemoveAdsStateNotifier>();
            notifier.removeAdsInventoty = RemoveAds;
            notifier.purchasedRemoveAdsHandler.Add(() => heard.Add("removed"));
            notifier.notPurchasedRemoveAdsHandler.Add(() => heard.Add("shown"));
        });

        Assert.True(savedWhenHeard);
        Assert.Equal(["removed"], heard);
    }

    [Fact]
    public void The_modify_helpers_add_and_spend_through_their_inventories()
    {
        var coins = Open(PlayerDataAssets.UserCoinInventory);
        var boosters = Open(PlayerDataAssets.UserBoosterInventory);
        var magnet = Open(PlayerDataAssets.BoosterMagnet);
        Open(PlayerDataAssets.SelectedBooster).Value = magnet;
        UserCoinModifyHelper? coinHelper = null;
        UserBoosterModifyHelper? boosterHelper = null;
        LoadScene(() =>
        {
            var obj = new SceneObject("Helpers");
            coinHelper = obj.AddComponent<UserCoinModifyHelper>();
            coinHelper.userCoinInventory = coins;
            boosterHelper = obj.AddComponent<UserBoosterModifyHelper>();
            boosterHelper.userBoosterInventory = boosters;
            boosterHelper.useVariable = true;
            boosterHelper.selectedBoosterID = Open(PlayerDataAssets.SelectedBooster);
        });

        Host.Invoke(() =>
        {
            coinHelper!.In_AddCoinAmount(100);
            coinHelper.In_DeductCoinByVariable(Open(PlayerDataAssets.CoinAmountPerAds));
            coinHelper.In_DeductCoinAmount(500);
            boosterHelper!.In_AddBoosterAmount(3);
            boosterHelper.In_DeductBoosterAmount(1);
        });

        // A helper whose own check failed would make the balances below meaningless, so this is
        // ruled out first.
        Assert.False(coinHelper!.isFailedConfig || boosterHelper!.isFailedConfig);
        // From 0, adding 100 and deducting the per-ad amount of 50 leaves 50; the 500 is not
        // covered and changes nothing.
        Assert.Equal(50, coins.GetUserCoin());
        Assert.Equal(1 + 3 - 1, boosters.GetBoosterRemain(magnet));
    }
}
