using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Levels;
using ToyHeap.Game.Script.Utils;
using ToyHeap.Game.StandardAssetsNew;
using KeepAssetsAlive = ToyHeap.Game.StandardAssetsNew.KeepDataAssetAlive;

namespace ToyHeap.Game.Scenes;

/// <summary>
/// The first scene: frame rate and touch set-up, the assets kept for the whole run, the loading screen with its
/// cover, and the route to the level once the start-up show has lifted.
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
        ];

        LoadingCover.Build();
        AdsWiring.BuildStart();

        // Placeholder route until the start-up routing exists: the level straight after the start-up show.
        var route = new SceneObject("Route To Level");
        var requester = route.AddComponent<LoadingScreenRequester>();
        requester.nextSceneName = SceneNames.Level;
        SceneWiring.Listen(route, GameAssets.FinishedLoadSceneEvent, requester.In_Process);
    }
}
