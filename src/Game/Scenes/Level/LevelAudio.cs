using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Sounds;
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Scenes.Level;

/// <summary>
/// The audio manager on the game's mixer and the level's sound cues: music from the start, a pop for a pick, a
/// whoosh as a merge sends its stars, the fanfare on a win and the sting on a time-up or a full bar.
/// </summary>
public static class LevelAudio
{
    public static void Build()
    {
        GameAudioManager.Build();

        var cues = new SceneObject("Level Sounds");
        var music = cues.AddComponent<PlayAudioOnStart>();
        music.command = Assets.Get(SoundAssets.LevelMusic);
        var pick = cues.AddComponent<PlayAudioWhenToyPicked>();
        pick.userPickToyVar = Assets.Get(GameAssets.UserPickToy);
        pick.command = Assets.Get(SoundAssets.PickSound);

        var requester = cues.AddComponent<PlayAudioRequester>();
        requester.commands = [
            Assets.Get(SoundAssets.WhooshSound),
            Assets.Get(SoundAssets.WinSound),
            Assets.Get(SoundAssets.FailSound)];
        SceneWiring.Listen(cues, GameAssets.SuccessMatchToyEvent, () => requester.In_RequestPlay(0));
        SceneWiring.Listen(cues, GameAssets.GameWinEvent, () => requester.In_RequestPlay(1));
        SceneWiring.Listen(cues, GameAssets.TimeUpEvent, () => requester.In_RequestPlay(2));
        SceneWiring.Listen(cues, GameAssets.ToyBoxFullEvent, () => requester.In_RequestPlay(2));
    }
}
