using ToyHeap.Engine;

namespace ToyHeap.Game.Content.Toys;

/// <summary>One kind of toy as art and physics: its mesh, the simple solids of its collider, and its mass.</summary>
public sealed record ToyShape(string Name, Mesh Mesh, IReadOnlyList<ToyColliderPart> Colliders, float Mass);
