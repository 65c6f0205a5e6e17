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

    /// <summary>
    /// Each level's sets of three, the share of them in percent that gives its kinds, and a fixed time (0: none).
    /// The first ten give six seconds a set; from there the time a set shrinks towards under four seconds while
    /// the heaps grow deeper and the kinds more, with a short, quick level now and then. Level 20 asks for more
    /// kinds than it can have at first: when the tail plays it again past level 30, the last group's toys join.
    /// </summary>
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
        (16, 50, 0),
        (20, 45, 0),
        (22, 45, 120),
        (24, 45, 125),
        (26, 45, 130),
        (28, 45, 135),
        (30, 45, 140),
        (32, 45, 145),
        (34, 45, 150),
        (24, 60, 90),
        (36, 45, 155),
        (40, 60, 165),
        (42, 45, 170),
        (44, 55, 175),
        (46, 45, 180),
        (36, 55, 140),
        (50, 48, 185),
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
