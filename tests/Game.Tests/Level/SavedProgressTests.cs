/*
 * Plays two game runs one after the other on the same data folder and checks that the level
 * reached in the first is where the second begins. StartRun builds each run's host and steps it
 * until the level takes input; the first host is then driven by a solver and a page driver up to
 * the claim. That host has to be disposed before the second is created, which the using block sees
 * to.
 */
using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Levels;
using ToyHeap.Game.Scenes;
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.StandardAssetsNew;
using ToyHeap.Game.Testing;

namespace ToyHeap.Game.Tests.Level;

/// <summary>The player's progress across runs: win level 1 by tapping, claim its stars, end the run, start again on the same data folder.</summary>
public sealed class SavedProgressTests : IDisposable
{
    /// <summary>
    /// A new GUID for each test instance, so no progress from an earlier or parallel test can
    /// decide the starting level.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "toyheap-tests", Guid.NewGuid().ToString("N"));

    [Fact]
    public void A_second_run_starts_at_the_level_the_first_run_reached()
    {
        using (var first = StartRun())
        {
            Assert.Equal("Lvl 1", LevelHeader(first));
            var wins = 0;
            Assets.Get<GameEvent>(GameAssets.GameWinEvent).Subscribe(() => wins++);
            int toys = Assets.Get<ToyViewClassListVariable>(LevelAssets.ActiveToyList).Value.Count;
            var pointer = new FakePointer(first, GameHostTest.Frame);
            new PileSolver(first, pointer).TapUntilClear(toys + 3);
            Assert.True(first.StepUntil(() => wins == 1, 128), "level 1 was not won");
            var pages = new PageDriver(first, pointer);
            Assert.True(pages.WaitUntilOpen("Claim Reward Page", 64 * 10), "Claim Reward Page never opened");
            pages.Tap("Claim Button");
            // The stored level counts from zero while the header counts from one: the value 1 here
            // is the "Lvl 2" the second run shows.
            var reached = Assets.Get<IntegerVariable>(LevelAssets.UserCurrentLevel);
            Assert.True(first.StepUntil(() => reached.Value == 1, 64 * 5), "the win pages never led to the next level");
            // The run ends before the next level loads: the reached level must already be on disk.
            first.StepFrames(8, GameHostTest.Frame);
        }

        using var second = StartRun();
        Assert.Equal("Lvl 2", LevelHeader(second));
        Assert.Equal(1, Assets.Get<IntegerVariable>(LevelAssets.UserCurrentLevel).Value);
    }

    // The game from its first scene on the test's data folder, stepped until the level takes input.
    private EngineHost StartRun()
    {
        var options = EngineOptions.ForTests();
        var host = new EngineHost(new NullBackend(GameHostTest.Frame), new EngineOptions
        {
            DataFolder = _folder,
            InMemorySettings = true,
            RandomSeed = options.RandomSeed,
            UrlOpener = options.UrlOpener,
        });
        GameContent.Install(host);
        host.Start();
        bool ready = false;
        host.StepUntil(() => SceneLoader.ActiveSceneName == SceneNames.Level, 64 * 6, GameHostTest.Frame);
        // Subscribed only after the wait for the level scene, so a ready event raised before that
        // point does not count.
        Assets.Get<GameEvent>(GameAssets.ReadyForUserToInputEvent).Subscribe(() => ready = true);
        Assert.True(host.StepUntil(() => ready, 64 * 12, GameHostTest.Frame), "the level never started");
        return host;
    }

    private static string LevelHeader(EngineHost host) => Objects.FindFirst<IntegerVariableToTextUI>()!.displayText!.Value;

    public void Dispose()
    {
        // DirectoryNotFoundException is an IOException, so a run that failed before writing
        // anything cleans up quietly too.
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }
}
