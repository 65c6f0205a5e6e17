/*
 * Runs a level from the first scene and judges it by its events. The constructor subscribes to six
 * of them before entering the level and notes the frame of each raise, so the tests can ask both
 * how often and when something happened. Each test then waits for the ready event before it plays,
 * idles or inspects the level.
 */
using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Levels;
using ToyHeap.Game.Scenes;
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.Level;

/// <summary>The real game from its first scene: the loading screen lifts, a level starts, and it is played out.</summary>
public sealed class LevelPlayTests : GameHostTest
{
    /// <summary>
    /// Twelve seconds at 64 frames each, 768 frames, as the limit for a scene to load and start.
    /// </summary>
    private const int StartFrames = 64 * 12;
    /// <summary>
    /// Frame numbers of each raise, by event: the length of a list tells how often, its entries
    /// tell when.
    /// </summary>
    private readonly Dictionary<AssetKey<GameEvent>, List<long>> _raised = new();
    private readonly FakePointer _pointer;

    public LevelPlayTests()
    {
        GameContent.Install(Host);
        foreach (var key in (ReadOnlySpan<AssetKey<GameEvent>>)[GameAssets.ReadyForUserToInputEvent, GameAssets.SuccessMatchToyEvent,
                     GameAssets.AllPairClearEvent, GameAssets.GameWinEvent, GameAssets.TimeUpEvent, GameAssets.ToyBoxFullEvent])
        {
            // Declared inside the loop, so each handler adds to the list of its own event.
            var frames = _raised[key] = new List<long>();
            // The handler belongs to this very asset, so the asset is kept alive through the scene
            // loads that follow.
            Assets.KeepAlive(Assets.Get(key));
            Assets.Get(key).Subscribe(() => frames.Add(Clock.FrameCount));
        }
        _pointer = new FakePointer(Host, Frame);
        Assert.True(SteadyLevelPlay.EnterLevel(Host, 0, Frame), "the level never loaded");
    }

    private ToyViewClassListVariable Ground => Assets.Get(LevelAssets.ActiveToyList);
    private ToyViewClassListVariable Bar => Assets.Get(GameAssets.ToyInBoxesList);
    private int Raised(AssetKey<GameEvent> key) => _raised[key].Count;

    [Fact]
    public void The_first_level_is_played_to_its_win_by_tapping_toys_and_after_the_claim_the_level_clear_page_leads_home_one_level_on()
    {
        Assert.True(Host.StepUntil(() => Raised(GameAssets.ReadyForUserToInputEvent) == 1, StartFrames), "the level never started");
        Assert.Equal(SceneNames.Level, SceneLoader.ActiveSceneName);
        int toys = Ground.Value.Count;
        // Toys leave in threes, so a pile that is not a multiple of three could never be cleared.
        Assert.True(toys > 0 && toys % 3 == 0, $"{toys} toys on the ground");

        // The limit of three spare picks only bounds the run, as the pick count is checked exactly
        // below. The bar check is handed in to run during play.
        int picks = new PilePlayer(Host, _pointer, seed: 1).TapUntilClear(toys + 3, AssertBarIsSound);

        Assert.True(Host.StepUntil(() => Raised(GameAssets.GameWinEvent) == 1, 128), $"no win after the pile was cleared: {picks} picks of {toys}, {Raised(GameAssets.SuccessMatchToyEvent)} merges, {Ground.Value.Count} left, bar {string.Join(",", Bar.Value.Select(t => t.IsAlive() ? t.Name : "-"))}");
        Assert.Equal(toys, picks);
        // Each toy is picked once and each merge uses three: nine toys take nine picks and three
        // merges.
        Assert.Equal(toys / 3, Raised(GameAssets.SuccessMatchToyEvent));
        Assert.Equal(1, Raised(GameAssets.AllPairClearEvent));
        Assert.Equal(0, Raised(GameAssets.TimeUpEvent) + Raised(GameAssets.ToyBoxFullEvent));
        // The pile must be clear at least one frame before the win is raised; the same frame would
        // fail.
        Assert.True(_raised[GameAssets.AllPairClearEvent][0] < _raised[GameAssets.GameWinEvent][0]);

        var pages = new PageDriver(Host, _pointer);
        Assert.True(pages.WaitUntilOpen("Claim Reward Page", 64 * 10), "Claim Reward Page never opened");
        pages.Tap("Claim Button");
        Assert.True(pages.WaitUntilOpen("Level Clear Page", 64 * 12), "the win pages never ended on the level-clear page");
        pages.Tap(PageDriver.FindButton("Level Clear Page", "Home")!);
        Assert.True(Host.StepUntil(() => SceneLoader.ActiveSceneName == SceneNames.Home, StartFrames), "the game never went home");
        // The stored level counts from zero, so 1 is what the home screen shows as "Level 2".
        Assert.Equal(1, Assets.Get(LevelAssets.UserCurrentLevel).Value);
        Step(64);
        Assert.Contains(Objects.FindAll<Text>(), text => text.Value == "Level 2");
    }

    [Fact]
    public void An_untouched_level_times_up_one_second_after_its_level_time()
    {
        Assert.True(Host.StepUntil(() => Raised(GameAssets.ReadyForUserToInputEvent) == 1, StartFrames), "the level never started");
        int levelTime = Assets.Get(LevelAssets.LevelTime).Value;
        long ready = _raised[GameAssets.ReadyForUserToInputEvent][0];

        // Two seconds of slack beyond the expected time let a late time-up reach the exact check
        // below.
        Assert.True(Host.StepUntil(() => Raised(GameAssets.TimeUpEvent) == 1, (levelTime + 3) * 64), "no time-up");

        // Counted in frames from the ready event: a level time of 60 seconds must give 61 * 64 =
        // 3904 frames.
        Assert.Equal((levelTime + 1) * 64, _raised[GameAssets.TimeUpEvent][0] - ready);
        Assert.Equal(0, Raised(GameAssets.GameWinEvent));
        Assert.Equal("0:00", Assets.Get(GameAssets.RemainTimeString).Value);
    }

    [Fact]
    public void A_level_whose_toy_catalogue_is_broken_logs_why_and_is_never_won()
    {
        var catalogue = Assets.Get(LevelAssets.ToyStorage);
        // Kept alive so that the level builds its pile from this altered catalogue.
        Assets.KeepAlive(catalogue);
        // The level is entered but not yet started, so its toys are still to be chosen and the
        // missing default group takes effect.
        catalogue.defaultGroup = null;
        Assert.True(catalogue.CheckConfig());
        // Opened after the direct CheckConfig call, so that the error looked for below comes from
        // the level itself.
        using var log = new ErrorLog();

        Assert.True(Host.StepUntil(() => Raised(GameAssets.ReadyForUserToInputEvent) == 1, StartFrames), "the level never started");
        Step(64 * 5);

        // An empty pile must not pass for a cleared one, so five seconds later there is still no
        // clear and no win.
        Assert.Empty(Ground.Value);
        Assert.Equal(0, Raised(GameAssets.AllPairClearEvent) + Raised(GameAssets.GameWinEvent));
        Assert.Equal(SceneNames.Level, SceneLoader.ActiveSceneName);
        Assert.Contains(log.Errors, message => message.Contains("toy catalogue"));
    }

    // What a player sees of the bar: the boxed toys stand together from the left, no three of a kind unmerged.
    private void AssertBarIsSound()
    {
        var boxes = Bar.Value;
        // Counts the unbroken run of live toys from the left; a live toy after the first gap fails
        // the next check.
        int occupied = boxes.TakeWhile(t => t.IsAlive()).Count();
        Assert.All(boxes.Skip(occupied), t => Assert.False(t.IsAlive()));
        var kinds = boxes.Take(occupied).Select(t => t!.rootTemplate).ToList();
        for (int i = 2; i < kinds.Count; i++)
            Assert.False(kinds[i] == kinds[i - 1] && kinds[i] == kinds[i - 2], "three of a kind left unmerged");
        // Compares the number of kinds with the number of runs, which are equal only if each kind
        // stands together: A, A, B has two of both, while A, B, A has two kinds in three runs.
        Assert.Equal(kinds.Distinct().Count(), kinds.Select((k, i) => i == 0 || kinds[i - 1] != k).Count(b => b));
    }
}
