/*
 * Derives a pixel rectangle's corners and centre from its stored corner and size, and tests points
 * against it.
 */
using System.Numerics;

namespace ToyHeap.Engine;

/// <summary>A rectangle in pixels, origin at the bottom-left.</summary>
public readonly record struct PixelRect(float X, float Y, float Width, float Height)
{
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);
    /// <summary>
    /// Both edges count as inside: X 0 with Width 10 accepts 0 and 10, so adjoining rectangles
    /// share their border.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;
}
