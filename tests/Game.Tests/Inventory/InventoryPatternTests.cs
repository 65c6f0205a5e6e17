/*
 * Rules common to the inventories are checked here, mostly through the coin inventory as the
 * example. One group of tests follows a value between memory, its mirror variable and its file,
 * including refused spends, failed writes and unreadable files. Another covers settings that are
 * wrong from the start, an inventory flagged as failed, and settings that go wrong after the check
 * passed. The tests lean on Restart: it unloads the assets, which saves them, so the next open has
 * to read from disk.
 */
using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Levels;
using ToyHeap.Game.Script.Inventory;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.Inventory;

/// <summary>What every inventory shares: when it reads and writes, what a bad file or a bad setting gives.</summary>
public sealed class InventoryPatternTests : InventoryTest
{
    private UserCoinInventory Coins => Open(PlayerDataAssets.UserCoinInventory);
    private string CoinFile => DataFile("bmaonyebngasdi.data");

    [Fact]
    public void A_first_run_writes_nothing_until_a_change_and_a_second_run_reads_the_change_back()
    {
        Assert.Equal(0, Coins.GetUserCoin());
        // Reading the balance opens the asset with its default record, and that alone must not
        // create the file.
        Assert.False(File.Exists(CoinFile));

        Coins.IncreaseCoin(50);
        Assert.True(File.Exists(CoinFile));
        Assert.Equal(50, Open(PlayerDataAssets.UserCoin).Value);
        Restart();

        Assert.Equal(50, Coins.GetUserCoin());
        Assert.Equal(50, Open(PlayerDataAssets.UserCoin).Value);
    }

    [Fact]
    public void A_spend_the_balance_does_not_cover_changes_and_writes_nothing()
    {
        Coins.IncreaseCoin(50);
        var written = File.GetLastWriteTimeUtc(CoinFile);
        // With the file removed, its mere existence afterwards tells whether a spend wrote
        // anything: 51 against a balance of 50 must not bring it back, while 50 must.
        File.Delete(CoinFile);

        Coins.DecreaseCoin(51);
        Assert.False(File.Exists(CoinFile));
        Assert.Equal(50, Coins.GetUserCoin());
        Coins.DecreaseCoin(50);
        Assert.Equal(0, Coins.GetUserCoin());
        Assert.True(File.Exists(CoinFile));
        Assert.True(File.GetLastWriteTimeUtc(CoinFile) >= written);
    }

    [Fact]
    public void A_change_whose_write_failed_survives_the_reload_when_the_asset_is_loaded()
    {
        UserCoinInventory? coins = null;
        // A folder where the temporary file would go makes every write of the coin file fail.
        Directory.CreateDirectory(CoinFile + ".tmp");
        using var log = new LogLines();
        LoadScene(() =>
        {
            // The change is made while the scene is still being loaded, so the asset's own load
            // comes around the failed write. Rereading the file at that point would lose the 7,
            // since nothing reached the disk.
            coins = Coins;
            coins.IncreaseCoin(7);
        });

        Assert.Equal(7, coins!.GetUserCoin());
        Assert.Contains(log.Errors, e => e.StartsWith("Cannot Write [", StringComparison.Ordinal));
        // The line that begins with SaveJson must not appear for a write that did not happen.
        Assert.DoesNotContain(log.Lines, l => l.Message.StartsWith("SaveJson", StringComparison.Ordinal));
        // Once the blocking folder is gone, the save made on unload succeeds, so the 7 held only
        // in memory reaches the file and the next open finds it.
        Directory.Delete(CoinFile + ".tmp");
        Restart();
        Assert.Equal(7, Coins.GetUserCoin());
    }

    [Fact]
    public void A_foreign_file_gives_the_default_record_is_kept_aside_and_the_next_change_replaces_it()
    {
        File.WriteAllText(CoinFile, "not a save file");

        Assert.Equal(0, Coins.GetUserCoin());
        Coins.IncreaseCoin(3);
        Restart();

        Assert.Equal(3, Coins.GetUserCoin());
        // The unreadable content is preserved word for word beside the save, although the coin
        // file itself now holds the new record.
        Assert.Equal("not a save file", File.ReadAllText(CoinFile + ".corrupt"));
    }

    [Fact]
    public void The_save_path_is_fixed_at_first_use()
    {
        var coins = Coins;
        // Reading the path here is what fixes it; the new name set on the next line then affects
        // neither the property nor where the change is written.
        string path = coins.SavePath;
        coins.SAVE_NAME = "elsewhere.data";
        coins.IncreaseCoin(1);

        Assert.Equal(Host.DataFolder + "/bmaonyebngasdi.data", path);
        Assert.Equal(path, coins.SavePath);
        Assert.False(File.Exists(DataFile("elsewhere.data")));
    }

    /// <summary>
    /// Each row holds a function, so no asset is created while the table itself is built. Apart
    /// from the setting its text names, a row supplies what its type's check needs, so that the
    /// failure can be put down to that setting. Keep this when a check gains a new requirement, or
    /// older rows will fail for the wrong reason.
    /// </summary>
    public static TheoryData<string, Func<DataAsset>> BadSettings => new()
    {
        { "a key text with other than ASCII", () => new UserCoinInventory { KEY = "clé12345", userCoinVar = new IntegerVariable() } },
        { "an empty key text", () => new UserCoinInventory { KEY = "", userCoinVar = new IntegerVariable() } },
        { "a file name with a folder", () => new UserCoinInventory { KEY = "abc12345", SAVE_NAME = "../coins.data", userCoinVar = new IntegerVariable() } },
        { "no mirror variable", () => new UserCoinInventory { KEY = "abc12345" } },
        { "a zero refill period", () => new UserEnergyInventory { KEY = "abc12345", timeToGetOneEnergyInMinutes = 0, remainEneryVar = new IntegerVariable() } },
        { "zero levels per chest", () => new UserLevelChestInventory { KEY = "abc12345", levelCountToGetChest = 0, randomBoosterList = [new BoosterID()] } },
        { "an empty reward list", () => new UserStarChestInventory { KEY = "abc12345" } },
        { "reversed bounds", () => new UserStarChestInventory { KEY = "abc12345", randomCoinRewardAmount = new RewardRange(5, 1), randomBoosterList = [new BoosterID()] } },
        { "no booster kind", () => new UserBoosterInventory { KEY = "abc12345" } },
        { "a missing setting variable", () => new UserLuckyDrawInventory { KEY = "abc12345", freeDrawPerDayVar = new IntegerVariable() } },
        { "a zero offer duration", () => new UserLimitOfferInventory { KEY = "abc12345", offerDurationInHour = 0 } },
    };

    [Theory]
    [MemberData(nameof(BadSettings))]
    public void A_bad_setting_fails_the_check_and_the_asset_then_reads_and_writes_nothing(string what, Func<DataAsset> author)
    {
        Assets.Declare("Bad", author);

        var asset = Open<DataAsset>("Bad");
        // Unloading would save a healthy asset, so the restart gives a failed one its chance to
        // write before the folder is inspected.
        Restart();

        // The flag is read by name because the rows are different types handled here as plain data
        // assets.
        Assert.True((bool)asset.GetType().GetField("isFailedConfig")!.GetValue(asset)!, what);
        Assert.Empty(Directory.GetFiles(Host.DataFolder));
        // The name with a folder in it would land one level above the data folder, where the check
        // for an empty folder cannot see it.
        Assert.False(File.Exists(Path.Combine(Host.DataFolder, "..", "coins.data")));
    }

    [Fact]
    public void A_failed_inventory_answers_its_fixed_values()
    {
        // The flag is set by hand on assets that loaded properly, so the answers below come from
        // the flag and not from missing data. The win streak is left out because it goes on
        // working when marked failed, which its own tests cover.
        foreach (var name in PlayerDataAssets.PersistedAssets.Where(n => n != PlayerDataAssets.UserWinStreakData))
            Open<DataAsset>(name.Name).GetType().GetField("isFailedConfig")!.SetValue(Open<DataAsset>(name.Name), true);

        Assert.Equal(-1, Coins.GetUserCoin());
        Assert.Equal(-1, Open(PlayerDataAssets.UserStarInventory).GetUserStars());
        Assert.Equal(0, Open(PlayerDataAssets.UserLevelScoreInventory).GetCurrentReachLevel());
        Assert.True(Open(PlayerDataAssets.UserRemoveAdsInventory).HasPurchased());
        Assert.True(Open(PlayerDataAssets.UserWatchAdsToReviveInventory).IsReachFreeAdsToRevivePerDay());
        Assert.True(Open(PlayerDataAssets.UserLuckyDrawInventory).IsReachFreeDrawPerDay());
        Assert.False(Open(PlayerDataAssets.UserFreeGoldInventory).IsFreeCoinReady());
        Assert.True(Open(PlayerDataAssets.UserEnergyInventory).IsEmpty());
        Assert.Equal(Now, Open(PlayerDataAssets.UserLimitOfferInventory).GetEndOfferTime());
        Assert.Equal(0, Open(PlayerDataAssets.UserBoosterInventory).GetBoosterRemain(Open(PlayerDataAssets.BoosterHint)));
        Coins.IncreaseCoin(5);
        // The increase just before is ignored, so the mirror variable keeps its 0 as well.
        Assert.Equal(0, Open(PlayerDataAssets.UserCoin).Value);
    }

    [Fact]
    public void Settings_broken_after_the_check_give_neutral_answers_at_run_time_not_a_crash()
    {
        var energy = Open(PlayerDataAssets.UserEnergyInventory);
        var levelChest = Open(PlayerDataAssets.UserLevelChestInventory);
        var starChest = Open(PlayerDataAssets.UserStarChestInventory);
        var boosters = Open(PlayerDataAssets.UserBoosterInventory);
        var freeGold = Open(PlayerDataAssets.UserFreeGoldInventory);
        // One energy is spent first, 5 down to 4, so that there is room for a refill that could
        // wrongly happen.
        energy.DecreaseOneEnergy();
        energy.timeToGetOneEnergyInMinutes = 0;
        levelChest.levelCountToGetChest = 0;
        starChest.randomBoosterList.Clear();
        starChest.randomCoinRewardAmount = new RewardRange(300, 100);
        boosters.allBoosterID = [];
        freeGold.freeCoinCoolDownInMinuteVar = null;
        Clock.Advance(TimeSpan.FromHours(3));

        energy.CheckFillEneryAfterIdleTime();
        levelChest.ResetClaimAndSaveLastPreviousLevel(23);
        boosters.AddRandomBoosterAmount(3);

        // Three hours would normally give back the missing energy, but with a period of zero
        // minutes no refill is granted and the value stays 4.
        Assert.Equal(4, Open(PlayerDataAssets.UserRemainEnergy).Value);
        Assert.Equal(23, levelChest.GetPreviousBonusLevel());
        Assert.Null(starChest.GetRewardBoosterID());
        // The bounds were reversed to 300 and 100, and the answer is the second of them, 100.
        Assert.Equal(100, starChest.GetCoinReward());
        Assert.Equal(0, freeGold.FreeCoinCoolDownInMinute);
    }

    [Fact]
    public void The_reached_level_mirrors_into_the_level_variable_after_every_load_and_save()
    {
        var level = Open(PlayerDataAssets.UserLevelScoreInventory);
        var mirror = Open<IntegerVariable>(LevelAssets.UserCurrentLevel.Name);

        level.In_IncreaseCurrentLevel();
        Assert.Equal(1, mirror.Value);
        // The mirror is deliberately put out of step, so a 1 after the restart can only come from
        // the level's own saved record.
        mirror.Value = 9;
        Restart();

        Assert.Equal(1, Open(PlayerDataAssets.UserLevelScoreInventory).GetCurrentReachLevel());
        Assert.Equal(1, Open<IntegerVariable>(LevelAssets.UserCurrentLevel.Name).Value);
    }
}
