namespace ToyHeap.Engine;

/// <summary>A channel of an <see cref="AudioMixer"/>: its volume in decibels, routed into its parent and so on to the master.</summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
    }

    /// <summary>The mixer the group belongs to.</summary>
    public AudioMixer Mixer { get; }

    /// <summary>The group's name.</summary>
    public string Name { get; }

    /// <summary>The group it is routed into; none for the master.</summary>
    public AudioMixerGroup? Parent { get; }

    /// <summary>The group's own volume in decibels; 0 leaves the sound as it is, <see cref="AudioMixer.SilenceDb"/> or less is silence.</summary>
    public float VolumeDb { get; internal set; }

    /// <summary>The linear gain of this group and every group it is routed through.</summary>
    public float Gain
    {
        get
        {
            float gain = 1f;
            for (var group = this; group != null; group = group.Parent) gain *= AudioMixer.DecibelsToGain(group.VolumeDb);
            return gain;
        }
    }

    public override string ToString() => Name;
}
