namespace ToyHeap.Engine;

/// <summary>
/// Runs the playing sources once a frame, after the late updates: starts the sounds asked for in the frame,
/// moves the others on by the real time passed, ends those that reached their end and tells the device of every
/// change of gain (volume times the mixer groups), pitch or looping.
/// </summary>
public sealed class AudioSystem : IEngineSystem
{
    private readonly List<AudioSource> _playing = new();
    private EngineHost? _host;

    /// <summary>Where sounds are heard; a recorder that plays nothing until the platform sets its own.</summary>
    public IAudioDevice Device { get; set; } = new RecordingAudioDevice();

    /// <summary>The recorder, when it is the device (headless hosts).</summary>
    public RecordingAudioDevice? Recorder => Device as RecordingAudioDevice;

    /// <summary>Sources that are playing now.</summary>
    public int PlayingCount => _playing.Count;

    public void Attach(EngineHost host)
    {
        _host = host;
        host.AddPhaseHandler(FramePhase.AfterLateUpdate, Run);
    }

    public void Detach()
    {
        for (int i = _playing.Count - 1; i >= 0; i--) _playing[i].Stop();
        _playing.Clear();
        Device.Close();
    }

    internal void Track(AudioSource source)
    {
        if (!_playing.Contains(source)) _playing.Add(source);
    }

    // Ends the source's voice, if any, and keeps it tracked for a restart.
    internal void Silence(AudioSource source)
    {
        if (source.VoiceId >= 0) Device.Stop(source.VoiceId);
        source.VoiceId = -1;
    }

    internal void Release(AudioSource source)
    {
        Silence(source);
        source.StartPending = false;
        int index = _playing.IndexOf(source);
        if (index >= 0) RemoveAt(index);
    }

    private void Run()
    {
        float delta = _host!.Clock.UnscaledDeltaTime;
        for (int i = _playing.Count - 1; i >= 0; i--)
        {
            var source = _playing[i];
            var voice = source.Voice(source.OutputAudioMixerGroup?.Gain ?? 1f);
            if (source.StartPending)
            {
                source.StartPending = false;
                source.VoiceId = Device.Start(voice);
                source.Sent = voice;
                continue;
            }

            float length = source.Clip!.Length;
            source.Time += delta * MathF.Max(source.Pitch, 0f);
            if (source.Time >= length)
            {
                if (!source.Loop || length <= 0f)
                {
                    source.Finish();
                    Silence(source);
                    RemoveAt(i);
                    continue;
                }
                source.Time %= length;
            }
            if (source.VoiceId >= 0 && voice != source.Sent)
            {
                Device.Change(source.VoiceId, voice);
                source.Sent = voice;
            }
        }
        Device.Tick();
    }

    private void RemoveAt(int index)
    {
        int last = _playing.Count - 1;
        _playing[index] = _playing[last];
        _playing.RemoveAt(last);
    }
}
