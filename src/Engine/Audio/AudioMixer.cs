namespace ToyHeap.Engine;

/// <summary>
/// Groups that sources play into, routed to a master group, with volumes exposed as named parameters in
/// decibels. Created with its master group; further groups are added under it.
/// </summary>
public class AudioMixer : DataAsset
{
    /// <summary>Decibels at and below which a group is silent.</summary>
    public const float SilenceDb = -80f;

    private readonly List<AudioMixerGroup> _groups = new();
    private readonly Dictionary<string, AudioMixerGroup> _parameters = new(StringComparer.Ordinal);

    public AudioMixer()
    {
        Master = new AudioMixerGroup(this, "Master", null);
        _groups.Add(Master);
    }

    /// <summary>The group everything is routed into.</summary>
    public AudioMixerGroup Master { get; }

    /// <summary>Every group, the master first.</summary>
    public IReadOnlyList<AudioMixerGroup> Groups => _groups;

    /// <summary>Adds a group routed into <paramref name="parent"/> (the master by default).</summary>
    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null)
    {
        if (parent != null && parent.Mixer != this) throw new ArgumentException("The parent belongs to another mixer.", nameof(parent));
        var group = new AudioMixerGroup(this, name, parent ?? Master);
        _groups.Add(group);
        return group;
    }

    /// <summary>The group named <paramref name="name"/>, or none.</summary>
    public AudioMixerGroup? FindGroup(string name)
    {
        foreach (var group in _groups)
            if (group.Name == name) return group;
        return null;
    }

    /// <summary>Makes <paramref name="group"/>'s volume settable as <paramref name="parameterName"/>.</summary>
    public void ExposeVolume(AudioMixerGroup group, string parameterName)
    {
        if (group.Mixer != this) throw new ArgumentException("The group belongs to another mixer.", nameof(group));
        _parameters[parameterName] = group;
    }

    /// <summary>Sets an exposed volume in decibels; false when no parameter has that name.</summary>
    public bool SetFloat(string parameterName, float decibels)
    {
        if (!_parameters.TryGetValue(parameterName, out var group)) return false;
        group.VolumeDb = decibels;
        return true;
    }

    /// <summary>Reads an exposed volume in decibels; false when no parameter has that name.</summary>
    public bool GetFloat(string parameterName, out float decibels)
    {
        bool found = _parameters.TryGetValue(parameterName, out var group);
        decibels = found ? group!.VolumeDb : 0f;
        return found;
    }

    /// <summary>The linear gain of a volume in decibels; <see cref="SilenceDb"/> and below give 0.</summary>
    public static float DecibelsToGain(float decibels) => decibels <= SilenceDb ? 0f : MathF.Pow(10f, decibels / 20f);
}
