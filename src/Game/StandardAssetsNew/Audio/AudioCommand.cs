using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>
/// One sound request as data: the clip (or a random one of several), channel and mixer group, volume and pitch,
/// start delay and fade-in, looping, how many may sound at once or start in one frame, and what it stops first.
/// </summary>
public class AudioCommand : DataAsset
{
    public BasicSetting basicCfg = new();
    public LoopSetting loopCfg = new();
    public RandomSetting randomCfg = new();
    public StartSetting startCfg = new();
    public LimitSetting limitCfg = new();
    public LimitPerFrameSetting limitPerFrameCfg = new();
    public StopOtherSetting stopOtherCfg = new();
    public StopBgmSetting stopBgmCfg = new();
    public StopAllSetting stopAllCfg = new();

    /// <summary>Plays the command through the audio manager when one exists; never creates one.</summary>
    public void Execute()
    {
        if (AudioManager.HasInstance()) AudioManager.Instance!.Play(this);
    }

    /// <summary>The clip to play now: a random candidate when random is on, else the clip; none when there is nothing to pick.</summary>
    public AudioClip? GetClipForPlay()
    {
        if (!randomCfg.active) return basicCfg.clip;
        var clips = randomCfg.randomClips;
        return clips.Length == 0 ? null : clips[GameRandom.Range(0, clips.Length)];
    }

    public sealed class BasicSetting
    {
        public bool activePlayAudio = true;
        public AudioClip? clip;
        public AudioMixerGroup? mixerGroup;
        public AudioManager.AudioClipType clipType = AudioManager.AudioClipType.SFX;
        public float volume = 1f;
        public float pitch = 1f;
    }

    public sealed class LoopSetting
    {
        public bool active;
        public int limitLoopCount;
    }

    public sealed class RandomSetting
    {
        public bool active;
        public AudioClip[] randomClips = [];
    }

    public sealed class StartSetting
    {
        public float delay;
        public float fadeInDuration;
    }

    public sealed class LimitSetting
    {
        public int maxInstancePertime;
    }

    public sealed class LimitPerFrameSetting
    {
        public bool active = true;
        public int maxInstance = 1;
    }

    public sealed class StopOtherSetting
    {
        public bool active;
        public AudioCommand[] others = [];
        public float fadeOutDuration;
    }

    public sealed class StopBgmSetting
    {
        public bool active;
        public float fadeOutDuration;
    }

    public sealed class StopAllSetting
    {
        public bool active;
        public float fadeOutDuration;
    }
}
