using ToyHeap.Game.Content.Levels;
using Xunit.Abstractions;

namespace ToyHeap.Game.Tests.Level;

/// <summary>
/// Levels of the catalogue played from the game's first scene by the pile player, three seeds each. Here a sample;
/// the bench's "catalogue" plays every level and the first ten of the repeating tail the same way.
/// </summary>
public sealed class CataloguePlayTests(ITestOutputHelper output)
{
    private const float SlowPace = 1.5f;
    private static readonly int[] Seeds = [1, 2, 3];

    public static TheoryData<float, int[], int> Paces => new()
    {
        // A person's pace wins every level with time to spare: the first, the tenth, a quick one and the largest.
        { PilePlayer.PersonsPace, [0, 9, 17, LevelList.LargestLevel()], 15 },
        // A slow pace still wins the early levels: the one with least time a toy and the tenth.
        { SlowPace, [5, 9], 1 },
    };

    [Theory]
    [MemberData(nameof(Paces))]
    public void Sampled_levels_are_won_for_every_seed_from_heaps_that_hide_toys(float secondsPerTap, int[] levels, int leastTimeLeft)
    {
        var rows = levels.SelectMany(level => Seeds.Select(seed => CataloguePlay.Play(level, seed, secondsPerTap))).ToList();
        string table = CataloguePlay.Table(rows);
        output.WriteLine(table);

        Assert.True(rows.TrueForAll(row => row.Won && row.TimeLeft >= leastTimeLeft),
            $"not every level was won with {leastTimeLeft} s left at a tap every {secondsPerTap} s:\n{table}");
        // From the tenth level on the heap hides toys at the start, the largest heap most.
        Assert.True(rows.TrueForAll(row => row.HiddenAtStart >= LeastHidden(row.Level)), $"a heap hides too little:\n{table}");
    }

    private static float LeastHidden(int level) => level == LevelList.LargestLevel() ? 0.3f : level >= 9 ? 0.15f : 0f;
}
