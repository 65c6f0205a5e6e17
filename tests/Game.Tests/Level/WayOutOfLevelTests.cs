/*
 * Checks where the player ends up, and what it costs, when a real level is left by the pause page,
 * by winning or by the back key. The tests start a level through the base class, bring up the
 * wanted screen by taps or by raising the win event directly, and then wait for a scene name or a
 * top page. Lives, reached level and win streak are read afresh from the player data assets, so a
 * value needed for comparison is stored before the step that may change it.
 */
using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Scenes;

namespace ToyHeap.Game.Tests.Level;

/// <summary>
/// The real level's ways out: home from the pause page, the win chain's level-clear page on to the next level, and
/// the back key on each of the level's screens.
/// </summary>
public sealed class WayOutOfLevelTests : LevelRoadTest
{
    private const string Pause = "Pause Page";
    private const string LevelClear = "Level Clear Page";

    public WayOutOfLevelTests()
    {
        // Leaving a failed level may show a test interstitial; this player watches it to its end.
        var interstitial = TestAds.Current.Admob.Script(AdFormat.Interstitial);
        interstitial.Viewer = TestAdViewer.WatchesToEnd;
        // Half a second keeps the ad well inside the twelve seconds that the scene waits allow.
        interstitial.CountdownSeconds = 0.5f;
    }

    private static int Lives => Assets.Get(PlayerDataAssets.UserRemainEnergy).Value;
    private static int Reached => Assets.Get(PlayerDataAssets.UserLevelScoreInventory).GetCurrentReachLevel();
    private static Script.Inventory.UserWinStreakData Streak => Assets.Get(PlayerDataAssets.UserWinStreakData);

    /// <summary>
    /// The text must lie under both the header and the named part, so a part of the same name on a
    /// page is not picked up. Single throws if two texts fit.
    /// </summary>
    private static string HeaderText(string part) =>
        Objects.FindAll<Text>().Single(t => PageDriver.IsUnder(t.Transform, "Header") && PageDriver.IsUnder(t.Transform, part)).Value;

    /// <summary>
    /// The frame stepped after the press lets the game read it before the test goes on.
    /// </summary>
    private void PressBack()
    {
        Host.GetSystem<InputSystem>().State.PressBack();
        Step();
    }

    private void OpenPause()
    {
        Pointer.Tap(((RectTransform)PageDriver.Button("Pause Button").Transform).ScreenPosition);
        Assert.True(WaitForPage(Pause), "the pause page never opened");
    }

    /// <summary>
    /// Goes by name only, so it returns at once if a scene of that name is already active; a level
    /// that follows a level needs another check.
    /// </summary>
    private bool WaitForScene(string name) => Host.StepUntil(() => SceneLoader.ActiveSceneName == name, 64 * 12);

    [Fact]
    public void Home_on_the_pause_page_leaves_the_level_as_a_loss_and_spends_no_life()
    {
        StartLevel(level: 1);
        // Records a win first, so that the false from IsLastPlayWasWin below must come from
        // leaving the level and not from a fresh streak.
        Streak.OnUserWinLevel();
        int lives = Lives, wins = Streak.Data.winStreakCount;
        OpenPause();

        TapOn(Pause, "Home");

        Assert.True(WaitForScene(SceneNames.Home), "the game never went home");
        Assert.Equal(1, Losses);
        Assert.False(Streak.IsLastPlayWasWin());
        // The loss marks the last play but leaves the streak count as it was, and the reached
        // level stays at 1.
        Assert.Equal((lives, wins, 1), (Lives, Streak.Data.winStreakCount, Reached));
    }

    public static TheoryData<int, bool, string> NextLevelRoads => new()
    {
        // lives left after the won level, unlimited lives running, the page Play opens
        { 4, false, "Next Level Page" },
        { 0, true, "Next Level Page" },
        { 0, false, "Out Of Life Page" },
    };

    [Theory]
    [MemberData(nameof(NextLevelRoads))]
    public void A_won_level_ends_on_the_level_clear_page_whose_Play_leads_to_the_next_level(int lives, bool unlimited, string opened)
    {
        StartLevel(level: 1);
        var energy = Assets.Get(PlayerDataAssets.UserEnergyInventory);
        while (Lives > lives) energy.DecreaseOneEnergy();
        if (unlimited) Assets.Get(PlayerDataAssets.UserUnlimitEnergyInventory).ExpandUnlimitDuration(1);
        // Stands in for merges: the win is raised without playing, and this is the count the claim
        // page and the header then show.
        Assets.Get(ComboAssets.LevelStarCollected).Value = 4;
        Host.Invoke(Assets.Get(GameAssets.GameWinEvent).Raise);
        // Being the top page is not enough for a tap; the page takes input only once its canvas
        // group blocks raycasts.
        Assert.True(Host.StepUntil(() => TopPage == "Claim Reward Page" && Page(TopPage).CachedCanvasGroup.BlocksRaycasts, 64 * 10), "no star claim");
        TapOn("Claim Reward Page", "Claim");
        Assert.True(Host.StepUntil(() => TopPage == LevelClear && Page(LevelClear).CachedCanvasGroup.BlocksRaycasts, 64 * 12),
            $"the win chain ended on {TopPage}");

        // Under the win pages the header still shows the level won and its stars; the level counts as passed.
        Assert.Equal(("Lvl 2", "4"), (HeaderText("Level Pill"), HeaderText("Star Count")));
        Assert.Equal(2, Reached);
        Assert.Contains(Page(LevelClear).SceneObject.GetComponentsInChildren<Text>(), t => t.Value == "Level 2 cleared!");

        TapOn(LevelClear, "Play");
        Assert.True(WaitForPage(opened), $"Play on the level-clear page opened {TopPage}");
        if (opened == "Out Of Life Page")
        {
            // Closing it comes back to the level-clear page, whose Home still leads home.
            TapOn(opened, "Close");
            Assert.True(WaitForPage(LevelClear), "closing the out-of-lives page did not come back");
            TapOn(LevelClear, "Home");
            Assert.True(WaitForScene(SceneNames.Home), "the game never went home");
            return;
        }

        // The next level has the same scene name, so the scene object itself is kept to tell the
        // new load from the old one.
        var level = SceneLoader.ActiveScene;
        TapOn(opened, "Play");
        Assert.True(Host.StepUntil(() => SceneLoader.ActiveScene != level && SceneLoader.ActiveSceneName == SceneNames.Level, 64 * 12),
            "the next level never loaded");
        Step(4);
        Assert.Equal(("Lvl 3", "0"), (HeaderText("Level Pill"), HeaderText("Star Count")));
        // With four lives and no unlimited time, starting the next level leaves three; with
        // unlimited time the zero lives stay zero. The out-of-lives row has returned above.
        Assert.Equal(unlimited ? lives : lives - 1, Lives);
    }

    public enum Screen { Playing, Paused, Failed, Firework, StarClaim }

    /// <summary>
    /// A null page means that no page is open after the press.
    /// </summary>
    public static TheoryData<Screen, string?, string> BackPresses => new()
    {
        // where the back key is pressed, the top page after it, the scene after it
        { Screen.Playing, Pause, SceneNames.Level },
        { Screen.Paused, null, SceneNames.Level },
        { Screen.Failed, null, SceneNames.Home },
        // A won level is not paused, and the win chain's pages lead on by their own buttons only.
        { Screen.Firework, null, SceneNames.Level },
        { Screen.StarClaim, "Claim Reward Page", SceneNames.Level },
    };

    [Theory]
    [MemberData(nameof(BackPresses))]
    public void The_back_key_pauses_a_playing_level_closes_the_top_page_and_leads_home_from_a_failed_level(Screen screen, string? top, string scene)
    {
        // A three-second clock lets the failed case run out of time quickly.
        StartLevel(seconds: 3);
        // Playing has no case, because a started level is already in that state.
        switch (screen)
        {
            case Screen.Paused:
                OpenPause();
                break;
            case Screen.Failed:
                RunOutOfTime();
                TapOn("Time Up Page", "Close");
                Assert.True(WaitForPage("Level Failed Page"));
                break;
            // The press comes half a second into the firework, before the claim page opens.
            case Screen.Firework:
                Host.Invoke(Assets.Get(GameAssets.GameWinEvent).Raise);
                break;
            case Screen.StarClaim:
                Host.Invoke(Assets.Get(GameAssets.GameWinEvent).Raise);
                Assert.True(Host.StepUntil(() => TopPage == "Claim Reward Page" && Page(TopPage).CachedCanvasGroup.BlocksRaycasts, 64 * 10));
                break;
        }
        // The page's parts have risen into place.
        Step(32);
        int stood = RemainSeconds;

        PressBack();
        // For the firework and the star claim this already holds before the press, so the wait may
        // end at once.
        Assert.True(Host.StepUntil(() => SceneLoader.ActiveSceneName == scene && TopPage == top && (top == null || Page(top).CachedCanvasGroup.BlocksRaycasts), 64 * 12),
            $"after the back key: {SceneLoader.ActiveSceneName}, {TopPage}");
        // Half a second later the top page must still be the same, which catches a page that the
        // press opened or closed late.
        Step(32);
        Assert.Equal(top, TopPage);

        if (screen == Screen.Playing)
        {
            // Paused: the clock stands.
            Step(64 * 2);
            // Two seconds is more than one tick of the whole-second clock, so a running clock
            // would show a lower number.
            Assert.Equal(stood, RemainSeconds);
        }
        if (screen == Screen.Paused)
            Assert.True(Host.StepUntil(() => RemainSeconds < stood, 64 * 2), "the clock did not go on after the back key closed the pause page");
    }

    [Fact]
    public void The_back_key_does_nothing_while_a_scene_change_covers_the_screen()
    {
        StartLevel(level: 1);
        OpenPause();
        TapOn(Pause, "Home");
        // One frame lets the scene change begin, so that the back press falls under its cover.
        Step();
        PressBack();
        Assert.True(WaitForScene(SceneNames.Home), "the game never went home");
        // Leaves the home two seconds to act on a press that was held over, before its quit page
        // is checked.
        Step(64 * 2);
        Assert.False(PageDriver.Page("Quit Question Page").CacheCanvas.Enabled, "a back press under the cover was heard by the home");
    }
}
