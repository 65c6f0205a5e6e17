using ToyHeap.Engine;
using ToyHeap.Game.Content.Sounds;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Scenes;

/// <summary>
/// The audio manager on the game's mixer. Every scene with sound toggles builds one, so no toggle creates a
/// manager without a mixer; the first copy stays for the whole run and later copies remove themselves.
/// </summary>
public static class GameAudioManager
{
    public static void Build()
    {
        var manager = new SceneObject("Audio Manager").AddComponent<AudioManager>();
        manager.volumeAdjustor = new AudioManager.VolumeAdjustor
        {
            mixer = Assets.Get(SoundAssets.GameMixer),
            masterVolumeParameterName = SoundAssets.MasterVolumeParameter,
            bgmVolumeParameterName = SoundAssets.MusicVolumeParameter,
            sfxVolumeParameterName = SoundAssets.EffectsVolumeParameter,
        };
    }
}
