using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Art;
using ToyHeap.Game.Script.Shop;
using ToyHeap.Game.StandardAssetsNew;
using ToyHeap.Game.Ui;

namespace ToyHeap.Game.Scenes.Home.Shop;

/// <summary>
/// The shop page: coin packages and bundles as tiles, each with a buy button that asks the store; a granted
/// package adds its contents and opens its success popup, which stays over everything until OK. The panel stands
/// between the home's top bar and the banner's strip at every window shape, so the coins are seen to rise.
/// </summary>
public static class ShopPages
{
    /// <summary>The panel's size.</summary>
    public static readonly Vector2 PanelSize = new(1020f, 1440f);

    /// <summary>How far the panel's middle stands below the window's: low enough that its ribbon leaves the save notice room under the home's bar.</summary>
    public const float PanelDrop = 110f;

    /// <summary>How far the wide panel's middle stands below the window's.</summary>
    private const float WidePanelDrop = 80f;

    /// <summary>On a wide window: the coin packages side by side on the left, the bundles one over the other on the right.</summary>
    private static readonly Vector2 WidePanelSize = new(1980f, 1060f);

    private const float WideColumn = 490f;

    /// <summary>The shop as built: its page, its tiles and the two success popups.</summary>
    public sealed record Parts(
        UIPage Page,
        IReadOnlyList<ShopCoinPackageUI> CoinTiles,
        IReadOnlyList<ShopBundlePackageUI> BundleTiles,
        PurchaseCoinSuccessPopup CoinSuccess,
        PurchasePackSuccessPopup PackSuccess);

    private static readonly Color TileColor = Color.FromRgb(0xFFE7B0);
    private static readonly Color BundleColor = Color.FromRgb(0xD8ECFF);

    /// <summary>The shop page and its success popups under <paramref name="parent"/> (a root canvas: the popups draw over its pages).</summary>
    public static Parts Build(Transform parent, UIPageController controller)
    {
        var (page, panel, _, _, _, _) = PageKit.Build(controller, PageSetup.InShop("Shop Page", "Shop", PanelSize), parent);
        panel.AnchoredPosition = new Vector2(0f, -PanelDrop);
        var wide = WideArrangement.On(page.SceneObject, panel, WidePanelSize, new Vector2(0f, -WidePanelDrop));
        var coinSuccess = BuildCoinSuccess(parent);
        var packSuccess = BuildPackSuccess(parent);

        (AssetKey<ShopCoinPackageDefine> Package, AssetKey<StoreProductConfig> Product)[] coins =
        [
            (ShopAssets.CoinPackSmall, ShopAssets.CoinPackSmallProduct),
            (ShopAssets.CoinPackMedium, ShopAssets.CoinPackMediumProduct),
            (ShopAssets.CoinPackLarge, ShopAssets.CoinPackLargeProduct),
        ];
        var coinTiles = new List<ShopCoinPackageUI>();
        for (int i = 0; i < coins.Length; i++)
        {
            var tile = CoinTile(page, panel, Assets.Get(coins[i].Package), Assets.Get(coins[i].Product), i, new Vector2((i - 1) * 320f, 380f));
            tile.requestPurchaseCoinSuccessContent.Add(coinSuccess.In_ActiveAndConfigContent);
            wide.Place((RectTransform)tile.Transform, new Vector2(-WideColumn + (i - 1) * 320f, -30f));
            coinTiles.Add(tile);
        }

        (AssetKey<ShopBundlePackageDefine> Package, AssetKey<StoreProductConfig> Product)[] bundles =
        [
            (ShopAssets.StarterBundle, ShopAssets.StarterBundleProduct),
            (ShopAssets.MegaBundle, ShopAssets.MegaBundleProduct),
        ];
        var bundleTiles = new List<ShopBundlePackageUI>();
        for (int i = 0; i < bundles.Length; i++)
        {
            var tile = BundleTile(page, panel, Assets.Get(bundles[i].Package), Assets.Get(bundles[i].Product), new Vector2(0f, -30f - i * 420f));
            tile.requestPurchasePackageSuccessContent.Add(packSuccess.In_ActiveAndConfigContent);
            wide.Place((RectTransform)tile.Transform, new Vector2(WideColumn, 180f - i * 420f));
            bundleTiles.Add(tile);
        }
        return new Parts(page, coinTiles, bundleTiles, coinSuccess, packSuccess);
    }

    private static ShopCoinPackageUI CoinTile(UIPage page, Transform panel, ShopCoinPackageDefine package, StoreProductConfig product, int size, Vector2 at)
    {
        var tile = PanelKit.Well(panel, "Coin Tile " + product.productId, new Vector2(300f, 360f), at, TileColor);
        // More coins, a bigger heap.
        for (int i = 0; i <= size; i++)
            UIKit.Icon(tile, GameSprites.Coin, 110f, new Vector2((i - size / 2f) * 48f, 88f + (i % 2) * 22f));
        var ui = tile.SceneObject.AddComponent<ShopCoinPackageUI>();
        ui.targetPackage = package;
        ui.userCoin = Assets.Get(PlayerDataAssets.UserCoinInventory);
        ui.coinText = UIKit.Caption(tile, "", 64f, new Vector2(280f, 80f), new Vector2(0f, -15f), ArtColors.Gold, outlined: true);
        var buy = PanelKit.BuyButton(page, tile, product, new Vector2(260f, 110f), new Vector2(0f, -112f));
        buy.purchaseGrantedEvent.Add(ui.In_OnPurchaseSuccess);
        return ui;
    }

    private static ShopBundlePackageUI BundleTile(UIPage page, Transform panel, ShopBundlePackageDefine package, StoreProductConfig product, Vector2 at)
    {
        // The price stands under the chest, the contents beside them.
        var tile = PanelKit.Well(panel, "Bundle Tile " + product.productId, new Vector2(940f, 380f), at, BundleColor);
        var ui = tile.SceneObject.AddComponent<ShopBundlePackageUI>();
        ui.targetPackage = package;
        ui.userCoin = Assets.Get(PlayerDataAssets.UserCoinInventory);
        ui.userBooster = Assets.Get(PlayerDataAssets.UserBoosterInventory);
        ui.userUnilimitEnergy = Assets.Get(PlayerDataAssets.UserUnlimitEnergyInventory);
        ui.titleText = UIKit.Caption(tile, "", 64f, new Vector2(900f, 90f), new Vector2(0f, 140f), outlined: true);
        ui.chestSpriteRender = UIKit.Icon(tile, GameSprites.Chest, 190f, new Vector2(-300f, 25f));

        var coins = UIKit.Rect(tile, "Bundle Coins", new Vector2(300f, 110f), new Vector2(40f, 45f));
        UIKit.Icon(coins, GameSprites.Coin, 100f, new Vector2(-100f, 0f));
        ui.coinText = UIKit.Caption(coins, "", 64f, new Vector2(220f, 100f), new Vector2(50f, 0f), ArtColors.Gold, outlined: true);
        var unlimited = UIKit.Rect(tile, "Unlimited Energy", new Vector2(240f, 110f), new Vector2(320f, 45f));
        UIKit.Icon(unlimited, GameSprites.HeartUnlimited, 100f, new Vector2(-70f, 0f));
        ui.unlimitEnergyText = UIKit.Caption(unlimited, "", 60f, new Vector2(160f, 100f), new Vector2(50f, 0f), outlined: true);
        ui.unlimitEnergySession = unlimited.SceneObject;

        ui.extraText = PanelKit.Amount(tile, GameSprites.Clock, "", new Vector2(0f, -95f), 80f, 52f);
        ui.shuffleText = PanelKit.Amount(tile, GameSprites.Shuffle, "", new Vector2(130f, -95f), 80f, 52f);
        ui.hintText = PanelKit.Amount(tile, GameSprites.Bulb, "", new Vector2(260f, -95f), 80f, 52f);
        ui.magnetText = PanelKit.Amount(tile, GameSprites.Magnet, "", new Vector2(390f, -95f), 80f, 52f);
        ui.boosterIdExtraTime = Assets.Get(PlayerDataAssets.BoosterExtraTime);
        ui.boosterIdShuffle = Assets.Get(PlayerDataAssets.BoosterShuffle);
        ui.boosterIdHint = Assets.Get(PlayerDataAssets.BoosterHint);
        ui.boosterIdMagnet = Assets.Get(PlayerDataAssets.BoosterMagnet);

        var buy = PanelKit.BuyButton(page, tile, product, new Vector2(300f, 110f), new Vector2(-300f, -120f));
        buy.purchaseGrantedEvent.Add(ui.In_OnPurchaseSuccess);
        return ui;
    }

    private static PurchaseCoinSuccessPopup BuildCoinSuccess(Transform parent)
    {
        var (root, panel) = SuccessPanel(parent, "Coin Success Popup", new Vector2(820f, 780f));
        var popup = root.AddComponent<PurchaseCoinSuccessPopup>();
        popup.coinText = PanelKit.Amount(panel, GameSprites.Coin, "", new Vector2(0f, 10f), 190f);
        return popup;
    }

    private static PurchasePackSuccessPopup BuildPackSuccess(Transform parent)
    {
        var (root, panel) = SuccessPanel(parent, "Pack Success Popup", new Vector2(900f, 900f));
        var popup = root.AddComponent<PurchasePackSuccessPopup>();
        // Coins (and unlimited lives) on the first row, the four boosters on the second.
        popup.coinText = PanelKit.Amount(panel, GameSprites.Coin, "", new Vector2(0f, 130f), 140f);
        popup.coinItem = ItemOf(popup.coinText);
        popup.coinShiftBesideUnlimited = 160f;
        popup.unlimitEnergyText = PanelKit.Amount(panel, GameSprites.HeartUnlimited, "", new Vector2(160f, 130f), 140f);
        popup.unlimitEnergySession = ItemOf(popup.unlimitEnergyText).SceneObject;
        popup.extraTimeText = PanelKit.Amount(panel, GameSprites.Clock, "", new Vector2(-315f, -100f), 120f);
        popup.shuffleText = PanelKit.Amount(panel, GameSprites.Shuffle, "", new Vector2(-105f, -100f), 120f);
        popup.hintText = PanelKit.Amount(panel, GameSprites.Bulb, "", new Vector2(105f, -100f), 120f);
        popup.magnetText = PanelKit.Amount(panel, GameSprites.Magnet, "", new Vector2(315f, -100f), 120f);
        return popup;
    }

    // The item of icon and amount around an amount's text.
    private static RectTransform ItemOf(Text amount) => (RectTransform)amount.Transform.Parent!.Parent!;

    // A popup of its own canvas, off until a grant turns it on; OK turns it off again.
    private static (SceneObject Root, RectTransform Panel) SuccessPanel(Transform parent, string name, Vector2 size)
    {
        var rect = UIKit.Rect(parent, name, Vector2.Zero);
        rect.StretchToParent();
        var canvas = rect.SceneObject.AddComponent<Canvas>();
        canvas.Enabled = false;
        UIKit.Backdrop(rect);
        var panel = PageKit.Panel(rect, name, "Thank you!", size, PageKit.ShopRibbon).Panel;
        UIKit.Caption(panel, "Added to your inventory", 46f, new Vector2(size.X - 80f, 80f), new Vector2(0f, size.Y / 2f - 170f));
        var ok = UIKit.Button(panel, "OK", ButtonStyle.Go, new Vector2(400f, 150f), new Vector2(0f, -size.Y / 2f + 130f)).Button;
        ok.onClick.Add(() => canvas.Enabled = false);
        return (rect.SceneObject, panel);
    }
}
