using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Scenes;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.Inventory;

/// <summary>Damaged save files: each loads as the default record (or its backup), logs one error, is kept aside, and the game starts.</summary>
public sealed class DamagedFileTests : InventoryTest
{
    public static TheoryData<string> Damage => ["empty", "truncated", "random bytes", "wrong key", "json of the wrong shape", "json null", "50 MB of noise"];

    [Theory]
    [MemberData(nameof(Damage))]
    public void Every_damaged_file_loads_as_the_default_logs_one_error_is_kept_aside_and_the_game_starts(string damage)
    {
        var files = WriteEveryFile();
        var random = new Random(7);
        // 50 MB in every file would be 800 MB on disk: the noise goes into the level file alone.
        var damaged = damage == "50 MB of noise" ? files.Where(f => f.Name == PlayerDataAssets.UserLevelScoreInventory.Name).ToList() : files;
        foreach (var (_, path, key) in damaged)
        {
            var valid = File.ReadAllBytes(path);
            byte[] bytes = damage switch
            {
                "empty" => [],
                "truncated" => valid[..^3],
                "random bytes" => RandomBytes(random, 64),
                "wrong key" => JsonFileWriter.Encrypt(JsonFileWriter.Decrypt(valid, key), "n0tth3k3y"),
                "json of the wrong shape" => JsonFileWriter.Encrypt("[1,2,3]"u8.ToArray(), key),
                "json null" => JsonFileWriter.Encrypt("null"u8.ToArray(), key),
                _ => RandomBytes(random, 50 << 20),
            };
            File.WriteAllBytes(path, bytes);
            File.Delete(JsonFileWriter.BackupPath(path));
        }
        using var log = new LogLines();

        foreach (var (name, _, _) in files) Open<DataAsset>(name);

        Assert.Equal(damaged.Count, log.Errors.Count());
        Assert.All(damaged, f => Assert.Single(log.Errors, e => e.Contains(f.Path, StringComparison.Ordinal)));
        Assert.All(damaged, f => Assert.True(File.Exists(JsonFileWriter.CorruptPath(f.Path)), f.Name));
        Assert.Equal(0, Open(PlayerDataAssets.UserLevelScoreInventory).GetCurrentReachLevel());
        if (damaged.Count > 1) Assert.Equal(0, Open(PlayerDataAssets.UserCoinInventory).GetUserCoin());

        // Back to a new player, whose game starts in the tutorial.
        SceneLoader.Load(SceneNames.Start);
        Assert.True(Host.StepUntil(() => SceneLoader.ActiveSceneName == SceneNames.Tutorial, 64 * 8), "the tutorial never loaded");
        Step(64);
        Assert.Equal(damaged.Count, log.Errors.Count());
        Assert.Equal("Lvl 1", Objects.FindFirst<Components.PlayedLevelText>()!.displayText!.Value);
    }

    [Fact]
    public void A_damaged_file_with_a_backup_loads_the_backup()
    {
        var coins = Open(PlayerDataAssets.UserCoinInventory);
        coins.IncreaseCoin(10);
        coins.IncreaseCoin(5);
        Restart();
        File.WriteAllBytes(coins.SavePath, [0x42]);
        using var log = new LogLines();

        Assert.Equal(15, Open(PlayerDataAssets.UserCoinInventory).GetUserCoin());
        Assert.Single(log.Errors);
        Assert.Equal([0x42], File.ReadAllBytes(JsonFileWriter.CorruptPath(coins.SavePath)));
    }

    // Every asset with a change, so every file holds a record that is not the default one.
    private List<(string Name, string Path, string Key)> WriteEveryFile()
    {
        Open(PlayerDataAssets.UserCoinInventory).IncreaseCoin(40);
        Open(PlayerDataAssets.UserLevelScoreInventory).IncreaseCurrentLevel();
        var files = PlayerDataAssets.PersistedAssets.Select(name =>
        {
            dynamic asset = Open<DataAsset>(name.Name);
            return (name.Name, (string)asset.SavePath, (string)asset.KEY);
        }).ToList();
        Restart();
        return files;
    }

    private static byte[] RandomBytes(Random random, int length)
    {
        var bytes = new byte[length];
        random.NextBytes(bytes);
        return bytes;
    }
}
