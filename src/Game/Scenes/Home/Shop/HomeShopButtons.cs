using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Art;
using ToyHeap.Game.Script.Inventory;
using ToyHeap.Game.Ui;

namespace ToyHeap.Game.Scenes.Home.Shop;

/// <summary>
/// The home screen's buttons to the shop side: free coins and the piggy bank under the lucky wheel on the left; the
/// shop, the limited offer (with the time it still lasts) and the special offer on the right.
/// </summary>
public sealed record HomeShopButtons(Button FreeCoins, Button PiggyBank, Button Shop, Button LimitOffer, Button NolimitOffer)
{
    /// <summary>Where the round buttons stand in the home's column on a 9:16 window: two rails of three, from the top down.</summary>
    public const float RailX = 420f;
    public static readonly float[] RailY = [640f, 410f, 180f];

    /// <summary>Builds the buttons into the home's <paramref name="left"/> and <paramref name="right"/> rails; the wheel takes the left rail's top.</summary>
    public static HomeShopButtons Build(RectTransform left, RectTransform right)
    {
        var freeCoins = HomeScreen.RoundFeature(left, "Free Coins", GameSprites.Coin, "Free", new Vector2(0f, RailY[1]));
        var piggy = HomeScreen.RoundFeature(left, "Piggy Bank", GameSprites.Piggy, "Piggy", new Vector2(0f, RailY[2]));
        var shop = HomeScreen.RoundFeature(right, "Shop", GameSprites.Bag, "Shop", new Vector2(0f, RailY[0]));
        var limit = HomeScreen.RoundFeature(right, "Limited Offer", GameSprites.Gift, "", new Vector2(0f, RailY[1]), ButtonStyle.Pay);
        var nolimit = HomeScreen.RoundFeature(right, "Special Offer", GameSprites.Gift, "Special", new Vector2(0f, RailY[2]), ButtonStyle.Pay);

        // The limited offer shows the time it still lasts where the others have their caption.
        var pill = UIKit.Panel(limit.Transform.Parent!, GameSprites.Pill, ArtColors.Ink.WithAlpha(0.55f), new Vector2(0.5f), new Vector2(0.5f),
            new Vector2(210f, 56f), new Vector2(0f, -90f), "Limited Offer Time");
        var time = UIKit.Label(pill.Transform, "", 38f, ArtColors.GoldLight);
        var countdown = time.SceneObject.AddComponent<UserLimitOfferTimerText>();
        countdown.limitOfferInventory = Assets.Get(PlayerDataAssets.UserLimitOfferInventory);
        countdown.targetText = time;
        return new HomeShopButtons(freeCoins, piggy, shop, limit, nolimit);
    }

    /// <summary>Wires each button to open its page of <paramref name="pages"/>.</summary>
    public void OpenPages(HomeShopPages pages)
    {
        FreeCoins.onClick.Add(HomeShopPages.PageOf(pages.FreeCoins).UI_CloseCurrentTopPageAndOpenMe);
        PiggyBank.onClick.Add(HomeShopPages.PageOf(pages.PiggyBank).UI_CloseCurrentTopPageAndOpenMe);
        Shop.onClick.Add(pages.Shop.Page.UI_CloseCurrentTopPageAndOpenMe);
        LimitOffer.onClick.Add(HomeShopPages.PageOf(pages.LimitOffer).UI_CloseCurrentTopPageAndOpenMe);
        NolimitOffer.onClick.Add(HomeShopPages.PageOf(pages.NolimitOffer).UI_CloseCurrentTopPageAndOpenMe);
    }
}
