using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Art;
using ToyHeap.Game.Script.Home;
using ToyHeap.Game.StandardAssetsNew;
using ToyHeap.Game.Ui;

namespace ToyHeap.Game.Scenes.Home.Popups;

/// <summary>The page a player without lives meets on Play: the time to the next life, and a life for coins (or the shop when they are short).</summary>
public static class OutOfLifePopup
{
    /// <summary>
    /// The page on <paramref name="parent"/> (the controller's canvas unless given); with no <paramref name="shopPage"/>
    /// (after a level) a player short of coins is only told so.
    /// </summary>
    public static UIPage Build(UIPageController controller, UIPage nextLevelPage, UIPage? shopPage, Transform? parent = null)
    {
        var popup = PageKit.Build(controller, new PageSetup("Out Of Life Page", "Out of lives", new Vector2(860f, 900f)), parent);
        var (page, content) = (popup.Page, popup.Content);
        var heart = UIKit.Icon(content, GameSprites.Heart, 300f, new Vector2(0f, 170f));
        UIKit.Label(heart.Transform, "0", 110f).RectTransform!.AnchoredPosition = new Vector2(0f, 8f);
        UIKit.Caption(content, "Next life in", 46f, new Vector2(700f, 64f), new Vector2(0f, -20f));
        var timer = UIKit.Label(UIKit.Rect(content, "Next Life Timer", new Vector2(700f, 90f), new Vector2(0f, -90f)), "30:00", 76f, ArtColors.Red);
        // Counting only while the page shows: a hidden countdown would make a new text every second of play.
        var countdown = HomeScreen.AddEnergyTimer(timer);
        countdown.Enabled = false;
        page.OnShowStart.Add(() => countdown.Enabled = true);
        page.OnHideFinished.Add(() => countdown.Enabled = false);

        var price = Assets.Get(HomeAssets.CoinToBuyFullLife);
        var (buy, label, _) = UIKit.Button(content, "Buy a life", ButtonStyle.Pay, new Vector2(620f, 170f), new Vector2(0f, -260f));
        // It gives one life, not a refill: the button says so.
        label.Value = $"1 life for {price.Value}";
        label.FontSize = 62f;
        label.RectTransform!.AnchoredPosition = new Vector2(-50f, 6f);
        UIKit.Icon(buy.Transform, GameSprites.Coin, 100f, new Vector2(230f, 8f));
        var short_ = UIKit.Label(UIKit.Rect(content, "Not Enough Coins", new Vector2(700f, 60f), new Vector2(0f, -385f)), "Not enough coins", 44f, ArtColors.Red);
        short_.SceneObject.SetActive(false);

        var sell = page.SceneObject.AddComponent<OutOfLifePage>();
        sell.userCoinInventory = Assets.Get(PlayerDataAssets.UserCoinInventory);
        sell.userEnergyInventory = Assets.Get(PlayerDataAssets.UserEnergyInventory);
        sell.coinToBuyFullLifeVar = price;
        sell.openNextLevelPageCmd.Add(() => page.UI_CloseSelfAndOpenPage(nextLevelPage));
        // The shop opens over the page, which says why nothing was bought once the shop is closed again.
        sell.openShopPageCmd.Add(() => short_.SceneObject.SetActive(true));
        if (shopPage != null) sell.openShopPageCmd.Add(() => page.UI_KeepSelfAndOpenPage(shopPage));
        page.OnShowStart.Add(() => short_.SceneObject.SetActive(false));
        buy.onClick.Add(sell.In_OnPressUseCoinToBuyFullLife);
        return page;
    }
}
