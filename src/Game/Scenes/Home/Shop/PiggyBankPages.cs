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
/// The piggy-bank pages: the home's, which pays the piggy out when its offer is bought, and the one among a level's
/// result pages, which counts the level's coins in and then moves on (or waits for Later while the offer is open).
/// </summary>
public static class PiggyBankPages
{
    /// <summary>The bar's height at capacity, in canvas units.</summary>
    public const float BarFullSize = 380f;

    private const float LevelPanelLowered = 50f;
    private const float LevelPanelHeight = 1280f - LevelPanelLowered;

    private static readonly Vector2 WidePanel = new(1600f, 760f);
    private const float WideRight = 380f;

    /// <summary>Seconds the in-level page counts the coins in, and waits before Later or the next page.</summary>
    public const float CountSeconds = 1.5f, LaterDelaySeconds = 1f;

    private static readonly Color BarColor = Color.FromRgb(0xFF8FB8);

    /// <summary>The home's piggy-bank page under <paramref name="parent"/>.</summary>
    public static PiggyBankAtHomePage BuildAtHome(Transform parent, UIPageController controller)
    {
        var (page, panel, _, _, _, _) = PageKit.Build(controller, PageSetup.InShop("Piggy Bank Page", "Piggy Bank", new Vector2(900f, 1080f)), parent);
        // On a wide window it lies low and wide, clear of the home's top bar.
        var wide = WideArrangement.On(page.SceneObject, panel, WidePanel, panel.AnchoredPosition);
        var view = BuildView(panel, wide);
        var component = page.SceneObject.AddComponent<PiggyBankAtHomePage>();
        component.piggyBankInventory = view.Piggy;
        component.userCoinInventory = Assets.Get(PlayerDataAssets.UserCoinInventory);
        component.coinText = view.CoinText;
        component.coinProgressBarImage = view.Bar;
        component.coinProgressFullSize = BarFullSize;
        var buy = PanelKit.BuyButton(page, panel, Assets.Get(ShopAssets.PiggyBankProduct), new Vector2(520f, 160f), new Vector2(0f, -400f));
        wide.Place((RectTransform)buy.Transform, new Vector2(WideRight, -150f));
        component.iapButon = buy.SceneObject;
        buy.purchaseGrantedEvent.Add(component.In_OnPurchaseSuccess);
        page.OnShowStart.Add(component.In_OnPageStartOpenning);
        return component;
    }

    /// <summary>
    /// The level's piggy-bank page under <paramref name="parent"/>; wire its <c>requestNextPopupCmd</c> to the next result page.
    /// It has no dim of its own: it stands over the win chain's, as the chain's other pages do.
    /// </summary>
    public static PiggyBankInGamePage BuildInLevel(Transform parent, UIPageController controller)
    {
        var setup = PageSetup.InShop("Piggy Bank Level Page", "Piggy Bank", new Vector2(900f, LevelPanelHeight)) with
        {
            Close = PageClose.None, Backdrop = PopupBackdrop.None,
        };
        var (page, panel, _, _, _, _) = PageKit.Build(controller, setup, parent);
        // Its top comes down and its foot stays, so its ribbon stands clear under the level's header on a tall window.
        panel.AnchoredPosition += new Vector2(0f, -LevelPanelLowered / 2f);
        // On a wide window it lies low and wide, so the header's star count and the banner stay in view.
        var wide = WideArrangement.On(page.SceneObject, panel, WidePanel, Vector2.Zero);
        var view = BuildView(panel, wide);
        var component = page.SceneObject.AddComponent<PiggyBankInGamePage>();
        component.piggyBankInventory = view.Piggy;
        component.userCoinInventory = Assets.Get(PlayerDataAssets.UserCoinInventory);
        component.coinText = view.CoinText;
        component.coinProgressBarImage = view.Bar;
        component.coinProgressFullSize = BarFullSize;
        component.coinIncreaseEffectDuration = CountSeconds;
        component.delayShowLaterButton = LaterDelaySeconds;
        var buy = PanelKit.BuyButton(page, panel, Assets.Get(ShopAssets.PiggyBankProduct), new Vector2(520f, 160f), new Vector2(0f, -350f));
        wide.Place((RectTransform)buy.Transform, new Vector2(WideRight, -110f));
        component.iapButon = buy.SceneObject;
        buy.purchaseGrantedEvent.Add(component.In_SaveUserPurchasedCoinToInventory);
        buy.purchaseGrantedEvent.Add(component.In_PurchaseSucecssAndGoToNextPage);
        var later = UIKit.Button(panel, "Later", ButtonStyle.Later, new Vector2(420f, 130f), new Vector2(0f, -515f)).Button;
        wide.Place((RectTransform)later.Transform, new Vector2(WideRight, -270f));
        later.onClick.Add(component.In_OnPressLater);
        component.laterButton = later.SceneObject;
        page.OnShowStart.Add(component.In_OnPageStartOpenning);
        page.OnShowFinshed.Add(component.In_OnPageFinishOpen);
        return component;
    }

    // With a wide arrangement, the piggy and its bar go to the left of a wide panel, the coins and the line to its right.
    private static (UserPiggyBankInventory Piggy, Text CoinText, RectTransform Bar) BuildView(RectTransform panel, WideArrangement? wide = null)
    {
        var piggy = Assets.Get(PlayerDataAssets.UserPiggyBankInventory);
        var picture = UIKit.Icon(panel, GameSprites.Piggy, 400f, new Vector2(-110f, 190f));
        wide?.Place(picture.RectTransform!, new Vector2(-450f, -20f));

        var frame = PanelKit.Well(panel, "Piggy Bar", new Vector2(120f, BarFullSize + 40f), new Vector2(280f, 190f), ArtColors.Ink.WithAlpha(0.18f));
        wide?.Place(frame, new Vector2(-150f, -30f));
        // A plain fill: it grows from the bottom, so a nearly empty piggy still draws a clean sliver.
        var fill = UIKit.Rect(frame, "Piggy Bar Fill", new Vector2(80f, 0f), new Vector2(0f, 20f));
        fill.SetAnchors(new Vector2(0.5f, 0f));
        fill.Pivot = new Vector2(0.5f, 0f);
        var fillImage = fill.SceneObject.AddComponent<Image>();
        fillImage.Color = BarColor;
        fillImage.RaycastTarget = false;
        UIKit.Icon(frame, GameSprites.Coin, 90f, new Vector2(0f, BarFullSize / 2f + 40f));

        var coins = UIKit.Rect(panel, "Piggy Coins", new Vector2(600f, 130f), new Vector2(0f, -110f));
        wide?.Place(coins, new Vector2(WideRight, 170f));
        UIKit.Icon(coins, GameSprites.Coin, 110f, new Vector2(-150f, 0f));
        var coinText = UIKit.Caption(coins, "0", 96f, new Vector2(300f, 130f), new Vector2(50f, 0f), ArtColors.Gold, outlined: true);
        var line = UIKit.Caption(panel, $"Win levels to fill it. Break it from {piggy.canBuyThreahold} coins!", 40f,
            new Vector2(780f, 100f), new Vector2(0f, -230f));
        wide?.Place((RectTransform)line.Transform.Parent!, new Vector2(WideRight, 40f));
        return (piggy, coinText, fill);
    }
}
