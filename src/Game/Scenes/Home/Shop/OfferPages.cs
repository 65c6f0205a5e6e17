/*
 * Builds the home's two offer pages. Both public methods follow one path: a shop-style frame from
 * PageKit, an offer component holding the inventories and reward amounts, a wide arrangement, the
 * reward well from Rewards, and a buy button whose granted event runs the component and closes the
 * page. The parts are placed twice, once at their own position and once through wide.Place, so
 * moving one may mean changing both. The amounts shown and those the component holds come from the
 * same assets.
 */
using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Art;
using ToyHeap.Game.Script.Home;
using ToyHeap.Game.Script.Inventory;
using ToyHeap.Game.StandardAssetsNew;
using ToyHeap.Game.Ui;

namespace ToyHeap.Game.Scenes.Home.Shop;

/// <summary>
/// The home's two offers: the limited offer (coins and random boosters, with the time it still lasts) and the
/// no-limit offer (the same and hours of unlimited energy). A granted offer adds its rewards and closes its page.
/// </summary>
public static class OfferPages
{
    private static readonly Color RewardColor = Color.FromRgb(0xFFE7B0);

    // On a wide window: a low, wide panel, the rewards on the left, the line and the price on the right.
    private static readonly Vector2 WidePanelSize = new(1760f, 700f);
    /// <summary>
    /// Offsets from the panel's middle: 440 is a quarter of the 1760 width, which centres each
    /// column in its half. The 800-wide reward well then runs from -840 to -40, inside the panel's
    /// edge at -880.
    /// </summary>
    private static readonly Vector2 WideRewards = new(-440f, -40f), WideLine = new(440f, 90f), WideBuy = new(440f, -130f);

    /// <summary>The limited offer's page under <paramref name="parent"/>.</summary>
    public static LimitOfferPage BuildLimitOffer(Transform parent, UIPageController controller)
    {
        var (page, panel, _, _, _, _) = PageKit.Build(controller, PageSetup.InShop("Limit Offer Page", "Limited Offer", new Vector2(900f, 1180f)), parent);
        var offer = page.SceneObject.AddComponent<LimitOfferPage>();
        offer.coinInventory = Assets.Get(PlayerDataAssets.UserCoinInventory);
        offer.boosterInventory = Assets.Get(PlayerDataAssets.UserBoosterInventory);
        offer.coinAmountRewardCfg = Assets.Get(ShopAssets.LimitOfferCoins);
        offer.boosterAmountRewardCfg = Assets.Get(ShopAssets.LimitOfferBoosters);

        var wide = WideArrangement.On(page.SceneObject, panel, WidePanelSize, panel.AnchoredPosition);
        var timer = UIKit.Pill(panel, GameSprites.Clock, "", 380f, 110f);
        timer.Panel.RectTransform!.AnchoredPosition = new Vector2(0f, 350f);
        wide.Place(timer.Panel.RectTransform, WideLine);
        var countdown = timer.Label.SceneObject.AddComponent<UserLimitOfferTimerText>();
        countdown.limitOfferInventory = Assets.Get(PlayerDataAssets.UserLimitOfferInventory);
        countdown.targetText = timer.Label;

        // The amounts are read once, as the page is built, so the captions do not follow a later
        // change of the assets. Zero hours leaves out the heart and centres the coin row.
        wide.Place(Rewards(panel, offer.coinAmountRewardCfg.Value, offer.boosterAmountRewardCfg.Value, hours: 0), WideRewards);
        var buy = PanelKit.BuyButton(page, panel, Assets.Get(ShopAssets.LimitOfferProduct), new Vector2(520f, 160f), new Vector2(0f, -440f));
        wide.Place((RectTransform)buy.Transform, WideBuy);
        // Granting is added before closing, and both hang on the granted event, not on the click,
        // so a purchase that is not granted adds no reward and does not close the page from here.
        buy.purchaseGrantedEvent.Add(offer.In_OnPurchaseSuccess);
        buy.purchaseGrantedEvent.Add(page.UI_CloseSelfOnly);
        return offer;
    }

    /// <summary>The no-limit offer's page under <paramref name="parent"/>.</summary>
    public static NolimitOfferPage BuildNolimitOffer(Transform parent, UIPageController controller)
    {
        var (page, panel, _, _, _, _) = PageKit.Build(controller, PageSetup.InShop("Nolimit Offer Page", "Special Offer", new Vector2(900f, 1180f)), parent);
        var offer = page.SceneObject.AddComponent<NolimitOfferPage>();
        offer.coinInventory = Assets.Get(PlayerDataAssets.UserCoinInventory);
        offer.boosterInventory = Assets.Get(PlayerDataAssets.UserBoosterInventory);
        offer.unlimitEnergyInventory = Assets.Get(PlayerDataAssets.UserUnlimitEnergyInventory);
        offer.coinAmountRewardCfg = Assets.Get(ShopAssets.NolimitOfferCoins);
        offer.boosterAmountRewardCfg = Assets.Get(ShopAssets.NolimitOfferBoosters);
        offer.unlimitEnergyHourewardCfg = Assets.Get(ShopAssets.NolimitOfferUnlimitHours);

        var wide = WideArrangement.On(page.SceneObject, panel, WidePanelSize, panel.AnchoredPosition);
        var line = UIKit.Caption(panel, "No time limit: take it whenever you like", 44f, new Vector2(800f, 90f), new Vector2(0f, 350f));
        // The caption's text sits in a parent rect that carries its size and position, so that
        // parent is what moves.
        wide.Place((RectTransform)line.Transform.Parent!, WideLine);
        wide.Place(Rewards(panel, offer.coinAmountRewardCfg.Value, offer.boosterAmountRewardCfg.Value, offer.unlimitEnergyHourewardCfg.Value), WideRewards);
        var buy = PanelKit.BuyButton(page, panel, Assets.Get(ShopAssets.NolimitOfferProduct), new Vector2(520f, 160f), new Vector2(0f, -440f));
        wide.Place((RectTransform)buy.Transform, WideBuy);
        buy.purchaseGrantedEvent.Add(offer.In_OnPurchaseSuccess);
        buy.purchaseGrantedEvent.Add(page.UI_CloseSelfOnly);
        return offer;
    }

    // The coins, the random boosters (any of the four kinds) and, when there are some, the unlimited hours, in a well it returns.
    private static RectTransform Rewards(Transform panel, int coins, int boosters, int hours)
    {
        var well = PanelKit.Well(panel, "Offer Rewards", new Vector2(800f, 560f), new Vector2(0f, -20f), RewardColor);
        // With hours the row moves 130 left to clear the heart: its caption then ends at -130 + 70
        // + 160 = 100, and the heart's rect begins at 250 - 130 = 120. Unmoved, the caption would
        // reach 230.
        var coinRow = UIKit.Rect(well, "Offer Coins", new Vector2(600f, 170f), new Vector2(hours > 0 ? -130f : 0f, 160f));
        UIKit.Icon(coinRow, GameSprites.Coin, 160f, new Vector2(-150f, 0f));
        UIKit.Caption(coinRow, "x" + coins, 84f, new Vector2(320f, 140f), new Vector2(70f, 0f), ArtColors.Gold, outlined: true);
        if (hours > 0)
        {
            var heart = UIKit.Rect(well, "Offer Unlimited Energy", new Vector2(260f, 170f), new Vector2(250f, 160f));
            UIKit.Icon(heart, GameSprites.Heart, 150f, new Vector2(-50f, 0f));
            UIKit.Caption(heart, hours + "h", 64f, new Vector2(160f, 100f), new Vector2(60f, -50f), outlined: true);
        }
        Sprite[] kinds = [GameSprites.Clock, GameSprites.Shuffle, GameSprites.Bulb, GameSprites.Magnet];
        // The 1.5 is the middle index of four, so the icons centre at -225, -75, 75 and 225, with
        // 30 between their 120-wide faces. A longer list needs another middle: 2 for five kinds.
        for (int i = 0; i < kinds.Length; i++)
            UIKit.Icon(well, kinds[i], 120f, new Vector2((i - 1.5f) * 150f, -20f));
        UIKit.Caption(well, $"+{boosters} random boosters", 52f, new Vector2(760f, 90f), new Vector2(0f, -170f));
        return well;
    }
}
