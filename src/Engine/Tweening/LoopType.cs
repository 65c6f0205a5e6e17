namespace ToyHeap.Engine;

/// <summary>What a looping tween does when one play ends.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start and plays forward again.</summary>
    Restart,
    /// <summary>Plays backwards to the start, then forwards again (yoyo); each direction counts as one play.</summary>
    PingPong,
}
