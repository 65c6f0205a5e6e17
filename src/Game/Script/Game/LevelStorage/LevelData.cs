using ToyHeap.Engine;

namespace ToyHeap.Game.Script.Game;

/// <summary>One level: how many sets of three toys its pile holds, what share of them sets the number of kinds, and an optional fixed time.</summary>
public class LevelData : DataAsset
{
    /// <summary>Sets of three toys in the pile.</summary>
    public int toyTriadCount;

    /// <summary>Share of the sets, in percent (10 to 100), that gives the number of toy kinds.</summary>
    public int percentSkinToUsed;

    /// <summary>The level time in seconds when above 0; otherwise it follows from the number of sets.</summary>
    public int overrideLevelTime;

    /// <summary>The number of toy kinds the level asks for, before the cap by the templates available.</summary>
    public int GetSkinCountToUse() => CountKinds(percentSkinToUsed, toyTriadCount);

    /// <summary>
    /// <paramref name="percent"/> of <paramref name="triads"/>, taken up to the next whole number. Single
    /// precision, percentage scaled first, so the count agrees with the exact ceiling over 10..100 %.
    /// </summary>
    internal static int CountKinds(int percent, int triads) => (int)MathF.Ceiling(percent * 0.01f * triads);
}
