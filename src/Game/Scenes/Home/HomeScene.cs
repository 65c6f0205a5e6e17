using System.Collections;
using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Components;
using ToyHeap.Game.Content;
using ToyHeap.Game.Scenes.Home.Popups;
using ToyHeap.Game.Scenes.Home.Shop;
using ToyHeap.Game.Script.Home;
using ToyHeap.Game.StandardAssetsNew;
using ToyHeap.Game.Ui;

namespace ToyHeap.Game.Scenes.Home;

/// <summary>
/// The home: the home screen and its popups (next level, out of lives, the two chests, the lucky wheel, settings,
/// the piggy bank, free coins, the shop and the offers, the quit question), with Play routed through the play gate, and the rate
/// prompt asked for each time the home has shown after a won level.
/// </summary>
public static class HomeScene
{
    /// <summary>The home in three steps: the home screen's frame, its buttons, then the popups and their wiring.</summary>
    public static IEnumerator BuildInSteps()
    {
        var cameraObject = new SceneObject("Home Camera");
        cameraObject.Transform.Position = new Vector3(0f, 0f, -20f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.CullingMask = 0;
        camera.BackgroundColor = HomeStyle.Sky;

        GameAudioManager.Build();
        var frame = HomeScreen.BuildFrame();
        yield return null;

        var screen = HomeScreen.BuildButtons(frame);
        yield return null;

        var canvas = UIKit.PageCanvas("Home Page Canvas");
        var controller = canvas.SceneObject.AddComponent<UIPageController>();
        var shop = HomeShopPages.Build(canvas.Transform, controller);
        var nextLevel = NextLevelPopup.Build(controller);
        var outOfLife = OutOfLifePopup.Build(controller, nextLevel, shop.Shop.Page);
        var levelChest = ChestPopup.BuildLevelChest(controller);
        var starChest = ChestPopup.BuildStarChest(controller);
        var wheel = WheelPopup.Build(controller);
        var quitQuestion = QuitQuestionPage.Build(controller);
        var settings = SettingsPopup.Build(controller, quitQuestion);

        var play = screen.Play.SceneObject.AddComponent<HomeMainPagePlayButton>();
        play.userLevel = Assets.Get(PlayerDataAssets.UserLevelScoreInventory);
        play.userEnergyInventory = Assets.Get(PlayerDataAssets.UserEnergyInventory);
        play.unlimitEnergyInventory = Assets.Get(PlayerDataAssets.UserUnlimitEnergyInventory);
        var tutorial = screen.Play.SceneObject.AddComponent<LoadingScreenRequester>();
        tutorial.nextSceneName = SceneNames.Tutorial;
        play.loadTutorialCmd.Add(tutorial.In_Process);
        play.loadGamePageCmd.Add(nextLevel.UI_CloseCurrentTopPageAndOpenMe);
        play.loadOutOfLifePopup.Add(outOfLife.UI_CloseCurrentTopPageAndOpenMe);
        screen.Play.onClick.Add(play.In_OnClick);

        screen.Wheel.onClick.Add(wheel.UI_CloseCurrentTopPageAndOpenMe);
        screen.Settings.onClick.Add(settings.UI_CloseCurrentTopPageAndOpenMe);
        screen.OpenLevelChest.onClick.Add(levelChest.UI_CloseCurrentTopPageAndOpenMe);
        screen.OpenStarChest.onClick.Add(starChest.UI_CloseCurrentTopPageAndOpenMe);
        screen.Shop.OpenPages(shop);
        SceneWiring.Listen(canvas.SceneObject, GameAssets.FinishedLoadSceneEvent, shop.RateCheck.In_CheckOpenRateGamePopup);

        // Back on the bare home is the way out of the game: it asks first.
        var back = canvas.SceneObject.AddComponent<BackKey>();
        back.pages = controller;
        back.onBareScreen.Add(quitQuestion.UI_CloseCurrentTopPageAndOpenMe);
    }
}
