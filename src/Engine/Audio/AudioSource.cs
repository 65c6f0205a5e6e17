namespace ToyHeap.Engine;

/// <summary>
/// Plays one clip at a time into a mixer group, at a volume and pitch, once or looping. Playback runs in real
/// time; a sound asked for during a frame starts at the end of that frame with the settings it has then.
/// Disabling the source stops it.
/// </summary>
public sealed class AudioSource : Component
{
    private float _volume = 1f;

    /// <summary>The clip <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>The group the sound goes to; none goes straight to the output.</summary>
    public AudioMixerGroup? OutputAudioMixerGroup { get; set; }

    /// <summary>Volume from 0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed: 2 is an octave higher and twice as fast.</summary>
    public float Pitch { get; set; } = 1f;

    /// <summary>Starts the clip over at its end instead of stopping.</summary>
    public bool Loop { get; set; }

    /// <summary>Plays the clip whenever the source is enabled.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/> or, without looping, the clip's end.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; internal set; }

    internal int VoiceId = -1;
    internal bool StartPending;
    internal AudioVoice Sent;

    /// <summary>Plays the clip from its start, stopping what the source played before. Needs a clip and an enabled source.</summary>
    public void Play()
    {
        if (Clip == null || !IsActiveAndEnabled) return;
        var system = EngineHost.CurrentOrThrow.GetSystem<AudioSystem>();
        system.Silence(this);
        Time = 0f;
        IsPlaying = true;
        StartPending = true;
        system.Track(this);
    }

    /// <summary>Stops the sound at once.</summary>
    public void Stop()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        EngineHost.CurrentOrNull?.FindSystem<AudioSystem>()?.Release(this);
    }

    internal void Finish() => IsPlaying = false;

    internal AudioVoice Voice(float groupGain) =>
        new(Clip!, OutputAudioMixerGroup, _volume, _volume * groupGain, Pitch, Loop);

    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable() => Stop();
}
