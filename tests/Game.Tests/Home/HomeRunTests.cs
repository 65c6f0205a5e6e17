using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Scenes;

namespace ToyHeap.Game.Tests.Home;

/// <summary>
/// The real game from a fresh data folder: the new player's route to the first level, home after the win, Play
/// through the next-level page into the next level, won through the win pages (stars, star chest, piggy bank),
/// home again from the level-clear page, and a second run on the same folder.
/// </summary>
public sealed class HomeRunTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "toyheap-tests", Guid.NewGuid().ToString("N"));

    [Fact]
    public void A_new_player_plays_the_tutorial_then_the_next_level_from_home_and_the_next_run_starts_at_home()
    {
        using (var first = StartRun())
        {
            var ui = new HomeUi(first);
            Assert.True(first.StepUntil(() => SceneLoader.ActiveSceneName == SceneNames.Tutorial, 64 * 8, GameHostTest.Frame), "a new player never reached the tutorial");
            ui.PlayTutorial();
            ui.WaitForHome();
            Assert.Equal((1, 5), (ui.Reached, ui.Lives));
            Assert.Equal(["1/10", "Level 2"], [ui.LevelChestText, ui.PlayText]);

            int stars = ui.Stars, coins = ui.Coins;
            ui.Tap(ui.HomeButton("Play"));
            Assert.True(ui.WaitForPage("Next Level Page"), "Play opened no next-level page");
            Assert.Equal(5, ui.Lives);
            ui.Tap(ui.PageButton("Next Level Page", "Play"));
            Assert.Equal(4, ui.Lives);
            ui.WinLevel("Lvl 2");
            ui.HomeFromLevelClear();
            ui.WaitForHome();
            Assert.Equal((2, 4), (ui.Reached, ui.Lives));
            Assert.Equal(["2/10", "Level 3"], [ui.LevelChestText, ui.PlayText]);
            // The claim paid the level's stars, shown in the top bar and moved into the star chest at home; the
            // piggy bank counted the level in once; the coins are what they were.
            Assert.True(ui.Stars > stars, "the won level paid no stars");
            Assert.Equal(ui.Stars.ToString(Invariant), ui.StarText);
            Assert.True(first.StepUntil(() => ui.StarChestText == $"{ui.Stars - stars}/1000", 64 * 4, GameHostTest.Frame), $"the star chest shows {ui.StarChestText}");
            Assert.Equal(30, Assets.Get(PlayerDataAssets.UserPiggyBankInventory).GetCurrentCoin());
            Assert.Equal((coins, coins.ToString(Invariant)), (ui.Coins, ui.CoinText));

            // The day's free spin pays its prize into coins or boosters, and the top bar shows the coins.
            int boosters = ui.Boosters;
            ui.Tap(ui.HomeButton("Wheel"));
            Assert.True(ui.WaitForPage("Lucky Draw Page"), "the wheel never opened");
            ui.Tap(ui.PageButton("Lucky Draw Page", "SPIN"));
            Assert.True(first.StepUntil(() => ui.Coins != coins || ui.Boosters != boosters, 64 * 8, GameHostTest.Frame), "the spin paid nothing");
            Assert.Equal(ui.Coins.ToString(Invariant), ui.CoinText);
        }

        using var second = StartRun();
        var again = new HomeUi(second);
        again.WaitForHome();
        Assert.Equal(["2/10", "Level 3"], [again.LevelChestText, again.PlayText]);
        Assert.Equal(4, again.Lives);
        Assert.Equal(SceneNames.Home, SceneLoader.ActiveSceneName);
    }

    private static System.Globalization.CultureInfo Invariant => System.Globalization.CultureInfo.InvariantCulture;

    // The game from its first scene on the test's data folder.
    private EngineHost StartRun()
    {
        var options = TestOptions.Create();
        var host = new EngineHost(new NullBackend(GameHostTest.Frame), new EngineOptions
        {
            DataFolder = _folder,
            InMemorySettings = true,
            RandomSeed = options.RandomSeed,
            UrlOpener = options.UrlOpener,
            ScreenWidth = 540,
            ScreenHeight = 960,
        });
        GameContent.Install(host);
        // From the fourth scene change on an interstitial shows; this player watches each to its end.
        var interstitial = TestAds.Current.Admob.Script(AdFormat.Interstitial);
        interstitial.Viewer = TestAdViewer.WatchesToEnd;
        interstitial.CountdownSeconds = 0.5f;
        host.Start();
        return host;
    }

    public void Dispose()
    {
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }
}
