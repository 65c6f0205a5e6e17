/*
 * Runs crafted save records through the real game and checks each value twice, once loaded and
 * once saved again. Rows builds a table whose delegates write a record, read it back through its
 * asset, and save and reread its file. The main test restarts, writes the files, starts the game
 * up to the home, reads the loaded values, wins one level through the pages and then reads the
 * files. That order matters, because an asset saves when it unloads, so a file written before the
 * restart could be overwritten. A separate theory checks the arithmetic of coins, stars and
 * boosters without any scene.
 */
using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Scenes;
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.Script.Inventory;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.Inventory;

/// <summary>
/// Save files with values no game writes (crafted, or from a clock set forward): what the real game loads from
/// them, and what it saves after a won level.
/// </summary>
public sealed class CraftedSaveTests : InventoryTest
{
    /// <summary>
    /// The largest count an int holds: one more added without a check would wrap to a negative
    /// number.
    /// </summary>
    private const int Top = int.MaxValue;
    private const int Highest = LevelDataStorage.HighestReachableLevel;

    /// <summary>
    /// One crafted record: what the game is to read from it, and what its file holds after a won level once the
    /// record is saved, as the exit would save it.
    /// </summary>
    private sealed record Row(string What, Action Craft, Func<long> Loaded, long ExpectLoaded, Func<long> Saved, long ExpectSaved);

    private readonly FakePointer _pointer;
    private readonly PageDriver _pages;
    /// <summary>
    /// Set by the event subscribed to in the constructor and never cleared here, so it can announce
    /// only the first level of a test instance.
    /// </summary>
    private bool _ready;

    public CraftedSaveTests()
    {
        _pointer = new FakePointer(Host, Frame);
        _pages = new PageDriver(Host, _pointer);
        var ready = Open(GameAssets.ReadyForUserToInputEvent);
        // The subscription below sits on this very instance, and the test goes through a restart
        // and several scene loads before the level raises the event, so the asset has to stay
        // loaded.
        Assets.KeepAlive(ready);
        ready.Subscribe(() => _ready = true);
    }

    /// <summary>
    /// Opened on each use and not kept in a field, since a restart unloads the asset and a kept
    /// reference would be to the old one.
    /// </summary>
    private static UserBoosterInventory Boosters => Open(PlayerDataAssets.UserBoosterInventory);
    private static BoosterID Magnet => Open(PlayerDataAssets.BoosterMagnet);
    private static BoosterID Hint => Open(PlayerDataAssets.BoosterHint);

    /// <summary>
    /// To be called before the restart: each Craft opens its asset to learn the path and key, and
    /// the asset then has to unload before the crafted file is written.
    /// </summary>
    private List<Row> Rows()
    {
        long future = BinaryDateTime.FromLocal(Now.AddDays(30));
        // Some rows fold two values into one number. The boosters add up to Top only if -1 loads
        // as 0; kept as -1 it would give Top - 1, and the long cast keeps the sum from
        // overflowing. The star chest puts its stars above the last four digits, so 1000 held and
        // 0 extra give 10,000,000. Energy answers 0 when empty, and its saved stamp gives sign 0
        // only when it equals the clock's present time. The claim a month ahead gives 0 when its
        // date is pulled back to now and its count raised to 0.
        return
        [
            // Only one record of each file: the coins at the top, the stars below 0, and so on.
            Craft("coins at int.MaxValue", PlayerDataAssets.UserCoinInventory, new UserCoinInventory.SaveForm { coin = Top },
                c => c.GetUserCoin(), Top, f => f.coin, Top),
            Craft("stars at -1000, then the win's 4", PlayerDataAssets.UserStarInventory, new UserStarInventory.SaveForm { stars = -1000 },
                s => s.GetUserStars(), 0, f => f.stars, 4),
            Craft("piggy bank at -1, then the level's 30", PlayerDataAssets.UserPiggyBankInventory, new UserPiggyBankInventory.SaveForm { coin = -1 },
                p => p.GetCurrentCoin(), 0, f => f.coin, 30),
            Craft("reached level at int.MaxValue, then a win", PlayerDataAssets.UserLevelScoreInventory, new UserLevelScoreInventory.SaveForm { reachedLevel = Top },
                l => l.GetCurrentReachLevel(), Highest, f => f.reachedLevel, Highest),
            Craft("energy at -1000 with the stamp long.MaxValue", PlayerDataAssets.UserEnergyInventory,
                new UserEnergyInventory.SaveForm { energyRemain = -1000, lastDeductEnergy = long.MaxValue },
                e => e.IsEmpty() ? 0 : 1, 0, f => Math.Sign(BinaryDateTime.ToLocal(f.lastDeductEnergy).CompareTo(Now)), 0),
            Craft("boosters at int.MaxValue and -1", PlayerDataAssets.UserBoosterInventory,
                new UserBoosterInventory.SaveForm { data = [new() { name = Magnet.Name, count = Top }, new() { name = Hint.Name, count = -1 }] },
                b => (long)b.GetBoosterRemain(Magnet) + b.GetBoosterRemain(Hint), Top, f => f.data.Sum(d => (long)d.count), Top),
            Craft("unlimited energy ending at long.MaxValue", PlayerDataAssets.UserUnlimitEnergyInventory, new UserUnlimitEnergyInventory.SaveForm { unlimitEnergyTime = long.MaxValue },
                u => u.IsInUnlimitEnergyDuration() ? 1 : 0, 1, f => f.unlimitEnergyTime == long.MaxValue ? 1 : 0, 1),
            Craft("a free-coin claim a month ahead", PlayerDataAssets.UserFreeGoldInventory,
                new UserFreeGoldInventory.SaveForm { lastTimeClaimFreeCoin = future, adsSaveDate = future, adsWatchedCount = -1000, isFreeCoinReady = false },
                g => (long)(g.GetLastTimeClaimFreeCoin() - Now).TotalMinutes + g.AdsWatchedCount, 0, f => f.adsWatchedCount, 0),
            Craft("a wheel day a month ahead with -1 spins used", PlayerDataAssets.UserLuckyDrawInventory,
                new UserLuckyDrawInventory.SaveForm { saveDateBinary = future, freeDrawUsed = -1, adsWatchedCount = Top },
                d => d.GetFreeDrawUsedCount() + (long)d.GetAdsWatchedCount(), Top, f => f.freeDrawUsed, 0),
            Craft("a star chest over its capacity", PlayerDataAssets.UserStarChestInventory,
                new UserStarChestInventory.SaveForm { starInChest = 5000, starEarnMoreFromLevels = -3 },
                c => c.GetStarSavedInChest() * 10_000L + c.GetStarUserHasEarnMoreInLevels(), 1000 * 10_000L, f => f.starEarnMoreFromLevels, 0),
            Craft("a level chest begun at level int.MaxValue", PlayerDataAssets.UserLevelChestInventory, new UserLevelChestInventory.SaveForm { previousBonusLevel = Top },
                c => c.GetPreviousBonusLevel(), Highest, f => f.previousBonusLevel, Highest),
            Craft("a win streak at int.MaxValue, then a win", PlayerDataAssets.UserWinStreakData, new UserWinStreakData.SaveForm { winStreakCount = Top },
                w => w.Data.winStreakCount, Top, f => f.winStreakCount, Top),
            Craft("an offer ending in ten years", PlayerDataAssets.UserLimitOfferInventory,
                new UserLimitOfferInventory.SaveForm { offerEndTime = BinaryDateTime.FromLocal(Now.AddYears(10)) },
                o => (long)(o.GetEndOfferTime() - Now).TotalHours, 48, f => (long)(BinaryDateTime.ToLocal(f.offerEndTime) - Now).TotalHours, 48),
        ];
    }

    [Fact]
    public void Crafted_values_load_in_range_and_a_won_level_saves_them_in_range()
    {
        var rows = Rows();
        // Unloads the assets that Rows opened; their saving is over before the crafted records
        // replace the files.
        Restart();
        foreach (var row in rows) row.Craft();
        using var log = new LogLines();

        SceneLoader.Load(SceneNames.Start);
        // The scene's name alone is not enough: WinALevel starts its own load through the same
        // LoadingScreen, so this one must have finished.
        Assert.True(Host.StepUntil(() => SceneLoader.ActiveSceneName == SceneNames.Home && !LoadingScreen.Instance!.IsAlreadyRunLoadingSceneProcess(), 64 * 4),
            "the home did not load: a reached level out of range may send a player to the tutorial");
        // ToList makes the reads happen here, before the win changes the values; a lazy query
        // would run them only at the assertion. Each value is paired with its row's What, so a
        // mismatch names the record.
        var loaded = rows.Select(r => (r.What, r.Loaded())).ToList();
        WinALevel();
        var saved = rows.Select(r => (r.What, r.Saved())).ToList();

        Assert.Equal(rows.Select(r => (r.What, r.ExpectLoaded)).ToList(), loaded);
        Assert.Equal(rows.Select(r => (r.What, r.ExpectSaved)).ToList(), saved);
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// Top + 300 would wrap and has to stay at Top, while Top - 1 + 1 reaches it exactly. 5 - 10
    /// gives 0 and not -5, and 10 + 5 is the plain case that no limit touches.
    /// </summary>
    [Theory]
    [InlineData(Top, 300, Top)]
    [InlineData(Top - 1, 1, Top)]
    [InlineData(5, -10, 0)]
    [InlineData(0, int.MinValue, 0)]
    [InlineData(10, 5, 15)]
    public void Every_sum_of_a_count_saturates_and_none_goes_below_zero(int start, int amount, int expected)
    {
        var coins = Open(PlayerDataAssets.UserCoinInventory);
        var stars = Open(PlayerDataAssets.UserStarInventory);
        // Coins and stars get their start by replacing the record, while the boosters are emptied
        // and then given it through AddBooster.
        coins._data = new() { coin = start };
        stars._data = new() { stars = start };
        Boosters.ResetAllBooster();
        Boosters.AddBooster(Magnet, start);

        coins.IncreaseCoin(amount);
        stars.IncreaseStars(amount);
        Boosters.AddBooster(Magnet, amount);

        Assert.Equal((expected, expected, expected), (coins.GetUserCoin(), stars.GetUserStars(), Boosters.GetBoosterRemain(Magnet)));
        // Taking Top from any expected count, such as 15, would go far below zero, so the
        // deduction has to stop at 0.
        Boosters.DeductBooster(Magnet, Top);
        Assert.Equal(0, Boosters.GetBoosterRemain(Magnet));
    }

    // The level scene straight from the home (its play gate is not what is tested), won, its stars claimed and
    // the win chain's pages passed to the level-clear page, whose Home leads back.
    private void WinALevel()
    {
        Host.Invoke(() => LoadingScreen.Instance!.Load(SceneNames.Level));
        Assert.True(Host.StepUntil(() => _ready, 64 * 12), "the level never started");
        // Set before the win is raised, as this is the 4 that the stars row expects in its file:
        // -1000 loads as 0, and 0 + 4 is saved.
        Open(ComboAssets.LevelStarCollected).Value = 4;
        Host.Invoke(Open(GameAssets.GameWinEvent).Raise);
        Assert.True(_pages.WaitUntilOpen("Claim Reward Page", 64 * 10), "Claim Reward Page never opened");
        _pages.Tap("Claim Button");
        // The piggy bank page may come before the level-clear page, so the wait ends on whichever
        // is ready first. A timeout is not asserted here; the wait for the level-clear page below
        // reports it.
        bool clear = Host.StepUntil(() => PageDriver.FindPage("Level Clear Page") is { } clearPage && PageDriver.TakesInput(clearPage)
            || PageDriver.FindButton("Piggy Bank Level Page", "Later") is { IsActiveAndEnabled: true }, 64 * 20);
        if (clear && PageDriver.FindButton("Piggy Bank Level Page", "Later") is { IsActiveAndEnabled: true }) _pages.Tap(PageDriver.FindButton("Piggy Bank Level Page", "Later")!);
        Assert.True(_pages.WaitUntilOpen("Level Clear Page", 64 * 20), "the win chain never ended on the level-clear page");
        _pages.Tap(PageDriver.FindButton("Level Clear Page", "Home")!);
        Assert.True(Host.StepUntil(() => SceneLoader.ActiveSceneName == SceneNames.Home, 64 * 20), "the win chain never went home");
    }

    /// <summary>
    /// Builds a row around one asset. Path and key are taken now as plain strings, so writing the
    /// file needs no loaded asset; the other delegates open the asset by key when they run and so
    /// get the instance loaded from the crafted file.
    /// </summary>
    private Row Craft<TAsset, TRecord>(string what, AssetKey<TAsset> key, TRecord record, Func<TAsset, long> loaded, long expectLoaded,
        Func<TRecord, long> saved, long expectSaved)
        where TAsset : PersistedRecordAsset<TRecord> where TRecord : class, new()
    {
        var asset = Open(key);
        string path = asset.SavePath, text = asset.KEY;
        return new Row(what,
            () => JsonFileWriter.Save(record, path, text),
            () => loaded(Open(key)), expectLoaded,
            () =>
            {
                // Saves what the running game holds, then reads the file directly, so that the
                // expectation is about the stored record and not about what a getter would
                // correct.
                Open(key).SaveToDisk();
                return saved(JsonFileWriter.Load<TRecord>(path, text)!);
            }, expectSaved);
    }
}
