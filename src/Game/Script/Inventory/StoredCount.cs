namespace ToyHeap.Game.Script.Inventory;

/// <summary>
/// Keeps a stored count in its range: a file may hold any number, and a sum that would pass the top of an int
/// stops there instead of turning negative.
/// </summary>
public static class StoredCount
{
    /// <summary><paramref name="count"/> held between 0 and <paramref name="max"/> (a max below 0 counts as 0).</summary>
    public static int Clamp(long count, int max = int.MaxValue) => (int)Math.Clamp(count, 0, Math.Max(max, 0));

    /// <summary><paramref name="count"/> plus <paramref name="amount"/>, held between 0 and <paramref name="max"/>.</summary>
    public static int Add(int count, long amount, int max = int.MaxValue) => Clamp(count + amount, max);
}
