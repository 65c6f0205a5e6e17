using System.Numerics;

namespace ToyHeap.Engine;

/// <summary>A press or a release written by the backend, with where it happened.</summary>
internal readonly record struct PointerEdge(Vector2 Position, bool Pressed);
