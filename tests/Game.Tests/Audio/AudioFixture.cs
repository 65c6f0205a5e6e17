/*
 * Supplies the audio tests with a mixer, an adjustor that addresses its volumes by the names the
 * constructor exposes, and commands whose silent clips have a known length, so that tests can
 * count frames.
 */
using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.Audio;

/// <summary>A mixer with music and effects groups under the master, each volume exposed, and commands made to order.</summary>
public sealed class AudioFixture
{
    public AudioMixer Mixer { get; } = new();
    public AudioMixerGroup Music { get; }
    public AudioMixerGroup Effects { get; }

    public AudioFixture()
    {
        Music = Mixer.AddGroup("Music");
        Effects = Mixer.AddGroup("Effects");
        Mixer.ExposeVolume(Mixer.Master, "MasterVolume");
        Mixer.ExposeVolume(Music, "MusicVolume");
        Mixer.ExposeVolume(Effects, "EffectsVolume");
    }

    /// <summary>
    /// These names must match the ones exposed in the constructor, or the manager would address
    /// parameters the mixer does not have.
    /// </summary>
    public AudioManager.VolumeAdjustor Adjustor() => new()
    {
        mixer = Mixer,
        masterVolumeParameterName = "MasterVolume",
        bgmVolumeParameterName = "MusicVolume",
        sfxVolumeParameterName = "EffectsVolume",
    };

    /// <summary>A silent clip of <paramref name="seconds"/> at 1000 samples a second.</summary>
    public static AudioClip Clip(float seconds, string name = "Clip") => new(name, new float[(int)MathF.Round(seconds * 1000f)], 1000);

    /// <summary>
    /// The configure callback runs last, so it can override any default set here, including the
    /// loop that music gets.
    /// </summary>
    public AudioCommand Command(float seconds = 1f, Action<AudioCommand>? configure = null, bool music = false)
    {
        var command = new AudioCommand();
        command.basicCfg.clip = Clip(seconds, music ? "Music" : "Effect");
        command.basicCfg.mixerGroup = music ? Music : Effects;
        command.basicCfg.clipType = music ? AudioManager.AudioClipType.BGM : AudioManager.AudioClipType.SFX;
        if (music) command.loopCfg.active = true;
        configure?.Invoke(command);
        return command;
    }
}
