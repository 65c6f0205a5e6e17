/*
 * Pins down the arithmetic behind level data: how many toy kinds a level uses, which stored level
 * an index leads to, and how many seconds a level lasts. Storage builds numbered levels and by
 * default runs CheckConfig, whose verdict is kept in isFailedConfig; tests of broken lists skip
 * that call to see who else notices.
 */
using ToyHeap.Engine;
using ToyHeap.Game.Script.Game;

namespace ToyHeap.Game.Tests.Game;

public class LevelCatalogueTests : GameHostTest
{
    /// <summary>
    /// The share is rounded up: 50 % of 7 is 3.5 and gives 4, 33 % of 3 is 0.99 and gives 1, 34 %
    /// of 3 is 1.02 and gives 2.
    /// </summary>
    [Theory]
    [InlineData(40, 10, 4)]
    [InlineData(50, 7, 4)]
    [InlineData(100, 12, 12)]
    [InlineData(10, 1, 1)]
    [InlineData(33, 3, 1)]
    [InlineData(34, 3, 2)]
    [InlineData(70, 10, 7)]
    [InlineData(100, 0, 0)]
    public void The_kind_count_is_the_share_of_the_sets_taken_up(int percent, int triads, int kinds)
    {
        var level = new LevelData { percentSkinToUsed = percent, toyTriadCount = triads };

        Assert.Equal(kinds, level.GetSkinCountToUse());
    }

    [Fact]
    public void Over_the_authorable_range_the_kind_count_is_the_exact_ceiling()
    {
        for (int percent = 10; percent <= 100; percent++)
            for (int triads = 1; triads <= 200; triads++)
            {
                // Integer ceiling, free of floating-point error: 34 % of 3 is (102 + 99) / 100 =
                // 2, while an exact 100 stays 1.
                int exact = (percent * triads + 99) / 100;
                Assert.True(exact == LevelData.CountKinds(percent, triads), $"{percent} % of {triads}");
            }
    }

    /// <summary>
    /// Past the end an index maps to repeatFrom + (index - repeatFrom) % (count - repeatFrom). With
    /// 100 levels repeating from 20, index 179 gives 20 + 159 % 80 = 99 and 180 wraps to 20.
    /// Negative indices give the first level, and int.MaxValue must not overflow.
    /// </summary>
    [Theory]
    [InlineData(100, 20, 0, 0)]
    [InlineData(100, 20, 99, 99)]
    [InlineData(100, 20, 100, 20)]
    [InlineData(100, 20, 101, 21)]
    [InlineData(100, 20, 179, 99)]
    [InlineData(100, 20, 180, 20)]
    [InlineData(100, 20, -5, 0)]
    [InlineData(5, 0, 5, 0)]
    [InlineData(5, 0, 12, 2)]
    [InlineData(5, 4, 5, 4)]
    [InlineData(5, 4, 9, 4)]
    [InlineData(1, 0, int.MaxValue, 0)]
    [InlineData(7, 3, int.MaxValue, 3 + (int.MaxValue - 3) % 4)]
    public void Indices_past_the_end_run_through_the_repeating_tail(int count, int repeatFrom, int index, int expected)
    {
        var storage = Storage(count, repeatFrom);

        Assert.False(storage.isFailedConfig);
        Assert.Same(storage.allLevelData[expected], storage.GetLevelData(index));
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 9)]
    [InlineData(5, -1)]
    [InlineData(0, 0)]
    public void A_tail_outside_the_list_fails_the_check_and_no_level_is_answered(int count, int repeatFrom)
    {
        // The factory leaves the storage unchecked, so a set flag below shows that fetching the
        // asset ran the check.
        Assets.Declare("Levels", () => Storage(count, repeatFrom, check: false));
        var storage = Assets.Get<LevelDataStorage>("Levels");

        Assert.True(storage.isFailedConfig);
        Assert.Null(storage.GetLevelData(0));
        Assert.Null(storage.GetLevelData(count + 3));
        Assert.Equal(0, storage.GetMaxLevel());
    }

    [Fact]
    public void A_missing_level_fails_the_check()
    {
        var storage = Storage(3, 0, check: false);
        storage.allLevelData[1] = null;

        Assert.True(storage.CheckConfig());
        // The same list without the gap passes, so the missing entry alone causes the failure.
        Assert.False(Storage(3, 0, check: false).CheckConfig());
    }

    /// <summary>
    /// Repeating from 4 in a list of 4 leaves a tail of length zero, and a remainder by zero would
    /// throw. GetLevelData must therefore look at the range itself and not rely on the flag.
    /// </summary>
    [Fact]
    public void A_failed_tail_never_divides_even_when_the_verdict_was_not_stored()
    {
        var storage = Storage(4, 4, check: false);

        Assert.False(storage.isFailedConfig);
        Assert.Null(storage.GetLevelData(9));
    }

    /// <summary>
    /// An override above zero replaces sets times seconds, and the minimum applies to both: 20 is
    /// raised to 30. Five sets at 7.5 s make 37.5, which the cast cuts to 37.
    /// </summary>
    [Theory]
    [InlineData(90, 12, 3f, 0, 90)]
    [InlineData(0, 12, 7.5f, 0, 90)]
    [InlineData(0, 12, 7.5f, 100, 100)]
    [InlineData(0, 5, 7.5f, 30, 37)]
    [InlineData(20, 5, 7.5f, 30, 30)]
    [InlineData(0, 4, 7.5f, 30, 30)]
    public void The_level_time_is_its_override_or_the_time_per_set_and_never_below_the_minimum(
        int overrideTime, int triads, float perTriad, int minimum, int seconds)
    {
        var level = new LevelData { overrideLevelTime = overrideTime, toyTriadCount = triads };

        Assert.Equal(seconds, (int)ToySpawner.LevelTime(level, perTriad, minimum));
    }

    /// <summary>
    /// Level i has i + 1 triads, so the entries differ in content as well as by reference.
    /// </summary>
    private static LevelDataStorage Storage(int count, int repeatFrom, bool check = true)
    {
        var storage = new LevelDataStorage { repeatFromLevel = repeatFrom };
        for (int i = 0; i < count; i++) storage.allLevelData.Add(new LevelData { toyTriadCount = i + 1, percentSkinToUsed = 50 });
        if (check) storage.CheckConfig();
        return storage;
    }
}
