namespace ToyHeap.Engine;

/// <summary>
/// The device of a host without sound output: nothing is heard, but every start is written down (the latest
/// <see cref="Capacity"/> are kept) and the voices still sounding can be looked at, so tests can check what played.
/// </summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    /// <summary>How many starts are kept; older ones are dropped half at a time.</summary>
    public const int Capacity = 4096;

    private readonly List<PlayedSound> _played = new(Capacity);
    private readonly Dictionary<int, PlayedSound> _sounding = new();
    private int _nextId;

    /// <summary>Every start, oldest first.</summary>
    public IReadOnlyList<PlayedSound> Played => _played;

    /// <summary>The voices sounding now, with their latest settings.</summary>
    public IReadOnlyCollection<PlayedSound> Sounding => _sounding.Values;

    /// <summary>Forgets the recorded starts.</summary>
    public void ClearPlayed() => _played.Clear();

    public int Start(in AudioVoice voice)
    {
        if (_played.Count == Capacity) _played.RemoveRange(0, Capacity / 2);
        var sound = new PlayedSound(_nextId++, EngineHost.CurrentOrNull?.FrameCount ?? 0, voice);
        _played.Add(sound);
        _sounding[sound.Id] = sound;
        return sound.Id;
    }

    public void Change(int id, in AudioVoice voice)
    {
        if (_sounding.TryGetValue(id, out var sound)) _sounding[id] = sound with { Voice = voice };
    }

    public void Stop(int id) => _sounding.Remove(id);

    public void Tick() { }

    public void Close() => _sounding.Clear();
}
