namespace ToyHeap.Engine;

/// <summary>How a show of the second network ended.</summary>
public enum ShowCompletionState
{
    Skipped = 0,
    Completed = 1,
    Unknown = 2,
}
