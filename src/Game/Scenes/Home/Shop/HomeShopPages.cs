using ToyHeap.Engine;
using ToyHeap.Game.Script.Home;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Scenes.Home.Shop;

/// <summary>
/// Every home page of the piggy bank, free coins, rating, shop and offers, built under one page canvas: open a page
/// with its controller, and run <see cref="RateCheck"/> when the home shows to ask for a rating after a streak.
/// </summary>
public sealed record HomeShopPages(
    PiggyBankAtHomePage PiggyBank,
    FreeCoinPage FreeCoins,
    CheckOpenRateGamePopup RateCheck,
    ShopPages.Parts Shop,
    LimitOfferPage LimitOffer,
    NolimitOfferPage NolimitOffer)
{
    /// <summary>Builds the pages under <paramref name="parent"/>, a root canvas, into <paramref name="controller"/>'s list.</summary>
    public static HomeShopPages Build(Transform parent, UIPageController controller) => new(
        PiggyBankPages.BuildAtHome(parent, controller),
        FreeCoinPages.BuildFreeCoins(parent, controller),
        FreeCoinPages.BuildRatePrompt(parent, controller),
        ShopPages.Build(parent, controller),
        OfferPages.BuildLimitOffer(parent, controller),
        OfferPages.BuildNolimitOffer(parent, controller));

    /// <summary>The page each feature's component sits on, for the home's buttons to open.</summary>
    public static UIPage PageOf(Component component) => component.GetComponent<UIPage>()
        ?? throw new InvalidOperationException($"{component.Name} sits on no page.");
}
