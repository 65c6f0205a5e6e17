namespace ToyHeap.Engine;

/// <summary>The result of a flow that returns nothing.</summary>
internal readonly struct NoResult;
