using ToyHeap.Game.Content.Levels;
using Xunit.Abstractions;

namespace ToyHeap.Game.Tests.Level;

/// <summary>
/// Levels of the catalogue played from the game's first scene by the pile player, three seeds each. Here a sample:
/// the first level, the tenth, the one with a fixed time, the largest and the first of the repeating tail; the
/// bench's "catalogue" plays every level and the tail's first ten the same way.
/// </summary>
public sealed class CataloguePlayTests(ITestOutputHelper output)
{
    private static readonly int[] Seeds = [1, 2, 3];

    public static TheoryData<float, int[], int> Paces => new()
    {
        // A person's pace wins every level with time to spare.
        { PilePlayer.PersonsPace, [0, 9, 17, LevelList.LargestLevel(), LevelList.Levels.Length], 15 },
    };

    [Theory]
    [MemberData(nameof(Paces))]
    public void Sampled_levels_are_won_for_every_seed(float secondsPerTap, int[] levels, int leastTimeLeft)
    {
        var rows = levels.SelectMany(level => Seeds.Select(seed => CataloguePlay.Play(level, seed, secondsPerTap))).ToList();
        string table = CataloguePlay.Table(rows);
        output.WriteLine(table);

        Assert.True(rows.TrueForAll(row => row.Won && row.TimeLeft >= leastTimeLeft),
            $"not every level was won with {leastTimeLeft} s left at a tap every {secondsPerTap} s:\n{table}");
    }
}
