using ToyHeap.Engine;

namespace ToyHeap.Game.Script.Inventory;

/// <summary>The bounds of a reward roll, lowest (x) first. A reversed pair is a configuration error and rolls its smaller bound.</summary>
public struct RewardRange
{
    public int x;
    public int y;

    public RewardRange(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    public readonly bool IsOrdered => x <= y;

    /// <summary>A whole number from x to y, both included.</summary>
    public readonly int RollInclusive()
    {
        if (x >= y) return Math.Min(x, y);
        return y == int.MaxValue ? GameRandom.Range(x, y) : GameRandom.Range(x, y + 1);
    }

    /// <summary>A whole number from x up to but not including y; x itself when the bounds are equal.</summary>
    public readonly int RollExclusive() => x >= y ? Math.Min(x, y) : GameRandom.Range(x, y);
}
