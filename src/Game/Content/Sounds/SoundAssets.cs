using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Content.Sounds;

/// <summary>
/// The mixer (master, music and effects, each volume exposed) and the sound requests of a level, declared once
/// with their authored values: music, pick, merge and star steps that climb with the combo, whoosh, win, fail, click.
/// </summary>
public static class SoundAssets
{
    /// <summary>The mixer's exposed volumes, by parameter name.</summary>
    public const string MasterVolumeParameter = "MasterVolume";
    public const string MusicVolumeParameter = "MusicVolume";
    public const string EffectsVolumeParameter = "EffectsVolume";

    public static readonly AssetKey<AudioMixer> GameMixer = new(nameof(GameMixer), () =>
    {
        var mixer = new AudioMixer();
        mixer.ExposeVolume(mixer.Master, MasterVolumeParameter);
        mixer.ExposeVolume(mixer.AddGroup("Music"), MusicVolumeParameter);
        mixer.ExposeVolume(mixer.AddGroup("Effects"), EffectsVolumeParameter);
        return mixer;
    });

    public static readonly AssetKey<AudioCommand> LevelMusic = new(nameof(LevelMusic), () =>
    {
        var music = Effect(GameSounds.Music, 0.45f, "Music");
        music.basicCfg.clipType = AudioManager.AudioClipType.BGM;
        music.loopCfg.active = true;
        music.startCfg.fadeInDuration = 1.5f;
        // Already playing from the level before: carry on rather than start again.
        music.limitCfg.maxInstancePertime = 1;
        return music;
    });
    public static readonly AssetKey<AudioCommand> PickSound = new(nameof(PickSound), () => Effect(GameSounds.Pop, 0.7f));
    public static readonly AssetKey<AudioCommand> WhooshSound = new(nameof(WhooshSound), () => Effect(GameSounds.Whoosh, 0.35f));
    public static readonly AssetKey<AudioCommand> WinSound = new(nameof(WinSound), () => Ending(GameSounds.Fanfare));
    public static readonly AssetKey<AudioCommand> FailSound = new(nameof(FailSound), () => Ending(GameSounds.Sting));
    public static readonly AssetKey<AudioCommand> ClickSound = new(nameof(ClickSound), () => Effect(GameSounds.Click, 0.7f));
    public static readonly AssetKey<AudioCommandVariableList> MergeSounds = new(nameof(MergeSounds), () => Steps(GameSounds.Chime, 0.6f));
    public static readonly AssetKey<AudioCommandVariableList> StarArrivalSounds = new(nameof(StarArrivalSounds), () => Steps(GameSounds.Sparkle, 0.4f));

    /// <summary>Declares every asset above in the running host's catalogue.</summary>
    public static void Declare() => Assets.Declare(
        GameMixer, LevelMusic, PickSound, WhooshSound, WinSound, FailSound, ClickSound, MergeSounds, StarArrivalSounds);

    private static AudioCommand Effect(AudioClip clip, float volume, string group = "Effects")
    {
        var command = new AudioCommand();
        command.basicCfg.clip = clip;
        command.basicCfg.volume = volume;
        command.basicCfg.mixerGroup = Assets.Get(GameMixer).FindGroup(group);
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
