using System.Numerics;

namespace ToyHeap.Game.Content.Art;

/// <summary>
/// A shape as the signed distance, in pixels, from a point to its edge: negative inside, positive outside.
/// </summary>
public delegate float SignedDistance(Vector2 point);
