namespace ToyHeap.Engine;

/// <summary>Why a load or show of the second network failed.</summary>
public enum SecondNetworkError
{
    NoFill,
    Internal,
    NotFound,
    NotReady,
}
