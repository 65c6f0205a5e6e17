namespace ToyHeap.Engine;

/// <summary>How a stand-in network answers a load request.</summary>
public enum TestAdLoad
{
    /// <summary>An ad arrives.</summary>
    Fill,
    /// <summary>The network has no ad to give.</summary>
    NoFill,
    /// <summary>The request fails (a network or configuration error).</summary>
    Error,
}
