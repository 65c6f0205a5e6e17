using System.Diagnostics;
using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Scenes;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.Inventory;

/// <summary>Damaged save files: each loads as the default record (or its backup), logs one error, is kept aside, and the game starts.</summary>
public sealed class DamagedFileTests : InventoryTest
{
    /// <summary>
    /// These texts select the damage in the switch below. A new one without its own arm would fall
    /// into the last, which writes 50 MB of noise, and into all the files.
    /// </summary>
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
        // Two saves with different totals show which one the backup holds: 15 is the state after
        // the last save, 10 would be the one before.
        coins.IncreaseCoin(10);
        coins.IncreaseCoin(5);
        Restart();
        File.WriteAllBytes(coins.SavePath, [0x42]);
        using var log = new LogLines();

        Assert.Equal(15, Open(PlayerDataAssets.UserCoinInventory).GetUserCoin());
        Assert.Single(log.Errors);
        // The file kept aside must hold the damaged byte itself, not the restored record.
        Assert.Equal([0x42], File.ReadAllBytes(JsonFileWriter.CorruptPath(coins.SavePath)));
    }

    public static TheoryData<string> NotAFile => ["a pipe", "a link to /dev/zero", "a folder", "a 2 GB sparse file"];

    [Theory]
    [MemberData(nameof(NotAFile))]
    public void What_is_not_a_save_file_is_kept_aside_unread_and_the_game_starts_quickly_from_the_untouched_backups(string what)
    {
        var files = WriteEveryFile(withBackups: true);
        var backups = files.ToDictionary(f => f.Path, f => File.ReadAllBytes(JsonFileWriter.BackupPath(f.Path)));
        foreach (var (_, path, _) in files)
        {
            File.Delete(path);
            PutInPlace(what, path);
        }
        using var log = new LogLines();

        SceneLoader.Load(SceneNames.Start);

        // The backups hold a player past the tutorial, so the start goes home; a pipe opened would wait here for good.
        Assert.True(Host.StepUntil(() => SceneLoader.ActiveSceneName == SceneNames.Home, 64 * 2), "the home did not load within 2 s");
        Assert.Equal(40, Open(PlayerDataAssets.UserCoinInventory).GetUserCoin());
        Assert.Equal(1, Open(PlayerDataAssets.UserLevelScoreInventory).GetCurrentReachLevel());
        // The home does not use every record; the rest read theirs when a page of theirs opens.
        foreach (var (name, _, _) in files) Open<DataAsset>(name);
        Assert.All(files, f => Assert.Equal(backups[f.Path], File.ReadAllBytes(JsonFileWriter.BackupPath(f.Path))));
        Assert.All(files, f => Assert.True(PlainFile.IsOccupied(JsonFileWriter.CorruptPath(f.Path)), f.Name + " was not kept aside"));
        Assert.All(files, f => Assert.Single(log.Errors, e => e.Contains(f.Path + "]", StringComparison.Ordinal)));
    }

    private static void PutInPlace(string what, string path)
    {
        switch (what)
        {
            case "a pipe":
                using (var mkfifo = Process.Start("mkfifo", [path]))
                {
                    mkfifo.WaitForExit();
                    Assert.Equal(0, mkfifo.ExitCode);
                }
                break;
            case "a link to /dev/zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
            case "a folder": Directory.CreateDirectory(Path.Combine(path, "inside")); break;
            default:
                using (var sparse = new FileStream(path, FileMode.CreateNew)) sparse.SetLength(2L << 30);
                break;
        }
    }

    // Every asset with a change, so every file holds a record that is not the default one.
    // With backups, every file is written twice, so the one before the last stands beside it.
    private List<(string Name, string Path, string Key)> WriteEveryFile(bool withBackups = false)
    {
        Open(PlayerDataAssets.UserCoinInventory).IncreaseCoin(40);
        Open(PlayerDataAssets.UserLevelScoreInventory).IncreaseCurrentLevel();
        var files = PlayerDataAssets.PersistedAssets.Select(name =>
        {
            dynamic asset = Open<DataAsset>(name.Name);
            return (name.Name, (string)asset.SavePath, (string)asset.KEY);
        }).ToList();
        Restart();
        if (!withBackups) return files;
        foreach (var (name, _, _) in files) Open<DataAsset>(name);
        Restart();
        return files;
    }

    /// <summary>
    /// Draws from the caller's generator, so successive files get different noise within one run.
    /// </summary>
    private static byte[] RandomBytes(Random random, int length)
    {
        var bytes = new byte[length];
        random.NextBytes(bytes);
        return bytes;
    }
}
