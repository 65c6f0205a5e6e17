/*
 * Checks how booster counts are loaded, saved, mirrored into count variables and bought with
 * coins. The file tests take the inventory's key, restart, write their own encrypted file and then
 * touch Boosters, whose first use after the restart reads that file; writing it later would miss
 * the load. The remaining tests start from a new player's resources and change them through the
 * inventory or the buy button.
 */
using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Script.Inventory;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.Inventory;

/// <summary>Booster counts by kind: the starting resources, the file's names, the mirrors and the buy button.</summary>
public sealed class BoosterInventoryTests : InventoryTest
{
    private const string File = "x4bnq8ufzo3w.data";

    /// <summary>
    /// Looked up again at each use instead of being kept in a field, so after a restart the tests
    /// get the inventory loaded from the file and not the earlier one.
    /// </summary>
    private UserBoosterInventory Boosters => Open(PlayerDataAssets.UserBoosterInventory);
    private static BoosterID Kind(AssetKey<BoosterID> key) => Assets.Get(key);

    [Fact]
    public void A_new_player_gets_the_starting_resources_written_at_once()
    {
        Assert.Equal(2, Boosters.GetBoosterRemain(Kind(PlayerDataAssets.BoosterHint)));
        Assert.Equal(2, Open(PlayerDataAssets.HintBoosterCount).Value);
        // Nothing has been saved explicitly; opening the inventory for a new player is enough to
        // create the file.
        Assert.True(System.IO.File.Exists(DataFile(File)));
    }

    [Fact]
    public void Unknown_and_repeated_names_in_the_file_are_dropped_and_the_first_count_stands()
    {
        // The key is taken while an inventory is open, because the file must be in place before
        // Boosters is used again.
        string key = Boosters.KEY;
        Restart();
        var record = new UserBoosterInventory.SaveForm
        {
            data =
            [
                new() { name = PlayerDataAssets.BoosterHint.Name, count = 5 },
                new() { name = "BoosterRenamed", count = 9 },
                new() { name = PlayerDataAssets.BoosterHint.Name, count = 1 },
                new() { name = "boosterhint", count = 4 },
            ],
        };
        JsonFileWriter.Save(record, DataFile(File), key);

        // The first hint entry wins with 5, so the later 1 is ignored. Names are compared with
        // case, so "boosterhint" counts as unknown, and its 4 is lost like the 9.
        Assert.Equal(5, Boosters.GetBoosterRemain(Kind(PlayerDataAssets.BoosterHint)));
        // A kind absent from an existing file has 0, not the starting count of a new player.
        Assert.Equal(0, Boosters.GetBoosterRemain(Kind(PlayerDataAssets.BoosterMagnet)));
        // Adding 0 changes no count but makes the inventory write its file, which is then read
        // back to see the cleaned list.
        Boosters.AddBooster(Kind(PlayerDataAssets.BoosterMagnet), 0);
        var saved = JsonFileWriter.Load<UserBoosterInventory.SaveForm>(DataFile(File), Boosters.KEY)!;
        // The kind from the file stays first and the missing kinds are appended after it, so a
        // name survives once and unknown ones are gone.
        Assert.Equal([PlayerDataAssets.BoosterHint.Name, PlayerDataAssets.BoosterExtraTime.Name, PlayerDataAssets.BoosterMagnet.Name, PlayerDataAssets.BoosterShuffle.Name],
            saved.data.Select(d => d.name));
    }

    [Theory]
    [InlineData("{\"data\":null}")]
    [InlineData("{\"data\":[null,{\"count\":3},{\"name\":null}]}")]
    public void A_file_with_empty_entries_gives_the_kinds_it_names_and_no_crash(string json)
    {
        string key = Boosters.KEY;
        Restart();
        // Written as raw JSON, because these nulls and missing names are awkward to build from the
        // record; it is encrypted with the inventory's key so that loading can read it.
        System.IO.File.WriteAllBytes(DataFile(File), JsonFileWriter.Encrypt(System.Text.Encoding.UTF8.GetBytes(json), key));
        using var log = new LogLines();

        // The file exists, so the starting 2 hints are not given even though it holds no usable
        // entry.
        Assert.Equal(0, Boosters.GetBoosterRemain(Kind(PlayerDataAssets.BoosterHint)));
        Assert.Empty(log.Errors);
        // Shows that the list is still usable after such a load, not just readable.
        Boosters.AddBooster(Kind(PlayerDataAssets.BoosterHint), 1);
        Assert.Equal(1, Boosters.GetBoosterRemain(Kind(PlayerDataAssets.BoosterHint)));
    }

    [Fact]
    public void Every_mirroring_passes_a_count_through_zero_and_a_deduct_stops_at_zero()
    {
        var heard = new List<int>();
        var magnet = Open(PlayerDataAssets.MagnetBoosterCount);
        var hint = Open(PlayerDataAssets.HintBoosterCount);
        // Takes the single starting magnet before the listeners are attached, so the next deduct
        // begins at 0 and the list records that one alone.
        Boosters.DeductBooster(Kind(PlayerDataAssets.BoosterMagnet), 1);
        hint.OnValueChangedWithParaHandler += (_, now) => heard.Add(now);
        // The offset of 100 tells the two variables apart in one list: a magnet change to 0 would
        // appear as 100.
        magnet.OnValueChangedWithParaHandler += (_, now) => heard.Add(100 + now);

        Boosters.DeductBooster(Kind(PlayerDataAssets.BoosterMagnet), 1);

        Assert.Equal(0, magnet.Value);
        Assert.Equal(0, Boosters.GetBoosterRemain(Kind(PlayerDataAssets.BoosterMagnet)));
        // The magnet stays at 0, so it hears nothing; the hint hears 0 and then its 2.
        Assert.Equal([0, 2], heard);
    }

    [Fact]
    public void Random_boosters_go_to_known_kinds_and_the_buy_button_spends_coins_only_when_they_cover_the_price()
    {
        Boosters.AddRandomBoosterAmount(6);
        AssetKey<BoosterID>[] kinds = [PlayerDataAssets.BoosterExtraTime, PlayerDataAssets.BoosterMagnet, PlayerDataAssets.BoosterHint, PlayerDataAssets.BoosterShuffle];
        // The kinds drawn are random, so the sum is checked: 6 starting boosters plus 6 make 12. A
        // draw of any other kind would leave it short.
        Assert.Equal(1 + 1 + 2 + 2 + 6, kinds.Sum(k => Boosters.GetBoosterRemain(Kind(k))));

        var coins = Open(PlayerDataAssets.UserCoinInventory);
        coins.IncreaseCoin(250);
        Open(PlayerDataAssets.SelectedBooster).Value = Kind(PlayerDataAssets.BoosterShuffle);
        // Read after the random boosters were added, since some of them may be shuffles.
        int shuffles = Boosters.GetBoosterRemain(Kind(PlayerDataAssets.BoosterShuffle));
        var outcomes = new List<string>();
        BuyBoosterByCoinButton? button = null;
        // The button is built and wired inside the scene's build callback, so its references are
        // in place once the scene runs.
        LoadScene(() =>
        {
            button = new SceneObject("Buy").AddComponent<BuyBoosterByCoinButton>();
            button.userBoosterInventory = Boosters;
            button.userCoinInventory = coins;
            button.selectedBoosterIDVar = Open(PlayerDataAssets.SelectedBooster);
            button.boosterPriceVar = Open(PlayerDataAssets.BoosterPrice);
            button.notEnoughCoinEvent.Add(() => outcomes.Add("short"));
            button.buySuccessEvent.Add(() => outcomes.Add("bought"));
        });

        // The first press takes 200 of the 250 coins. The second finds 50, reports "short" and
        // changes neither coins nor boosters.
        Host.Invoke(button!.In_OnPressButton);
        Host.Invoke(button.In_OnPressButton);

        Assert.Equal(["bought", "short"], outcomes);
        Assert.Equal(50, coins.GetUserCoin());
        Assert.Equal(shuffles + 1, Boosters.GetBoosterRemain(Kind(PlayerDataAssets.BoosterShuffle)));
    }
}
