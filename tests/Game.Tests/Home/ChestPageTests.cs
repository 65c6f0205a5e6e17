/*
 * Drives the real home's chest cards and pages and checks what the player sees against what the
 * inventories hold. Most tests first put levels or stars into the inventories, then let StartHome
 * bring up the home, then open, claim or leave. Expected rewards are read from the page's own
 * fields after it has opened, since each opening rolls anew. CardShows turns a card into a string,
 * either its progress text or "full", which both chests' checks compare. The last test leaves the
 * home aside and checks only the mapper from booster kind to icon.
 */
using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Art;
using ToyHeap.Game.Scenes;
using ToyHeap.Game.Script.Home;
using ToyHeap.Game.Script.Inventory;

namespace ToyHeap.Game.Tests.Home;

/// <summary>The chests on the real home screen: their progress, the reward rolled at each opening, and the claim that pays it once.</summary>
public sealed class ChestPageTests : HomeTest
{
    /// <summary>
    /// A claimedAt of -1 means no claim was saved. A claim at 23 starts its period at 20, so level
    /// 23 shows 3/10; a claim at 0 leaves 35 far past its ten levels, and the chest stays full
    /// instead of wrapping to 5/10.
    /// </summary>
    [Theory]
    [InlineData(3, -1, "3/10")]
    [InlineData(9, -1, "9/10")]
    [InlineData(10, -1, "full")]
    [InlineData(23, 23, "3/10")]
    [InlineData(35, 0, "full")]
    public void The_level_chest_counts_the_levels_of_its_period_and_is_full_after_ten(int reached, int claimedAt, string shown)
    {
        if (claimedAt >= 0) Assets.Get(PlayerDataAssets.UserLevelChestInventory).ResetClaimAndSaveLastPreviousLevel(claimedAt);

        StartHome(reached);

        Assert.Equal(shown, LevelChestShows());
    }

    [Fact]
    public void A_full_level_chest_pays_the_reward_its_page_rolled_once_and_starts_the_next_ten_levels()
    {
        StartHome(reached: 12, coins: 10);
        Assert.Equal("full", LevelChestShows());
        var page = Objects.FindFirst<LevelChestPage>()!;

        Ui.Tap(Ui.PageButton("Level Chest Card", "Open!"));
        Assert.True(Ui.WaitForPage("Level Chest Page"));
        // These are read only once the page is open, because opening it is what rolls the reward;
        // values taken earlier would not be the ones paid.
        int coins = page._coinRewardAmount, amount = page._boosterRewardAmount;
        var kind = page._boosterRewardID!;
        int held = Assets.Get(PlayerDataAssets.UserBoosterInventory).GetBoosterRemain(kind);
        Assert.InRange(coins, 50, 150);
        Assert.InRange(amount, 1, 2);
        Assert.Equal([$"+{coins}", $"+{amount}"], [page.coinAmountText!.Value, page.boosterAmountText!.Value]);
        Assert.Same(Assets.Get(HomeAssets.BoosterToSpriteMapper).GetSprite(kind), page.boosterIconImage!.Sprite);

        Ui.Tap(Ui.PageButton("Level Chest Page", "Open"));
        Ui.Tap(Ui.PageButton("Level Chest Page", "Claim"));
        // A second claim straight after the tap, while the page may still be closing. The totals
        // below hold only if it pays nothing more.
        page.In_OnPressClaim();

        Assert.True(Host.StepUntil(() => !Ui.Page("Level Chest Page")!.CacheCanvas.Enabled, 64), "the page stayed open");
        Assert.Equal(10 + coins, Ui.Coins);
        Assert.Equal(held + amount, Assets.Get(PlayerDataAssets.UserBoosterInventory).GetBoosterRemain(kind));
        // Twelve levels less the ten just claimed leave 2; the surplus levels carry over into the
        // next period.
        Assert.Equal("2/10", LevelChestShows());
    }

    [Fact]
    public void Opening_a_chest_page_again_rolls_again_and_the_claim_pays_the_last_roll()
    {
        StartHome(reached: 10);
        var page = Objects.FindFirst<LevelChestPage>()!;
        var rolls = new List<int>();
        // Calls the page's open handler directly, so six rolls happen with no claim between them.
        for (int i = 0; i < 6; i++)
        {
            page.In_OnPageOpen();
            rolls.Add(page._coinRewardAmount);
        }

        page.In_OnPressClaim();

        Assert.True(rolls.Distinct().Count() > 1, "every opening rolled the same reward");
        // Equality with the last roll alone also shows that the five earlier rolls left nothing in
        // the wallet.
        Assert.Equal(rolls[^1], Ui.Coins);
    }

    [Fact]
    public void The_stars_earned_count_into_the_star_chest_which_is_full_at_its_capacity_and_a_claim_empties_it()
    {
        // 980 stars go into the chest first and 20 stay pending, so the chest is 20 short of its
        // capacity of 1000 until the home counts them in. Moving after the second call would leave
        // nothing to count.
        StarChest.AddStarsUserHasEarnMoreFromLevels(980);
        StarChest.MoveStarEarnedToSavedAndResetEarnedStarToZero();
        StarChest.AddStarsUserHasEarnMoreFromLevels(20);

        StartHome(reached: 1);
        // The pending stars are counted in over several frames, so the card is polled for up to
        // 128 frames rather than read at once.
        Assert.True(Host.StepUntil(() => StarChestShows() == "full", 64 * 2), $"the chest shows {StarChestShows()}");
        Assert.Equal((1000, 0), (StarChest.GetStarSavedInChest(), StarChest.GetStarUserHasEarnMoreInLevels()));

        Ui.Tap(Ui.PageButton("Star Chest Card", "Open!"));
        Assert.True(Ui.WaitForPage("Star Chest Page"));
        int coins = Objects.FindFirst<StarChestPage>()!._coinRewardAmount;
        Ui.Tap(Ui.PageButton("Star Chest Page", "Open"));
        Ui.Tap(Ui.PageButton("Star Chest Page", "Claim"));

        Assert.InRange(coins, 100, 300);
        Assert.Equal((coins, "0/1000"), (Ui.Coins, StarChestShows()));
        Assert.Equal("0/1000", StarChestShows());
        Assert.Equal((0, 0), (StarChest.GetStarSavedInChest(), StarChest.GetStarUserHasEarnMoreInLevels()));
    }

    [Fact]
    public void Leaving_home_while_the_stars_count_in_keeps_them_pending_and_logs_no_error()
    {
        Assets.Get(PlayerDataAssets.UserStarChestInventory).AddStarsUserHasEarnMoreFromLevels(40);
        using var log = new ErrorLog();
        // With two levels reached, the start scene leads to the home; a new player would be sent
        // to the tutorial instead.
        for (int i = 0; i < 2; i++) Assets.Get(PlayerDataAssets.UserLevelScoreInventory).IncreaseCurrentLevel();
        SceneLoader.Load(SceneNames.Start);
        Assert.True(Host.StepUntil(() => SceneLoader.ActiveSceneName == SceneNames.Home, 64 * 4));
        // Eight frames let the count begin but not finish, so the scene change below interrupts
        // it.
        Step(8);

        LoadScene(() => { });
        // Runs on well after the home is gone, so that anything still counting would show up as an
        // error or as moved stars.
        Step(64 * 3);

        Assert.Equal((0, 40), (StarChest.GetStarSavedInChest(), StarChest.GetStarUserHasEarnMoreInLevels()));
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// Each number picks both a booster and its sprite by index. The second case names kind 1 twice
    /// and leaves out 2 and 3: the config is marked failed, yet kind 1 still finds its icon and
    /// kind 3 gives null.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2, 3 }, false)]
    [InlineData(new[] { 0, 1, 1 }, true)]
    public void The_booster_icons_name_each_kind_once_and_a_kind_without_an_icon_shows_none(int[] kinds, bool failed)
    {
        var all = new[] { PlayerDataAssets.BoosterExtraTime, PlayerDataAssets.BoosterMagnet, PlayerDataAssets.BoosterHint, PlayerDataAssets.BoosterShuffle };
        var key = new AssetKey<Script.Game.BoosterToSpriteMapper>("Test Icons", () => new Script.Game.BoosterToSpriteMapper
        {
            data = [.. kinds.Select(k => new Script.Game.BoosterToSpriteMapper.BoosterAndSprite { boosterID = Assets.Get(all[k]), sprite = GameSprites.All[k] })],
        });
        Assets.Declare(key);

        var mapper = Assets.Get(key);

        Assert.Equal(failed, mapper.isFailedConfig);
        Assert.Same(GameSprites.All[1], mapper.GetSprite(Assets.Get(all[1])));
        Assert.Equal(kinds.Contains(3), mapper.GetSprite(Assets.Get(all[3])) != null);
        Assert.Null(mapper.GetSprite(null));
    }

    // Looked up at each use: a scene change may reload the asset.
    private static UserStarChestInventory StarChest => Assets.Get(PlayerDataAssets.UserStarChestInventory);

    private string LevelChestShows() => CardShows("Level Chest Card");

    private string StarChestShows() => CardShows("Star Chest Card");

    /// <summary>
    /// Reads a card by whether its "In Progress" child is active: if so, the first text under it,
    /// such as "3/10"; if not, "full", which is this helper's own word and not text from the card.
    /// Single makes a missing or doubled card name fail the test.
    /// </summary>
    private static string CardShows(string card)
    {
        var root = Objects.FindAll<RectTransform>().Single(r => r.SceneObject.Name == card);
        var progress = root.Find("In Progress")!;
        return progress.SceneObject.ActiveSelf ? progress.SceneObject.GetComponentInChildren<Text>()!.Value : "full";
    }
}
