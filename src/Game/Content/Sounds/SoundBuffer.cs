using ToyHeap.Engine;

namespace ToyHeap.Game.Content.Sounds;

/// <summary>
/// A mono buffer that sounds are mixed into: tones with overtones and a soft attack and exponential decay,
/// filtered noise, then peak normalisation and short fades so no clip starts or ends with a click.
/// </summary>
internal sealed class SoundBuffer
{
    public const int SampleRate = 44100;

    private readonly float[] _samples;
    private readonly bool _wrap;

    /// <param name="seconds">Length of the clip.</param>
    /// <param name="wrap">For loops: what rings past the end carries on at the start, so the loop joins smoothly.</param>
    public SoundBuffer(float seconds, bool wrap = false)
    {
        _samples = new float[(int)(seconds * SampleRate)];
        _wrap = wrap;
    }

    public float Seconds => _samples.Length / (float)SampleRate;

    /// <summary>
    /// Adds a note at <paramref name="start"/>: partials at multiples of <paramref name="frequency"/> with their
    /// amplitudes, a linear attack and an exponential decay (seconds to fall to about 1/1000), gliding by
    /// <paramref name="glide"/> (a frequency ratio reached at the end of the note).
    /// </summary>
    public void Tone(float start, float frequency, float amplitude, float attack, float decay,
        ReadOnlySpan<float> partials, ReadOnlySpan<float> ratios = default, float glide = 1f, float vibrato = 0f)
    {
        int first = (int)(start * SampleRate);
        int count = (int)((attack + decay) * SampleRate);
        Span<double> phases = stackalloc double[partials.Length];
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)SampleRate;
            float envelope = t < attack ? t / attack : MathF.Exp(-6.9f * (t - attack) / decay);
            float bend = MathF.Pow(glide, t / (attack + decay)) * (1f + vibrato * MathF.Sin(2f * MathF.PI * 5.5f * t));
            float value = 0f;
            for (int p = 0; p < partials.Length; p++)
            {
                float ratio = ratios.IsEmpty ? p + 1 : ratios[p];
                phases[p] += 2.0 * Math.PI * frequency * ratio * bend / SampleRate;
                // Higher partials fade faster, as they do on struck and plucked things.
                float fade = p == 0 ? 1f : MathF.Exp(-3f * p * t / decay);
                value += partials[p] * fade * (float)Math.Sin(phases[p]);
            }
            Add(first + i, amplitude * envelope * value);
        }
    }

    /// <summary>
    /// Adds noise through a band-pass whose centre moves from <paramref name="fromHz"/> to <paramref name="toHz"/>,
    /// swelling in for <paramref name="rise"/> seconds and out over the rest of <paramref name="seconds"/>.
    /// </summary>
    public void Noise(float start, float seconds, float rise, float fromHz, float toHz, float amplitude, Random random)
    {
        int first = (int)(start * SampleRate);
        int count = (int)(seconds * SampleRate);
        float low = 0f, band = 0f, low2 = 0f, band2 = 0f;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)SampleRate;
            float k = t / seconds;
            float centre = fromHz * MathF.Pow(toHz / fromHz, k);
            // Two state-variable band-passes in a row, tuned to the moving centre: soft air rather than hiss.
            float f = 2f * MathF.Sin(MathF.PI * centre / SampleRate);
            float input = (float)(random.NextDouble() * 2.0 - 1.0);
            low += f * band;
            float high = input - low - 1.2f * band;
            band += f * high;
            low2 += f * band2;
            float high2 = band - low2 - 1.2f * band2;
            band2 += f * high2;
            float envelope = t < rise ? MathF.Sin(0.5f * MathF.PI * t / rise) : MathF.Pow(1f - (t - rise) / (seconds - rise), 2f);
            Add(first + i, amplitude * envelope * band2);
        }
    }

    /// <summary>Adds <paramref name="other"/>, a buffer of the same length, sample by sample.</summary>
    public void Mix(SoundBuffer other)
    {
        if (other._samples.Length != _samples.Length) throw new ArgumentException("Only a buffer of the same length mixes in.", nameof(other));
        for (int i = 0; i < _samples.Length; i++) _samples[i] += other._samples[i];
    }

    /// <summary>Fades both ends over a few milliseconds, scales the buffer so its loudest sample is <paramref name="peak"/> and makes the clip.</summary>
    public AudioClip ToClip(string name, float peak = 0.8f, float fadeSeconds = 0.004f)
    {
        int fade = _wrap ? 0 : Math.Min((int)(fadeSeconds * SampleRate), _samples.Length / 2);
        for (int i = 0; i < fade; i++)
        {
            float edge = i / (float)fade;
            _samples[i] *= edge;
            _samples[^(i + 1)] *= edge;
        }
        float loudest = 0f;
        foreach (var sample in _samples) loudest = MathF.Max(loudest, MathF.Abs(sample));
        float scale = loudest > 0f ? peak / loudest : 0f;
        for (int i = 0; i < _samples.Length; i++) _samples[i] *= scale;
        return new AudioClip(name, _samples, SampleRate);
    }

    private void Add(int index, float value)
    {
        if (index >= _samples.Length)
        {
            if (!_wrap) return;
            index %= _samples.Length;
        }
        _samples[index] += value;
    }
}
