namespace ToyHeap.Game.Content.Levels;

/// <summary>
/// The authored levels, from a few sets of three to a full play area, and their time settings. After the last
/// level the game repeats the tail from <see cref="RepeatFrom"/>, which holds the largest piles.
/// </summary>
public static class LevelList
{
    /// <summary>Seconds of level time per set of three.</summary>
    public const float TimePerTriad = 6f;

    /// <summary>The shortest level time, in seconds.</summary>
    public const int MinLevelTime = 60;

    /// <summary>First index of the repeating tail.</summary>
    public const int RepeatFrom = 12;

    /// <summary>Each level's sets of three, the share of them in percent that gives its kinds, and a fixed time (0: none).</summary>
    public static readonly (int Triads, int Percent, int OverrideTime)[] Levels =
    [
        (3, 100, 0),
        (4, 100, 0),
        (5, 100, 0),
        (6, 100, 0),
        (8, 80, 0),
        (10, 70, 0),
        (12, 60, 0),
        (14, 55, 0),
        (15, 50, 0),
        (16, 55, 0),
        (18, 50, 0),
        (20, 50, 0),
        (22, 50, 0),
        (24, 50, 0),
        (26, 50, 0),
        (28, 45, 0),
        (30, 45, 0),
        (20, 60, 90),
        (32, 45, 0),
        (34, 45, 0),
        (36, 45, 0),
        (38, 45, 0),
        (40, 45, 0),
        (30, 50, 0),
        (42, 45, 0),
    ];

    /// <summary>The index of the level with the most sets of three (the first of them).</summary>
    public static int LargestLevel()
    {
        int largest = 0;
        for (int i = 1; i < Levels.Length; i++)
            if (Levels[i].Triads > Levels[largest].Triads) largest = i;
        return largest;
    }
}
