/*
 * Builds the home's two chest pages on one shared layout. Each public method calls the private
 * Build with a delegate that adds its own kind of ChestPage to the page's object, then sets the
 * inventories and claim event that only that kind has. Build lays out a closed view and a reward
 * view over the same area, hands both to the chest component and wires showing, Open and Claim to
 * it.
 */
using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Art;
using ToyHeap.Game.Script.Home;
using ToyHeap.Game.StandardAssetsNew;
using ToyHeap.Game.Ui;

namespace ToyHeap.Game.Scenes.Home.Popups;

/// <summary>The chest pages: the closed chest with Open, then the rolled reward of coins and a booster with Claim, which pays once and closes.</summary>
public static class ChestPopup
{
    public static UIPage BuildLevelChest(UIPageController controller)
    {
        var page = Build(controller, "Level Chest Page", "Level Chest", out var chest, (obj) => obj.AddComponent<LevelChestPage>(), null);
        // The cast holds because the delegate above adds a LevelChestPage; change the two
        // together, or this throws when the page is built.
        var level = (LevelChestPage)chest;
        level.levelChestInventory = Assets.Get(PlayerDataAssets.UserLevelChestInventory);
        level.scoreInventory = Assets.Get(PlayerDataAssets.UserLevelScoreInventory);
        level.userClaimLevelChestEvent = Assets.Get(HomeAssets.UserClaimLevelChestEvent);
        return page;
    }

    public static UIPage BuildStarChest(UIPageController controller)
    {
        // The star sprite is the badge on the closed chest; the level chest passes null and gets
        // none.
        var page = Build(controller, "Star Chest Page", "Star Chest", out var chest, (obj) => obj.AddComponent<StarChestPage>(), GameSprites.Star);
        var star = (StarChestPage)chest;
        star.starChestInventory = Assets.Get(PlayerDataAssets.UserStarChestInventory);
        star.userClaimStarChestEvent = Assets.Get(HomeAssets.UserClaimStarChestEvent);
        return page;
    }

    /// <summary>
    /// Returns the page and passes the component out as the base type, so the caller must still
    /// fill in the fields of its own kind.
    /// </summary>
    private static UIPage Build(UIPageController controller, string name, string title, out ChestPage chest, Func<SceneObject, ChestPage> add, Sprite? badge)
    {
        var popup = PageKit.Build(controller, new PageSetup(name, title, new Vector2(860f, 900f)));
        var (page, content) = (popup.Page, popup.Content);

        // The zero size is only a start: stretching gives the view its parent's size, as with the
        // reward view below.
        var closed = UIKit.Rect(content, "Closed Chest", Vector2.Zero);
        closed.StretchToParent();
        UIKit.Icon(closed, GameSprites.Sparkle, 560f, new Vector2(0f, 60f)).Color = ArtColors.GoldLight.WithAlpha(0.8f);
        UIKit.Icon(closed, GameSprites.Chest, 380f, new Vector2(0f, 60f));
        if (badge != null) UIKit.Icon(closed, badge, 170f, new Vector2(140f, 180f));
        var open = UIKit.Button(closed, "Open", ButtonStyle.Go, new Vector2(520f, 170f), new Vector2(0f, -280f)).Button;

        var opened = UIKit.Rect(content, "Reward", Vector2.Zero);
        opened.StretchToParent();
        UIKit.Caption(opened, "You got", 56f, new Vector2(700f, 80f), new Vector2(0f, 230f));
        UIKit.Icon(opened, GameSprites.Coin, 190f, new Vector2(-180f, 70f));
        var coins = UIKit.Label(UIKit.Rect(opened, "Coin Amount", new Vector2(300f, 90f), new Vector2(-180f, -70f)), "+0", 72f, ArtColors.GoldLight);
        var boosterIcon = UIKit.Icon(opened, GameSprites.Bulb, 190f, new Vector2(180f, 70f));
        var boosters = UIKit.Label(UIKit.Rect(opened, "Booster Amount", new Vector2(300f, 90f), new Vector2(180f, -70f)), "+0", 72f);
        // Same size and offset as Open, so Claim appears exactly where Open stood when the views
        // swap.
        var claim = UIKit.Button(opened, "Claim", ButtonStyle.Go, new Vector2(520f, 170f), new Vector2(0f, -280f)).Button;

        chest = add(page.SceneObject);
        chest.coinInventory = Assets.Get(PlayerDataAssets.UserCoinInventory);
        chest.boosterInventory = Assets.Get(PlayerDataAssets.UserBoosterInventory);
        chest.boosterToSpriteMapper = Assets.Get(HomeAssets.BoosterToSpriteMapper);
        (chest.notOpenRewardContent, chest.openedRewardContent) = (closed.SceneObject, opened.SceneObject);
        (chest.coinAmountText, chest.boosterAmountText, chest.boosterIconImage) = (coins, boosters, boosterIcon);

        page.OnShowStart.Add(chest.In_OnPageOpen);
        // Opening only swaps the views and calls nothing on the chest component; the claim hangs
        // on the other button.
        open.onClick.Add(() =>
        {
            closed.SceneObject.SetActive(false);
            opened.SceneObject.SetActive(true);
        });
        // Added before the close, so that listeners run in order handle the claim while the page
        // is still open.
        claim.onClick.Add(chest.In_OnPressClaim);
        claim.onClick.Add(page.UI_CloseSelfOnly);
        return page;
    }
}
