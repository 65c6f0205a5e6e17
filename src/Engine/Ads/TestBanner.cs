namespace ToyHeap.Engine;

/// <summary>A stand-in network's banner: drawn as a labelled strip while it is loaded and shown.</summary>
public sealed class TestBanner
{
    internal TestBanner(string network) => Network = network;

    /// <summary>The network's name, shown on the strip.</summary>
    public string Network { get; }

    /// <summary>True once an ad has arrived for it.</summary>
    public bool Loaded { get; internal set; }

    /// <summary>True between a show and a hide.</summary>
    public bool Shown { get; internal set; }

    /// <summary>Where it sits.</summary>
    public AdPosition Position { get; internal set; } = AdPosition.Bottom;

    /// <summary>True once destroyed; it never shows again.</summary>
    public bool Destroyed { get; internal set; }

    /// <summary>True while it is drawn.</summary>
    public bool Visible => Loaded && Shown && !Destroyed;
}
