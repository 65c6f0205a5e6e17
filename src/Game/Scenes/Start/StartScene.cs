using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Levels;
using ToyHeap.Game.Script.Home;
using ToyHeap.Game.Script.Utils;
using ToyHeap.Game.StandardAssetsNew;
using KeepAssetsAlive = ToyHeap.Game.StandardAssetsNew.KeepDataAssetAlive;

namespace ToyHeap.Game.Scenes.Start;

/// <summary>
/// The first scene: frame rate and touch set-up, the assets kept for the whole run, the loading screen with its
/// cover, and the route to the tutorial or home once the start-up show has lifted.
/// </summary>
public static class StartScene
{
    public static void Build()
    {
        var setup = new SceneObject("Setup");
        setup.AddComponent<SetTargetFps>();
        setup.AddComponent<DisableMultiTouch>();

        var keep = new SceneObject("Keep Data Asset Alive").AddComponent<KeepAssetsAlive>();
        keep.needAliveAssetList =
        [
            Assets.Get(LevelAssets.UserCurrentLevel),
            Assets.Get(GameAssets.ActiveExtraTimeBooster),
            Assets.Get(GameAssets.ActiveMagnetBooster),
            // The inventories that mirror into shared variables stay loaded, so every display shows their values.
            Assets.Get(PlayerDataAssets.UserCoinInventory),
            Assets.Get(PlayerDataAssets.UserStarInventory),
            Assets.Get(PlayerDataAssets.UserLevelScoreInventory),
            Assets.Get(PlayerDataAssets.UserEnergyInventory),
            Assets.Get(PlayerDataAssets.UserBoosterInventory),
        ];

        LoadingCover.Build();
        SaveNotice.Build();
        AdsWiring.BuildStart();

        // A new player starts with the tutorial, everybody else at home.
        var route = new SceneObject("Route Tutorial Or Home");
        var check = route.AddComponent<CheckLoadTutorialOrHomeScene>();
        check.userLevel = Assets.Get(PlayerDataAssets.UserLevelScoreInventory);
        var tutorial = route.AddComponent<LoadingScreenRequester>();
        tutorial.nextSceneName = SceneNames.Tutorial;
        check.loadTutorialCmd.Add(tutorial.In_Process);
        var home = route.AddComponent<LoadingScreenRequester>();
        home.nextSceneName = SceneNames.Home;
        check.loadHomeSceneCmd.Add(home.In_Process);
        // The first scene's build uses the content made ahead, so it waits for it rather than stopping a frame.
        var ready = route.AddComponent<AfterContentMadeAhead>();
        ready.contentMadeAhead = ContentWarmup.Start();
        ready.then.Add(check.In_LoadingScreenFinish);
        SceneWiring.Listen(route, GameAssets.FinishedLoadSceneEvent, ready.In_Pass);
    }
}
