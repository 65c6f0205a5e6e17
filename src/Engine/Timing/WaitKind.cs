namespace ToyHeap.Engine;

/// <summary>What a parked continuation waits for.</summary>
internal enum WaitKind
{
    NextFrame,
    EndOfFrame,
    ScaledTime,
    UnscaledTime,
    Until,
}
