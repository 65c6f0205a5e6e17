using System.Globalization;
using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Art;
using ToyHeap.Game.Content.Levels;
using ToyHeap.Game.Scenes.Home.Popups;
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.StandardAssetsNew;
using ToyHeap.Game.Ui;

namespace ToyHeap.Game.Scenes.Level.Pages;

/// <summary>
/// The end of the win chain: the level-clear page, whose Play leads to the next-level page (or, with no life left,
/// the out-of-lives page) and so into the next level, and whose Home leads home. The next-level and out-of-lives
/// pages open over it, so closing them comes back to it.
/// </summary>
public static class LevelClearPages
{
    private const float PanelWidth = 900f;
    private const float PanelHeight = 980f;

    /// <summary>Builds the pages on <paramref name="canvas"/>; returns what opens the level-clear page in place of the top page.</summary>
    public static Action Build(UIPageController controller, Transform canvas)
    {
        var setup = new PageSetup("Level Clear Page", "Level Clear", new Vector2(PanelWidth, PanelHeight))
        {
            Backdrop = PopupBackdrop.None,
            Close = PageClose.None,
        };
        var popup = PageKit.Build(controller, setup, canvas);
        var (page, content) = (popup.Page, popup.Content);
        var nextLevel = NextLevelPopup.Build(controller, canvas);
        var outOfLife = OutOfLifePopup.Build(controller, nextLevel, shopPage: null, canvas);

        UIKit.Icon(content, GameSprites.Star, 260f, new Vector2(0f, 180f));
        var cleared = UIKit.Caption(content, "Level cleared!", 64f, new Vector2(PanelWidth - 80f, 90f), new Vector2(0f, 0f));
        // The page opens once the won level counts as passed, so the levels passed are the number of the one just won.
        var passed = Assets.Get(LevelAssets.UserCurrentLevel);
        page.OnShowStart.Add(() => cleared.Value = $"Level {passed.Value.ToString(CultureInfo.InvariantCulture)} cleared!");

        var clear = page.SceneObject.AddComponent<LevelClearPage>();
        clear.unlimitEnergyInventory = Assets.Get(PlayerDataAssets.UserUnlimitEnergyInventory);
        clear.energyInventory = Assets.Get(PlayerDataAssets.UserEnergyInventory);
        clear.openNextLevelPageCmd.Add(() => page.UI_KeepSelfAndOpenPage(nextLevel));
        clear.openOutOfEnergyPageCmd.Add(() => page.UI_KeepSelfAndOpenPage(outOfLife));

        var play = UIKit.Button(content, "Play", ButtonStyle.Go, new Vector2(600f, 180f), new Vector2(0f, -170f), GameSprites.Play).Button;
        play.onClick.Add(clear.In_OnPressPlay);
        var home = UIKit.Button(content, "Home", ButtonStyle.Later, new Vector2(420f, 130f), new Vector2(0f, -340f)).Button;
        SceneWiring.LoadOnClick(home, SceneNames.Home);
        PageBack.Set(page, home);

        // The reached level rises once, as the chain ends: the toy pages have read the level just won, and the
        // next-level page and the home show the level to play next.
        var reached = Assets.Get(PlayerDataAssets.UserLevelScoreInventory);
        bool counted = false;
        return () =>
        {
            if (counted) return;
            counted = true;
            reached.In_IncreaseCurrentLevel();
            page.UI_CloseCurrentTopPageAndOpenMe();
        };
    }
}
