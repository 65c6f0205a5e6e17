/*
 * Covers the two chests: how stars wait as pending and move into the star chest, where the level
 * chest's next period starts, and which values the reward rolls can give. The arithmetic tests set
 * or change the stored state, and some restart before reading, so their result must also have been
 * saved. The roll tests draw 200 times and compare the set of distinct values with the expected
 * one.
 */
using ToyHeap.Game.Content;
using ToyHeap.Game.Script.Inventory;

namespace ToyHeap.Game.Tests.Inventory;

/// <summary>The star chest's room and moves, the level chest's periods, and the rolls of both on the seeded generator.</summary>
public sealed class ChestTests : InventoryTest
{
    private UserStarChestInventory StarChest => Open(PlayerDataAssets.UserStarChestInventory);
    private UserLevelChestInventory LevelChest => Open(PlayerDataAssets.UserLevelChestInventory);

    /// <summary>
    /// The room is 1000 less the stars in the chest and the pending ones. In the first row 1000 -
    /// 990 - 0 = 10, so 10 of the 25 are taken; in the third 480 are free and all 30 fit, giving
    /// 120 + 30 = 150.
    /// </summary>
    [Theory]
    [InlineData(990, 0, 25, 10)]   // only the room left
    [InlineData(990, 10, 5, 10)]   // no room: nothing
    [InlineData(400, 120, 30, 150)]
    [InlineData(1200, 0, 5, 0)]    // over capacity already: the room is negative, nothing added
    public void Pending_stars_fill_only_the_room_left_in_the_chest(int inChest, int pending, int add, int expectedPending)
    {
        StarChest._data = new() { starInChest = inChest, starEarnMoreFromLevels = pending };

        StarChest.AddStarsUserHasEarnMoreFromLevels(add);
        Restart();

        Assert.Equal(expectedPending, StarChest.GetStarUserHasEarnMoreInLevels());
    }

    [Fact]
    public void Moving_pending_stars_fills_the_chest_and_opening_it_keeps_the_pending_ones()
    {
        // Moving adds the pending stars to the saved ones, 400 + 120 = 520, and clears them. The
        // 30 earned afterwards survive the opening, which empties only the saved stars, and the
        // next move brings them in.
        StarChest._data = new() { starInChest = 400, starEarnMoreFromLevels = 120 };
        StarChest.MoveStarEarnedToSavedAndResetEarnedStarToZero();
        Assert.Equal((520, 0), (StarChest.GetStarSavedInChest(), StarChest.GetStarUserHasEarnMoreInLevels()));

        StarChest.AddStarsUserHasEarnMoreFromLevels(30);
        StarChest.ResetSavedStars();
        Assert.Equal((0, 30), (StarChest.GetStarSavedInChest(), StarChest.GetStarUserHasEarnMoreInLevels()));
        StarChest.MoveStarEarnedToSavedAndResetEarnedStarToZero();
        Assert.Equal(30, StarChest.GetStarSavedInChest());
    }

    /// <summary>
    /// The start is the reached level less its remainder by ten: 23 - 3 = 20, 9 - 9 = 0, and -7 -
    /// (-7) = 0.
    /// </summary>
    [Theory]
    [InlineData(23, 20)]
    [InlineData(30, 30)]
    [InlineData(9, 0)]
    [InlineData(-7, 0)] // the remainder keeps the sign of the level
    public void Claiming_the_level_chest_starts_the_next_period_at_a_whole_multiple(int reached, int expected)
    {
        LevelChest.ResetClaimAndSaveLastPreviousLevel(reached);
        Restart();

        Assert.Equal(expected, LevelChest.GetPreviousBonusLevel());
        Assert.True(LevelChest.IsClaimedPreviousBonus());
    }

    /// <summary>
    /// With equal bounds the booster roll, despite its excluded upper bound, still gives the lower
    /// bound, 2, and not an empty result.
    /// </summary>
    [Theory]
    [InlineData(1, 3, new[] { 1, 2, 3 }, new[] { 1, 2 })] // coins include the upper bound, booster amounts do not
    [InlineData(2, 2, new[] { 2 }, new[] { 2 })]
    [InlineData(2, 5, new[] { 2, 3, 4, 5 }, new[] { 2, 3, 4 })]
    public void The_rolls_cover_their_bounds(int x, int y, int[] coins, int[] boosters)
    {
        var chest = StarChest;
        chest.randomCoinRewardAmount = new RewardRange(x, y);
        chest.randomBoosterAmountReward = new RewardRange(x, y);

        // With at most four possible values, 200 rolls all but rule out that one is missed by
        // chance.
        var coinRolls = Enumerable.Range(0, 200).Select(_ => chest.GetCoinReward()).Distinct().Order();
        var boosterRolls = Enumerable.Range(0, 200).Select(_ => chest.GetBoosterRewardAmount()).Distinct().Order();

        Assert.Equal(coins, coinRolls);
        Assert.Equal(boosters, boosterRolls);
    }

    [Fact]
    public void The_reward_kind_is_any_kind_of_the_list()
    {
        // Sorted by name, so the expected list has to be in alphabetical order too.
        var kinds = Enumerable.Range(0, 200).Select(_ => LevelChest.GetRewardBoosterID()!.Name).Distinct().Order();

        Assert.Equal([PlayerDataAssets.BoosterExtraTime.Name, PlayerDataAssets.BoosterHint.Name, PlayerDataAssets.BoosterMagnet.Name, PlayerDataAssets.BoosterShuffle.Name], kinds);
    }
}
