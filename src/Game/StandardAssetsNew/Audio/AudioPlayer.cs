/*
 * Moves one sound through the steps Begin, Delay, FadeIn and Hold. Play sets up the source and
 * takes the first step itself; Update drives the rest through StepPlay until the hold runs out and
 * Stop ends the sound. A fade-out is tracked beside the play step, and Update runs it second, so
 * its volume is the one that stands for that frame. AudioManager relies on IsWorking to find an
 * idle player and to count the players busy with a command.
 */
using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>
/// One voice of the audio manager: plays a command on its audio source through a start delay, a fade-in and a
/// hold time (the clip's real length, or its loops), and fades out on request. Both steps run once a frame,
/// starting the frame after they were asked for; nothing here allocates, so sounds cost nothing in steady play.
/// </summary>
public class AudioPlayer : Component
{
    /// <summary>
    /// Least hold in seconds for a sound that does not loop: a 0.03 s clip keeps its player busy
    /// for 0.08 s.
    /// </summary>
    private const float ShortestHold = 0.08f;

    private AudioSource? _source;
    private AudioCommand? _command;
    private AudioManager.AudioClipType _clipType;
    private float _playTime;
    private PlayStep _playStep;
    /// <summary>
    /// Shared by the delay, fade-in and hold, which never overlap; each resets it on entry.
    /// </summary>
    private TickHelper _playTick;
    private long _playStepFrame;
    private bool _fadingOut;
    private bool _fadeOutVolumeTaken;
    private float _fadeOutStartVolume;
    private TickHelper _fadeOutTick;
    private long _fadeOutFrame;

    private enum PlayStep { None, Begin, Delay, FadeIn, Hold }

    /// <summary>The source this player sounds on.</summary>
    public AudioSource? Source => _source;

    /// <summary>The command it plays or last played.</summary>
    public AudioCommand? Command => _command;

    protected override void Awake() => _source = GetComponent<AudioSource>();

    public void Play(AudioCommand? command)
    {
        if (command is null || _source is null) return;
        var clip = command.GetClipForPlay();
        // Returns before any field changes, so a command without a clip does not occupy the
        // player.
        if (clip is null)
        {
            EngineLog.Error("Audio command [{0}] has no clip to play; check its clip or its random clips", command.Name);
            return;
        }
        _command = command;
        _playTime = Clock.Time;
        // Must precede the assignments below, because it clears the clip and the mixer group.
        ResetAudioSource();
        _source.OutputAudioMixerGroup = command.basicCfg.mixerGroup;
        _clipType = command.basicCfg.clipType;
        _source.Clip = clip;
        _playStep = PlayStep.Begin;
        // Stepping here starts an undelayed sound within this call; the frame it records keeps
        // Update from stepping again in the same frame.
        StepPlay();
    }

    public void Stop(float fadeOutDuration)
    {
        if (!IsWorking()) return;
        if (fadeOutDuration > 0f)
        {
            // Only arms the fade; Update carries it out and ends with Stop(0). Calling again
            // during a fade restarts it from the volume reached by then.
            _fadingOut = true;
            _fadeOutVolumeTaken = false;
            _fadeOutTick.Reset(fadeOutDuration);
            _fadeOutFrame = Clock.FrameCount;
            return;
        }
        _source!.Stop();
        if (!_source.IsPlaying)
        {
            _playStep = PlayStep.None;
            _fadingOut = false;
        }
        ResetAudioSource();
    }

    public void StopIfPlayAnyOfCommands(AudioCommand[]? commands, float fadeOutDuration)
    {
        if (!IsWorking() || commands is null || _command is null) return;
        if (Array.IndexOf(commands, _command) >= 0) Stop(fadeOutDuration);
    }

    public void StopIfPlayingType(AudioManager.AudioClipType clipType, float fadeOutDuration)
    {
        if (IsWorking() && _clipType == clipType) Stop(fadeOutDuration);
    }

    /// <summary>
    /// All three tests are needed: during a delay the source is still silent, and an endless loop
    /// has no step left but is still playing.
    /// </summary>
    public bool IsWorking() => (_source != null && _source.IsPlaying) || _playStep != PlayStep.None || _fadingOut;

    /// <summary>
    /// The command is kept after its sound ends, so IsWorking has to rule out finished ones.
    /// </summary>
    public bool IsPlayingCommand(AudioCommand command) => _command is not null && IsWorking() && ReferenceEquals(_command, command);

    /// <summary>
    /// Compares with the moment Play was called, not with the delayed start, so the per-frame limit
    /// also counts sounds still waiting.
    /// </summary>
    public bool IsSamePlayTime(float time) => MathF.Abs(_playTime - time) < 0.001f;

    public void ResetAudioSource()
    {
        if (_source is null) return;
        _source.Loop = false;
        _source.PlayOnAwake = false;
        _source.Volume = 1f;
        _source.Clip = null;
        _source.OutputAudioMixerGroup = null;
        _source.Pitch = 1f;
    }

    protected override void Update()
    {
        long frame = Clock.FrameCount;
        if (_playStep != PlayStep.None && _playStepFrame != frame) StepPlay();
        if (_fadingOut && _fadeOutFrame != frame) StepFadeOut();
    }

    protected override void OnDestroy()
    {
        _playStep = PlayStep.None;
        _fadingOut = false;
    }

    // One step of the play routine: delay, start, fade-in, then hold for the sound's real length before stopping.
    private void StepPlay()
    {
        _playStepFrame = Clock.FrameCount;
        var command = _command!;
        var source = _source!;
        switch (_playStep)
        {
            case PlayStep.Begin:
                if (command.startCfg.delay > 0f)
                {
                    _playTick.Reset(command.startCfg.delay);
                    _playStep = PlayStep.Delay;
                    return;
                }
                break;
            case PlayStep.Delay:
                if (_playTick.Tick()) return;
                break;
            case PlayStep.FadeIn:
                if (_playTick.Tick())
                {
                    source.Volume = _playTick.GetWaitedTimeInPercent() * command.basicCfg.volume;
                    return;
                }
                Hold(command, source);
                return;
            case PlayStep.Hold:
                if (_playTick.Tick()) return;
                Stop(0f);
                return;
            default:
                return;
        }

        // Reached from Begin when there is no delay, or from Delay once it has run out.
        source.Pitch = command.basicCfg.pitch;
        source.Play();
        if (command.startCfg.fadeInDuration > 0f)
        {
            source.Volume = 0f;
            _playTick.Reset(command.startCfg.fadeInDuration);
            _playStep = PlayStep.FadeIn;
            return;
        }
        Hold(command, source);
    }

    private void Hold(AudioCommand command, AudioSource source)
    {
        source.Volume = command.basicCfg.volume;
        // The clip really lasts its length over the pitch: a sound played an octave up is over in half the time.
        float pitch = MathF.Abs(command.basicCfg.pitch);
        // A 2 s clip at pitch 2 or -2 gives 1 s; pitch 0 counts as 1 to avoid dividing by zero.
        float length = source.Clip!.Length / (pitch > 0f ? pitch : 1f);
        float hold;
        if (command.loopCfg.active)
        {
            source.Loop = true;
            if (command.loopCfg.limitLoopCount <= 0)
            {
                // An endless loop needs no timer: the playing source alone keeps IsWorking true
                // until Stop is called.
                _playStep = PlayStep.None;
                return;
            }
            // With a length of 1 s and a limit of 3, the source loops for 3 s before the Hold step
            // stops it.
            hold = length * command.loopCfg.limitLoopCount;
        }
        else hold = MathF.Max(length, ShortestHold);
        _playTick.Reset(hold);
        _playStep = PlayStep.Hold;
    }

    private void StepFadeOut()
    {
        // The starting volume is read once, at the first fade step, so each later step scales that
        // value and not the already lowered one.
        if (!_fadeOutVolumeTaken)
        {
            _fadeOutVolumeTaken = true;
            _fadeOutStartVolume = _source!.Volume;
        }
        if (_fadeOutTick.Tick())
        {
            _source!.Volume = _fadeOutTick.GetRemainTimeInPercent() * _fadeOutStartVolume;
            return;
        }
        Stop(0f);
    }
}
