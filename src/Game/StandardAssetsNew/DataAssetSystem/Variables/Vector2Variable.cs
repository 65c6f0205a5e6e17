using System.Numerics;
using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>A shared 2D vector; every set notifies. Often a range, x to y.</summary>
public class Vector2Variable : StructVariable<Vector2>
{
    /// <summary>A uniformly random float between the value's x and y, both ends included.</summary>
    public float RandomBetweenXY() => GameRandom.Range(_value.X, _value.Y);
}
