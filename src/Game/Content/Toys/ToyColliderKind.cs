namespace ToyHeap.Game.Content.Toys;

/// <summary>The simple solids a toy's compound collider is made of.</summary>
public enum ToyColliderKind
{
    Sphere,
    Box,
    Capsule,
}
