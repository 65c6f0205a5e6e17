/*
 * Win and lose events raised in a scene reach the streak data through a saver component, and the
 * record is then followed across a restart. A second test marks a streak as failed and shows that,
 * unlike the other inventories, it still loads and saves.
 */
using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Script.Inventory;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.Inventory;

/// <summary>The win streak fed by the level's win and lose events, across runs.</summary>
public sealed class WinStreakTests : InventoryTest
{
    private UserWinStreakData Streak => Open(PlayerDataAssets.UserWinStreakData);

    [Fact]
    public void Wins_count_up_a_loss_keeps_the_count_and_the_next_run_reads_both()
    {
        var win = new GameEvent();
        var lose = new GameEvent();
        LoadScene(() =>
        {
            var saver = new SceneObject("Streak").AddComponent<SaveUserWinStreakData>();
            saver.winStreakData = Streak;
            saver.userWinEvent = win;
            saver.userLoseEvent = lose;
        });

        for (int i = 0; i < 5; i++) win.Raise();
        lose.Raise();
        // A loss clears only the last-play flag; the five wins stay counted, so the next win below
        // makes six.
        Assert.Equal((5, false), (Streak.Data.winStreakCount, Streak.IsLastPlayWasWin()));
        Restart();
        Assert.Equal((5, false), (Streak.Data.winStreakCount, Streak.IsLastPlayWasWin()));

        Streak.OnUserWinLevel();
        Streak.OnUserRateGame();
        Assert.Equal((6, true, true), (Streak.Data.winStreakCount, Streak.Data.isLastPlayWin, Streak.Data.hasUserRatedGame));
    }

    [Fact]
    public void A_streak_marked_failed_still_reads_its_file_on_first_use_and_saves()
    {
        Streak.OnUserWinLevel();
        Restart();
        Assets.Declare("FailedStreak", () => new UserWinStreakData { saveNameDevice = "b3t44obx1x.data", KEY = "" });

        var failed = Open<UserWinStreakData>("FailedStreak");
        failed.KEY = Streak.KEY;
        // The asset was declared so that its check fails. It now gets the working key, and
        // clearing the loaded data makes the next access to Data read the file, where the first
        // streak left a count of 1.
        failed._data = null;

        Assert.True(failed.isFailedConfig);
        Assert.Equal(1, failed.Data.winStreakCount);
        failed.OnUserWinLevel();
        Assert.Equal(2, JsonFileWriter.Load<UserWinStreakData.SaveForm>(DataFile("b3t44obx1x.data"), Streak.KEY)!.winStreakCount);
    }
}
