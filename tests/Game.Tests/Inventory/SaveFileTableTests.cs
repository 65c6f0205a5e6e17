/*
 * Opens each saved inventory asset for the first time and checks what ends up on disk. The table
 * pairs each asset with its file name, its key length and the exact JSON expected; one test
 * decrypts the files with .NET's own AES, another compares the folder's contents with the table.
 * Further tests look up generated JSON for each record type and compare the stored date-time form
 * with .NET's. Assets are reached by name, and their file name and key are mostly read by
 * reflection, so renaming those fields breaks the tests as surely as changing the stored data.
 */
using System.Security.Cryptography;
using System.Text;
using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Script.Inventory;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.Inventory;

/// <summary>The save files as they lie on disk: names, keys, every default record byte for byte, and the date-time form.</summary>
public sealed class SaveFileTableTests : InventoryTest
{
    // 10:00 at UTC+1 on 5 March 2026 is 09:00 UTC; the local-clock form sets bit 63 over the UTC ticks.
    private static readonly long NowStamp = new DateTime(2026, 3, 5, 9, 0, 0).Ticks | long.MinValue;
    /// <summary>
    /// The limit offer's end: two days after NowStamp's instant, with the same bit 63 set.
    /// </summary>
    private static readonly long In48Hours = new DateTime(2026, 3, 7, 9, 0, 0).Ticks | long.MinValue;

    /// <summary>
    /// Asset name, file name, key length, then the decrypted text. The text is compared as a whole
    /// string, so the order of the members, the spacing and the way booleans are written count as
    /// much as the values. Only the key's length is listed; the key itself comes from the asset.
    /// </summary>
    public static TheoryData<string, string, int, string> Table => new()
    {
        { PlayerDataAssets.UserCoinInventory.Name, "bmaonyebngasdi.data", 12, "{\"coin\":0}" },
        { PlayerDataAssets.UserLevelScoreInventory.Name, "kq7vmd2rtle9.data", 12, "{\"reachedLevel\":0}" },
        { PlayerDataAssets.UserStarInventory.Name, "bsftasgjgb67345.data", 11, "{\"stars\":0}" },
        { PlayerDataAssets.UserPiggyBankInventory.Name, "frthcdaS.data", 11, "{\"coin\":0}" },
        { PlayerDataAssets.UserRemoveAdsInventory.Name, "jhevsdffadfd.data", 9, "{\"purchased\":false}" },
        { PlayerDataAssets.UserBoosterInventory.Name, "x4bnq8ufzo3w.data", 12,
            "{\"data\":[{\"name\":\"BoosterExtraTime\",\"count\":1},{\"name\":\"BoosterMagnet\",\"count\":1},{\"name\":\"BoosterHint\",\"count\":2},{\"name\":\"BoosterShuffle\",\"count\":2}]}" },
        { PlayerDataAssets.UserEnergyInventory.Name, "ghdajyykfdsf.data", 11, $"{{\"lastDeductEnergy\":{NowStamp},\"energyRemain\":5}}" },
        { PlayerDataAssets.UserUnlimitEnergyInventory.Name, "rtubasdfq3y7.data", 10, "{\"unlimitEnergyTime\":0}" },
        { PlayerDataAssets.UserStarChestInventory.Name, "hjeiorjanfuava.data", 11, "{\"starInChest\":0,\"starEarnMoreFromLevels\":0}" },
        { PlayerDataAssets.UserLevelChestInventory.Name, "sfgtjjjfafd.data", 8, "{\"previousBonusLevel\":0,\"claimed\":true}" },
        { PlayerDataAssets.UserFreeGoldInventory.Name, "fgadfhdfsdf.data", 10,
            $"{{\"lastTimeClaimFreeCoin\":{NowStamp},\"adsSaveDate\":{NowStamp},\"adsWatchedCount\":0,\"isFreeCoinReady\":true}}" },
        { PlayerDataAssets.UserLuckyDrawInventory.Name, "madfubeqbyaf.data", 12, $"{{\"saveDateBinary\":{NowStamp},\"freeDrawUsed\":0,\"adsWatchedCount\":0}}" },
        { PlayerDataAssets.UserWatchAdsToReviveInventory.Name, "sffgag64567.data", 11, $"{{\"saveDateBinary\":{NowStamp},\"adsWatchedCount\":0}}" },
        { PlayerDataAssets.UserDailyRewardInventory.Name, "fgarujyfabnm.data", 13, $"{{\"lastClaimRewardDate\":{NowStamp},\"claimProgress\":0,\"isClaimedCurrentDay\":false}}" },
        { PlayerDataAssets.UserLimitOfferInventory.Name, "fg4y4677ywret7.data", 11, $"{{\"offerEndTime\":{In48Hours}}}" },
        { PlayerDataAssets.UserWinStreakData.Name, "b3t44obx1x.data", 7,
            "{\"winStreakCount\":0,\"isLastPlayWin\":false,\"isUserChooseNeverRateGame\":false,\"hasUserRatedGame\":false}" },
    };

    /// <summary>
    /// The file is looked up by the table's name, not the asset's own, so an asset that starts
    /// saving under another name fails here when its file is read.
    /// </summary>
    [Theory]
    [MemberData(nameof(Table))]
    public void A_first_run_writes_the_default_record_in_its_own_file_under_its_key(string asset, string file, int keyLength, string json)
    {
        // The key is taken from the opened asset before the restart; the file is read only after
        // it.
        var (_, key) = FileAndKey(Open<DataAsset>(asset));
        Restart();

        // Lower-case letters and digits are one byte each in ASCII, so the key's length in
        // characters is also its length in bytes, which the padding below relies on.
        Assert.Equal(keyLength, key.Length);
        Assert.Matches("^[a-z0-9]+$", key);
        // Read with a plain AES call, so the container cannot drift without this failing.
        using var aes = Aes.Create();
        // AES takes keys of 16, 24 or 32 bytes. Padding to 32 makes it AES-256: a 12-character key
        // gets 20 fillers. ECB uses no initialisation vector, so the whole file is cipher text,
        // and any header added to it would break this read.
        aes.Key = Encoding.ASCII.GetBytes(key.PadRight(32, JsonFileWriter.KeyFiller));
        Assert.Equal(json, Encoding.UTF8.GetString(aes.DecryptEcb(File.ReadAllBytes(DataFile(file)), PaddingMode.PKCS7)));
    }

    /// <summary>
    /// Checks the set of files from both sides: what lies in the data folder, subfolders included,
    /// and what the assets say of themselves.
    /// </summary>
    [Fact]
    public void The_sixteen_assets_keep_their_records_in_sixteen_files_and_nowhere_else()
    {
        // Opening is what gives an asset its first record, so one that is skipped here would have
        // no file to find.
        foreach (var name in PlayerDataAssets.PersistedAssets) Open<DataAsset>(name.Name);
        Restart();

        // A file saved twice keeps its previous record beside it as NAME.bak.
        var files = Directory.GetFiles(Host.DataFolder, "*", SearchOption.AllDirectories).Select(Path.GetFileName)
            .Where(f => !f!.EndsWith(".bak", StringComparison.Ordinal)).Order().ToArray();
        // Both lists are sorted and compared as arrays, so a missing, an extra or a renamed file
        // fails. Then two assets sharing one file would give 15 distinct names instead of 16.
        Assert.Equal(Table.Select(row => (string)row[1]).Order().ToArray(), files);
        Assert.Equal(16, PlayerDataAssets.PersistedAssets.Select(n => FileAndKey(Open<DataAsset>(n.Name)).File).Distinct().Count());
        Assert.All(PlayerDataAssets.PersistedAssets, n => Assert.False(IsFailed(Open<DataAsset>(n.Name)), n + " failed its check"));
    }

    [Fact]
    public void Every_record_is_read_and_written_by_json_code_made_at_build_time()
    {
        // A record left out would still be stored (by reflection), so only this notices it.
        foreach (var name in PlayerDataAssets.PersistedAssets)
        {
            // GetTypeInfo gives null for a type the generated context does not cover, which is
            // what the next line looks for.
            var record = RecordType(Open<DataAsset>(name.Name).GetType());
            Assert.True(SaveRecordsJson.Default.GetTypeInfo(record) != null, $"{name}: {record} has no generated JSON");
        }
    }

    /// <summary>
    /// Climbs the base types until it meets PersistedRecordAsset&lt;T&gt; and returns its T. The
    /// asset's own class need not be generic; the search goes on through its ancestors.
    /// </summary>
    private static Type RecordType(Type asset)
    {
        for (var type = asset; type != null; type = type.BaseType)
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(PersistedRecordAsset<>)) return type.GetGenericArguments()[0];
        // Reached once the climb passes object, whose base is null. Throwing names the asset at
        // fault instead of handing a null type to the caller.
        throw new InvalidOperationException($"{asset} keeps no record");
    }

    /// <summary>
    /// Each time is checked twice: in the machine's own zone against .NET's ToBinary and
    /// FromBinary, and in the test's fixed zone against the formula written out, so the result does
    /// not hang on where the test runs.
    /// </summary>
    [Theory]
    [InlineData(2026, 3, 5, 10, 0, true)]
    [InlineData(2026, 7, 1, 0, 30, true)]
    [InlineData(1, 1, 1, 0, 30, false)] // in a zone east of UTC, the UTC ticks are negative: they wrap as .NET wraps them
    [InlineData(9999, 12, 31, 23, 0, true)]
    public void The_stored_date_time_is_what_DateTime_ToBinary_gives_a_local_time(int year, int month, int day, int hour, int minute, bool inRange)
    {
        // The Local kind matters: ToBinary turns only local times into UTC ticks with bit 63 set,
        // and would store an unspecified one as it stands.
        var local = new DateTime(year, month, day, hour, minute, 0, DateTimeKind.Local);

        long stored = BinaryDateTime.FromLocal(local, TimeZoneInfo.Local);

        Assert.Equal(local.ToBinary(), stored);
        Assert.Equal(DateTime.FromBinary(stored), BinaryDateTime.ToLocal(stored, TimeZoneInfo.Local), TimeSpan.Zero);
        long east = BinaryDateTime.FromLocal(local, Zone);
        // Zone is an hour ahead of UTC, in July too, so the UTC ticks are an hour less. The mask
        // keeps the low 62 bits and bit 63 is then set. For 00:30 on the first day of year 1,
        // 18,000,000,000 ticks less 36,000,000,000 is negative, and the mask wraps it; that row is
        // therefore not read back.
        Assert.Equal((local.Ticks - TimeSpan.TicksPerHour) & 0x3FFF_FFFF_FFFF_FFFF | long.MinValue, east);
        if (inRange) Assert.Equal(local, BinaryDateTime.ToLocal(east, Zone));
    }

    /// <summary>
    /// Zero must give DateTime.MinValue itself, not 01:00 on that day as adding the zone's hour
    /// would. The other two hold ticks that are, or become with that hour, greater than
    /// DateTime.MaxValue can hold, and must stop there.
    /// </summary>
    [Theory]
    [InlineData(0L, false)] // a stamp never set
    [InlineData(long.MaxValue, true)]
    [InlineData(long.MinValue | 3155378975999999999L, true)] // the last instant in UTC, an hour past the last date here
    public void A_stored_date_time_out_of_range_reads_as_an_end_of_the_range_not_a_failure(long stored, bool last)
    {
        Assert.Equal(last ? DateTime.MaxValue : DateTime.MinValue, BinaryDateTime.ToLocal(stored, Zone));
    }

    /// <summary>
    /// The win streak's members are read directly. The others must have public fields named
    /// SAVE_NAME and KEY: GetField finds no private ones, and a missing field ends in a null
    /// reference, not a failed assertion.
    /// </summary>
    private static (string File, string Key) FileAndKey(DataAsset asset) => asset switch
    {
        UserWinStreakData streak => (streak.saveNameDevice, streak.KEY),
        _ => ((string)asset.GetType().GetField("SAVE_NAME")!.GetValue(asset)!, (string)asset.GetType().GetField("KEY")!.GetValue(asset)!),
    };

    /// <summary>
    /// Also needs a public field, isFailedConfig, holding a bool.
    /// </summary>
    private static bool IsFailed(DataAsset asset) => (bool)asset.GetType().GetField("isFailedConfig")!.GetValue(asset)!;
}
