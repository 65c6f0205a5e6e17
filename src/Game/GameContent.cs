using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Levels;
using ToyHeap.Game.Content.Sounds;
using ToyHeap.Game.Scenes;
using ToyHeap.Game.Scenes.Home;
using ToyHeap.Game.Scenes.Level;
using ToyHeap.Game.Scenes.Start;
using ToyHeap.Game.Scenes.Tutorial;

namespace ToyHeap.Game;

/// <summary>Everything the game adds to a fresh engine host: its data assets and its scenes, the start scene first.</summary>
public static class GameContent
{
    /// <summary>Declares the assets, registers the scenes and sets the first scene of <paramref name="host"/>; starts making the sounds and toy meshes and readying the physics.</summary>
    public static void Install(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        ContentWarmup.Start();
        // Beside it, so the first level's physics neither makes its world nor compiles its steps in a frame.
        PhysicsWarmup.Start();
        LevelAssets.Declare();
        GameAssets.Declare();
        PlayerDataAssets.Declare();
        ComboAssets.Declare();
        SoundAssets.Declare();
        AdAssets.Declare();
        ShopAssets.Declare();
        LosingAssets.Declare();
        HomeAssets.Declare();
        RelaxAdsAssets.Declare();
        SceneLoader.Register(SceneNames.Start, StartScene.Build);
        SceneLoader.RegisterInSteps(SceneNames.Home, HomeScene.BuildInSteps);
        SceneLoader.RegisterInSteps(SceneNames.Level, LevelScene.BuildInSteps);
        SceneLoader.RegisterInSteps(SceneNames.Tutorial, TutorialScene.BuildInSteps);
        SceneLoader.FirstScene = SceneNames.Start;
    }
}
