namespace ToyHeap.Engine;

/// <summary>The local axis a capsule collider's length runs along.</summary>
public enum CapsuleDirection
{
    X,
    Y,
    Z,
}
