using ToyHeap.Engine;

namespace ToyHeap.Game.Content.Sounds;

/// <summary>
/// The game's sounds, synthesised from code the first time each is used: a soft pop for a pick, a chime for a
/// merge (played higher as the combo grows), a sparkle for a star that arrives, a click, a whoosh, a short win
/// fanfare, a fail sting and a gentle music loop.
/// </summary>
public static class GameSounds
{
    // Equal-tempered note frequencies of the notes used below.
    private const float Ab3 = 207.65f, B3 = 246.94f, C4 = 261.63f, D4 = 293.66f, Eb4 = 311.13f, E4 = 329.63f, F4 = 349.23f;
    private const float G4 = 392.00f, A4 = 440.00f, C5 = 523.25f, E5 = 659.25f, G5 = 783.99f, C6 = 1046.50f, E6 = 1318.51f;

    private static readonly Lazy<AudioClip> PopClip = new(MakePop);
    private static readonly Lazy<AudioClip> ChimeClip = new(MakeChime);
    private static readonly Lazy<AudioClip> SparkleClip = new(MakeSparkle);
    private static readonly Lazy<AudioClip> ClickClip = new(MakeClick);
    private static readonly Lazy<AudioClip> WhooshClip = new(MakeWhoosh);
    private static readonly Lazy<AudioClip> FanfareClip = new(MakeFanfare);
    private static readonly Lazy<AudioClip> StingClip = new(MakeSting);
    private static readonly Lazy<AudioClip> MusicClip = new(MakeMusic);

    /// <summary>Rises of a major scale from its root, as pitch ratios: the combo's steps climb it.</summary>
    public static ReadOnlySpan<float> ComboSteps => [1f, 1.1225f, 1.2599f, 1.3348f, 1.4983f, 1.6818f, 1.8877f, 2f];

    public static AudioClip Pop => PopClip.Value;
    public static AudioClip Chime => ChimeClip.Value;
    public static AudioClip Sparkle => SparkleClip.Value;
    public static AudioClip Click => ClickClip.Value;
    public static AudioClip Whoosh => WhooshClip.Value;
    public static AudioClip Fanfare => FanfareClip.Value;
    public static AudioClip Sting => StingClip.Value;
    public static AudioClip Music => MusicClip.Value;

    /// <summary>Every sound, for tools that render or check them all.</summary>
    public static IReadOnlyList<AudioClip> All => [.. Effects, Music];

    /// <summary>Every sound but the music: the short ones, made in a fraction of the music's time.</summary>
    public static IReadOnlyList<AudioClip> Effects => [Pop, Chime, Sparkle, Click, Whoosh, Fanfare, Sting];

    // A rounded bubble: a low sine that bends upwards fast, with a touch of its octave.
    private static AudioClip MakePop()
    {
        var buffer = new SoundBuffer(0.12f);
        buffer.Tone(0f, 420f, 1f, 0.006f, 0.09f, [1f, 0.18f], glide: 1.9f);
        return buffer.ToClip("Pop", 0.7f, 0.001f);
    }

    // Two bell strikes a major third apart: the merge.
    private static AudioClip MakeChime()
    {
        var buffer = new SoundBuffer(0.9f);
        ReadOnlySpan<float> bell = [1f, 0.45f, 0.22f, 0.12f];
        ReadOnlySpan<float> bellRatios = [1f, 2f, 3.01f, 4.17f];
        buffer.Tone(0f, C5, 0.8f, 0.003f, 0.65f, bell, bellRatios);
        buffer.Tone(0.06f, E5, 1f, 0.003f, 0.75f, bell, bellRatios);
        return buffer.ToClip("Chime", 0.75f);
    }

    // A small high bell with a glassy overtone: a star reaching the header.
    private static AudioClip MakeSparkle()
    {
        var buffer = new SoundBuffer(0.35f);
        buffer.Tone(0f, E6, 1f, 0.002f, 0.28f, [1f, 0.3f, 0.12f], [1f, 2.76f, 5.4f]);
        return buffer.ToClip("Sparkle", 0.6f);
    }

    // A short wooden tick.
    private static AudioClip MakeClick()
    {
        var buffer = new SoundBuffer(0.05f);
        buffer.Tone(0f, 1800f, 1f, 0.0008f, 0.025f, [1f, 0.35f], [1f, 2.3f], glide: 0.7f);
        buffer.Noise(0f, 0.012f, 0.001f, 3000f, 1500f, 0.25f, new Random(7));
        return buffer.ToClip("Click", 0.6f, 0.002f);
    }

    // Air moving past: band-passed noise that sweeps up and fades.
    private static AudioClip MakeWhoosh()
    {
        var buffer = new SoundBuffer(0.5f);
        buffer.Noise(0f, 0.48f, 0.18f, 400f, 2400f, 1f, new Random(11));
        return buffer.ToClip("Whoosh", 0.55f);
    }

    // A rising major arpeggio that lands on a held chord.
    private static AudioClip MakeFanfare()
    {
        var buffer = new SoundBuffer(1.8f);
        ReadOnlySpan<float> brass = [1f, 0.5f, 0.33f, 0.2f, 0.1f];
        float[] notes = [C5, E5, G5];
        for (int i = 0; i < notes.Length; i++) buffer.Tone(i * 0.12f, notes[i], 0.7f, 0.01f, 0.35f, brass);
        foreach (var note in (ReadOnlySpan<float>)[C5, E5, G5, C6]) buffer.Tone(0.36f, note, 0.55f, 0.02f, 1.35f, brass, vibrato: 0.004f);
        return buffer.ToClip("Fanfare", 0.8f);
    }

    // Three soft notes falling by steps, the last one sagging: the level is lost.
    private static AudioClip MakeSting()
    {
        var buffer = new SoundBuffer(1.4f);
        ReadOnlySpan<float> reed = [1f, 0.4f, 0.25f, 0.1f];
        buffer.Tone(0f, G4, 0.8f, 0.015f, 0.3f, reed);
        buffer.Tone(0.22f, Eb4, 0.8f, 0.015f, 0.3f, reed);
        buffer.Tone(0.44f, C4, 0.9f, 0.02f, 0.9f, reed, glide: 0.94f, vibrato: 0.01f);
        buffer.Tone(0.44f, Ab3, 0.35f, 0.02f, 0.9f, reed, glide: 0.94f);
        return buffer.ToClip("Sting", 0.75f);
    }

    // Four bars at 96 beats a minute over C, A minor, F and G: a soft bass, a warm pad and a plucked arpeggio.
    // The music takes the longest of everything the start makes, so its bars are mixed side by side, each into a
    // buffer of its own, and then added up in order.
    private static AudioClip MakeMusic()
    {
        const float beat = 60f / 96f;
        var bars = new SoundBuffer[4];
        Parallel.For(0, bars.Length, bar => bars[bar] = MusicBar(bar, beat));
        var buffer = new SoundBuffer(16 * beat, wrap: true);
        foreach (var bar in bars) buffer.Mix(bar);
        return buffer.ToClip("Music", 0.6f);
    }

    private static SoundBuffer MusicBar(int bar, float beat)
    {
        ReadOnlySpan<float> chord = bar switch
        {
            0 => [C4, E4, G4],
            1 => [C4, E4, A4],
            2 => [C4, F4, A4],
            _ => [B3, D4, G4],
        };
        float root = bar switch { 0 => C4 / 2f, 1 => A4 / 4f, 2 => F4 / 4f, _ => G4 / 4f };
        ReadOnlySpan<int> arpeggio = [0, 1, 2, 1, 0, 2, 1, 2];
        var buffer = new SoundBuffer(16 * beat, wrap: true);
        float at = bar * 4 * beat;
        buffer.Tone(at, root, 0.5f, 0.02f, 3.2f * beat, [1f, 0.3f]);
        buffer.Tone(at + 2 * beat, root, 0.35f, 0.02f, 1.6f * beat, [1f, 0.3f]);
        foreach (var note in chord) buffer.Tone(at, note, 0.12f, 0.6f, 4f * beat, [1f, 0.12f], vibrato: 0.002f);
        for (int step = 0; step < 8; step++)
            buffer.Tone(at + step * beat / 2f, chord[arpeggio[step]] * 2f, 0.22f, 0.004f, 0.6f, [1f, 0.25f, 0.08f], [1f, 2f, 3.01f]);
        return buffer;
    }
}
