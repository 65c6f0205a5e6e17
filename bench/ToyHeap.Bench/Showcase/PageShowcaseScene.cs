using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game;
using ToyHeap.Game.Content;
using ToyHeap.Game.Scenes.Home.Shop;
using ToyHeap.Game.Script.Shop;
using ToyHeap.Game.StandardAssetsNew;
using ToyHeap.Game.Ui;

namespace ToyHeap.Bench.Showcase;

/// <summary>
/// For screenshots of the home's shop pages on their own: one page opened over a plain backdrop in the real
/// window (see <see cref="PageShots"/>, which runs it on the shots' throwaway data folder).
/// </summary>
internal static class PageShowcaseScene
{
    public const string Name = "Page Showcase";

    /// <summary>The pages it can show.</summary>
    public static readonly string[] Pages =
        ["piggy", "piggy-level", "free-coins", "rate", "shop", "purchase", "coin-success", "pack-success", "limit-offer", "nolimit-offer"];

    private static readonly Color Background = Color.FromRgb(0xBFE3FF);

    /// <summary>Registers the scene showing <paramref name="page"/>.</summary>
    public static void Register(string page) => SceneLoader.Register(Name, () => Build(page));

    private static void Build(string name)
    {
        new SceneObject("Main Camera").AddComponent<Camera>().BackgroundColor = Background;
        var home = UIKit.Canvas("Home Canvas", SortOrders.Screen);
        UIKit.Label(home.Transform, GameInfo.Title, 120f).RectTransform!.AnchoredPosition = new Vector2(0f, 760f);

        var canvas = UIKit.PageCanvas("Page Canvas");
        var controller = canvas.SceneObject.AddComponent<UIPageController>();
        // The in-level piggy page stands over the win chain's dim, which it has not of its own.
        if (name == "piggy-level") UIKit.Backdrop(canvas.Transform, 0.55f);
        var pages = HomeShopPages.Build(canvas.Transform, controller);
        var inLevel = PiggyBankPages.BuildInLevel(canvas.Transform, controller);
        var piggy = Assets.Get(PlayerDataAssets.UserPiggyBankInventory);

        Component onPage = name switch
        {
            "piggy" => pages.PiggyBank,
            "piggy-level" => inLevel,
            "free-coins" => pages.FreeCoins,
            "rate" => pages.RateCheck,
            "limit-offer" => pages.LimitOffer,
            "nolimit-offer" => pages.NolimitOffer,
            _ => pages.Shop.Page,
        };
        var opener = new SceneObject("Showcase Opener").AddComponent<ShowcaseOpener>();
        opener.Open = () =>
        {
            // Enough in the piggy that its offer shows (the in-level page counts up to the threshold).
            if (name == "piggy") piggy.SetCoin(420);
            if (name == "piggy-level") piggy.SetCoin(piggy.canBuyThreahold - piggy.coinGainPerLevel);
            controller.RequestCloseCurrentAndOpenNewPage(HomeShopPages.PageOf(onPage));
        };
        opener.AfterOpened = name switch
        {
            "purchase" => () => pages.Shop.CoinTiles[1].SceneObject.GetComponentInChildren<StorePurchaseButton>()!.In_OnPressBuy(),
            "coin-success" => () => pages.Shop.CoinSuccess.In_ActiveAndConfigContent(Assets.Get(ShopAssets.CoinPackMedium)),
            "pack-success" => () => pages.Shop.PackSuccess.In_ActiveAndConfigContent(Assets.Get(ShopAssets.MegaBundle)),
            _ => null,
        };
    }
}
