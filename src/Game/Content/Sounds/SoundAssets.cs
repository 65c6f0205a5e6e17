using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Content.Sounds;

/// <summary>
/// The mixer (master, music and effects, each volume exposed) and the sound requests of a level, declared once
/// with their authored values: music, pick, merge and star steps that climb with the combo, whoosh, win, fail, click.
/// </summary>
public static class SoundAssets
{
    public const string GameMixer = "GameMixer";
    public const string MasterVolumeParameter = "MasterVolume";
    public const string MusicVolumeParameter = "MusicVolume";
    public const string EffectsVolumeParameter = "EffectsVolume";

    public const string LevelMusic = "LevelMusic";
    public const string PickSound = "PickSound";
    public const string WhooshSound = "WhooshSound";
    public const string WinSound = "WinSound";
    public const string FailSound = "FailSound";
    public const string ClickSound = "ClickSound";
    public const string MergeSounds = "MergeSounds";
    public const string StarArrivalSounds = "StarArrivalSounds";

    /// <summary>Declares every asset above in the running host's catalogue.</summary>
    public static void Declare()
    {
        Assets.Declare(GameMixer, () =>
        {
            var mixer = new AudioMixer();
            mixer.ExposeVolume(mixer.Master, MasterVolumeParameter);
            mixer.ExposeVolume(mixer.AddGroup("Music"), MusicVolumeParameter);
            mixer.ExposeVolume(mixer.AddGroup("Effects"), EffectsVolumeParameter);
            return mixer;
        });

        Assets.Declare(LevelMusic, () =>
        {
            var music = Effect(GameSounds.Music, 0.45f, "Music");
            music.basicCfg.clipType = AudioManager.AudioClipType.BGM;
            music.loopCfg.active = true;
            music.startCfg.fadeInDuration = 1.5f;
            // Already playing from the level before: carry on rather than start again.
            music.limitCfg.maxInstancePertime = 1;
            return music;
        });
        Assets.Declare(PickSound, () => Effect(GameSounds.Pop, 0.7f));
        Assets.Declare(WhooshSound, () => Effect(GameSounds.Whoosh, 0.35f));
        Assets.Declare(ClickSound, () => Effect(GameSounds.Click, 0.7f));
        Assets.Declare(WinSound, () => Ending(GameSounds.Fanfare));
        Assets.Declare(FailSound, () => Ending(GameSounds.Sting));
        Assets.Declare(MergeSounds, () => Steps(GameSounds.Chime, 0.6f));
        Assets.Declare(StarArrivalSounds, () => Steps(GameSounds.Sparkle, 0.4f));
    }

    private static AudioCommand Effect(AudioClip clip, float volume, string group = "Effects")
    {
        var command = new AudioCommand();
        command.basicCfg.clip = clip;
        command.basicCfg.volume = volume;
        command.basicCfg.mixerGroup = Assets.Get<AudioMixer>(GameMixer).FindGroup(group);
        return command;
    }

    // The fanfare and the sting end the music first.
    private static AudioCommand Ending(AudioClip clip)
    {
        var command = Effect(clip, 0.8f);
        command.stopBgmCfg.active = true;
        command.stopBgmCfg.fadeOutDuration = 0.6f;
        return command;
    }

    // One request per combo step, each a step higher up the scale.
    private static AudioCommandVariableList Steps(AudioClip clip, float volume)
    {
        var list = new AudioCommandVariableList();
        foreach (float pitch in GameSounds.ComboSteps)
        {
            var step = Effect(clip, volume);
            step.basicCfg.pitch = pitch;
            list.Value.Add(step);
        }
        return list;
    }
}
