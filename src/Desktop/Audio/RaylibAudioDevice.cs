using Raylib_cs;
using ToyHeap.Engine;

namespace ToyHeap.Desktop.Audio;

/// <summary>
/// The engine's sounds on the open sound device. A clip becomes one raylib sound made from its samples; each
/// voice of it plays on an alias of that sound, so one clip can sound several times at once. A looping voice is
/// a stream fed from the clip's samples, so the loop joins without a gap.
/// </summary>
internal sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    private const int StreamFrames = 4096;

    private readonly Dictionary<AudioClip, Sound> _sounds = new();
    private readonly Dictionary<int, Sound> _aliases = new();
    private readonly Dictionary<int, LoopStream> _loops = new();
    private readonly short[] _streamBuffer = new short[StreamFrames];
    private int _nextId;

    public int Start(in AudioVoice voice)
    {
        int id = _nextId++;
        if (voice.Loop) StartLoop(id, voice);
        else
        {
            var alias = Raylib.LoadSoundAlias(SoundOf(voice.Clip));
            Raylib.SetSoundVolume(alias, voice.Gain);
            Raylib.SetSoundPitch(alias, voice.Pitch);
            Raylib.PlaySound(alias);
            _aliases[id] = alias;
        }
        return id;
    }

    public void Change(int id, in AudioVoice voice)
    {
        if (_aliases.TryGetValue(id, out var alias))
        {
            Raylib.SetSoundVolume(alias, voice.Gain);
            Raylib.SetSoundPitch(alias, voice.Pitch);
        }
        else if (_loops.TryGetValue(id, out var loop))
        {
            Raylib.SetAudioStreamVolume(loop.Stream, voice.Gain);
            Raylib.SetAudioStreamPitch(loop.Stream, voice.Pitch);
        }
    }

    public void Stop(int id)
    {
        if (_aliases.Remove(id, out var alias))
        {
            Raylib.StopSound(alias);
            Raylib.UnloadSoundAlias(alias);
        }
        else if (_loops.Remove(id, out var loop))
        {
            Raylib.StopAudioStream(loop.Stream);
            Raylib.UnloadAudioStream(loop.Stream);
        }
    }

    public void Tick()
    {
        foreach (var loop in _loops.Values) Feed(loop);
    }

    public void Close()
    {
        foreach (var id in _aliases.Keys.ToList()) Stop(id);
        foreach (var id in _loops.Keys.ToList()) Stop(id);
        foreach (var sound in _sounds.Values) Raylib.UnloadSound(sound);
        _sounds.Clear();
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sound)) return sound;
        var pcm = new short[clip.Samples.Length];
        for (int i = 0; i < pcm.Length; i++) pcm[i] = ToPcm(clip.Samples[i]);
        fixed (short* data = pcm)
        {
            // The sound copies the samples, so the buffer may go once it is made.
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        _sounds[clip] = sound;
        return sound;
    }

    private void StartLoop(int id, in AudioVoice voice)
    {
        Raylib.SetAudioStreamBufferSizeDefault(StreamFrames);
        var stream = Raylib.LoadAudioStream((uint)voice.Clip.SampleRate, 16, 1);
        var loop = new LoopStream(stream, voice.Clip);
        Raylib.SetAudioStreamVolume(stream, voice.Gain);
        Raylib.SetAudioStreamPitch(stream, voice.Pitch);
        Feed(loop);
        Raylib.PlayAudioStream(stream);
        _loops[id] = loop;
    }

    // Refills every buffer the stream has played, wrapping around the clip's end.
    private void Feed(LoopStream loop)
    {
        var samples = loop.Clip.Samples;
        if (samples.Length == 0) return;
        while (Raylib.IsAudioStreamProcessed(loop.Stream))
        {
            for (int i = 0; i < StreamFrames; i++)
            {
                _streamBuffer[i] = ToPcm(samples[loop.Position]);
                if (++loop.Position == samples.Length) loop.Position = 0;
            }
            fixed (short* data = _streamBuffer) Raylib.UpdateAudioStream(loop.Stream, data, StreamFrames);
        }
    }

    private static short ToPcm(float sample) => (short)(Math.Clamp(sample, -1f, 1f) * short.MaxValue);

    private sealed class LoopStream(AudioStream stream, AudioClip clip)
    {
        public AudioStream Stream { get; } = stream;
        public AudioClip Clip { get; } = clip;
        public int Position;
    }
}
