using ToyHeap.Engine;
using ToyHeap.Game.Components;
using ToyHeap.Game.Content;
using ToyHeap.Game.Scenes;
using ToyHeap.Game.Script.Inventory;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.Inventory;

/// <summary>The real game at home while its saves fail and then work again: one notice and one log line each way.</summary>
public sealed class SaveFailureNoticeTests : InventoryTest
{
    public static TheoryData<string> Breaks => ["a folder where the new file is written", "the data folder gone"];

    [Theory]
    [MemberData(nameof(Breaks))]
    public void Saving_that_fails_is_said_once_without_stopping_play_and_saving_again_is_said_once(string what)
    {
        var coins = Open(PlayerDataAssets.UserCoinInventory);
        var stars = Open(PlayerDataAssets.UserStarInventory);
        coins.IncreaseCoin(10);
        // Past the tutorial, so the start goes home.
        Open(PlayerDataAssets.UserLevelScoreInventory).IncreaseCurrentLevel();
        SceneLoader.Load(SceneNames.Start);
        Assert.True(Host.StepUntil(() => SceneLoader.ActiveSceneName == SceneNames.Home && !LoadingScreen.Instance!.IsAlreadyRunLoadingSceneProcess(), 64 * 4), "the home did not load");
        var notice = Objects.FindFirst<SaveFailureNotice>()!;
        Assert.False(notice.IsShowing);
        using var log = new LogLines();

        var undo = Break(what, coins.SavePath);
        Host.Invoke(() => coins.IncreaseCoin(5));
        Step(32);
        Assert.Equal((true, SaveFailureNotice.FailingText), (notice.IsShowing, notice.message!.Value));
        Assert.False(notice.group!.BlocksRaycasts);
        // Play goes on: the change stands in memory, and the next ones say nothing more.
        Host.Invoke(() => coins.IncreaseCoin(5));
        Assert.Equal(20, coins.GetUserCoin());
        Step((int)(SaveFailureNotice.Seconds * 64) + 32);
        Assert.False(notice.IsShowing);
        Host.Invoke(() => Open(PlayerDataAssets.UserStarInventory).IncreaseStars(1));
        Step(8);
        Assert.False(notice.IsShowing);

        undo();
        Host.Invoke(() => coins.IncreaseCoin(5));
        Step(32);
        Assert.Equal((true, SaveFailureNotice.RecoveredText), (notice.IsShowing, notice.message!.Value));

        Assert.Single(log.Lines, l => l.Message.StartsWith("Progress is not being saved", StringComparison.Ordinal));
        Assert.Single(log.Lines, l => l.Message.StartsWith("Progress is being saved again", StringComparison.Ordinal));
        // The star that could not be saved was written again with the coins.
        Assert.Equal(1, JsonFileWriter.Load<UserStarInventory.SaveForm>(stars.SavePath, stars.KEY)!.stars);
        Restart();
        Assert.Equal(25, Open(PlayerDataAssets.UserCoinInventory).GetUserCoin());
    }

    // What makes the next write of the file at path fail, and what undoes it.
    private Action Break(string what, string path)
    {
        if (what == "a folder where the new file is written")
        {
            Directory.CreateDirectory(path + ".tmp");
            return () => Directory.Delete(path + ".tmp");
        }
        var aside = Host.DataFolder + ".away";
        Directory.Move(Host.DataFolder, aside);
        return () => Directory.Move(aside, Host.DataFolder);
    }
}
