namespace ToyHeap.Engine;

/// <summary>A sound as mono PCM samples from −1 to 1 at a fixed sample rate.</summary>
public sealed class AudioClip
{
    /// <param name="name">Shown in logs and recordings.</param>
    /// <param name="samples">The samples; the clip keeps the array.</param>
    /// <param name="sampleRate">Samples per second.</param>
    public AudioClip(string name, float[] samples, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "The sample rate must be positive.");
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    /// <summary>The clip's name.</summary>
    public string Name { get; }

    /// <summary>The mono samples from −1 to 1.</summary>
    public float[] Samples { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>The length in seconds at pitch 1.</summary>
    public float Length => Samples.Length / (float)SampleRate;

    public override string ToString() => Name;
}
