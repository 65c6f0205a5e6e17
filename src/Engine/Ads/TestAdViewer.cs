namespace ToyHeap.Engine;

/// <summary>Who sits in front of a full-window test ad.</summary>
public enum TestAdViewer
{
    /// <summary>A person: the ad stays until its close button is pressed.</summary>
    Person,
    /// <summary>Watches until the countdown ends, then closes it.</summary>
    WatchesToEnd,
    /// <summary>Closes it in the frame after it opened, before the countdown ends.</summary>
    ClosesEarly,
}
