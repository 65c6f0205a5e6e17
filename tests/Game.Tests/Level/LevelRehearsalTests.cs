/*
 * Counts how often the level scene is built and checks what a rehearsal leaves behind. The
 * constructor registers a counting builder for the level and waits for the content to be ready,
 * both before home starts, since the first loading cover is where the rehearsal happens. One test
 * follows the player from home into the real level, the other rehearses again by hand and compares
 * the game before and after.
 */
using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Scenes;
using ToyHeap.Game.Scenes.Level;
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.Tests.Home;

namespace ToyHeap.Game.Tests.Level;

/// <summary>The level is rehearsed once, under the first loading cover, and a rehearsal leaves nothing a player could notice.</summary>
public sealed class LevelRehearsalTests : HomeTest
{
    /// <summary>
    /// Counts rehearsals and real builds alike, as both go through the registered builder.
    /// </summary>
    private int _builds;

    public LevelRehearsalTests()
    {
        SceneLoader.RegisterInSteps(SceneNames.Level, () =>
        {
            _builds++;
            return LevelScene.BuildInSteps();
        });
        // The rehearsal waits for the content made ahead; made, it happens under the first cover.
        Assert.True(SpinWait.SpinUntil(() => ContentWarmup.Start().IsCompleted, TimeSpan.FromSeconds(60)), "the content was never made");
    }

    [Fact]
    public void The_first_cover_rehearses_the_level_once_and_play_then_builds_the_real_one()
    {
        using var errors = new ErrorLog();
        StartHome(reached: 3);
        Assert.Equal(1, _builds);
        // Inactive objects are searched too, so a rehearsed level that was merely hidden would be
        // found.
        Assert.Empty(Objects.FindAll<ToySpawner>(includeInactive: true));

        Ui.Tap(Ui.HomeButton("Play"));
        Assert.True(Ui.WaitForPage("Next Level Page"), "the next level page never opened");
        Ui.Tap(Ui.PageButton("Next Level Page", "Play"));
        Assert.True(Host.StepUntil(() => SceneLoader.ActiveSceneName == SceneNames.Level, 64 * 3), "Play loaded no level");
        Host.StepFrames(64 * 2, Frame);

        // The level's own cover rehearses nothing more.
        Assert.Equal(2, _builds);
        // A single spawner shows that the real level stands alone, with nothing of the rehearsed
        // one beside it.
        Assert.Single(Objects.FindAll<ToySpawner>(includeInactive: true));
        Assert.Empty(errors.Errors);
    }

    [Fact]
    public void A_rehearsal_shows_sounds_saves_and_logs_nothing()
    {
        StartHome(reached: 3);
        string[] Roots() => [.. SceneLoader.ActiveScene.RootObjects.Select(o => o.Name)];
        var roots = Roots();
        var files = DataFiles();
        var recorder = Host.GetSystem<AudioSystem>().Recorder!;
        // Drops the sounds home has already played, so whatever is recorded later comes from the
        // rehearsal.
        recorder.ClearPlayed();
        using var log = new LogLines();

        SceneLoader.Rehearse(SceneNames.Level);
        Step();

        // One build under the first cover and one by the call above; without the second, the
        // checks below would prove nothing.
        Assert.Equal(2, _builds);
        Assert.Equal(roots, Roots());
        Assert.Empty(Objects.FindAll<ToySpawner>(includeInactive: true));
        Assert.Empty(recorder.Played);
        Assert.Empty(log.Lines);
        // Compares paths and contents, so a file added, removed or rewritten with other bytes
        // fails.
        Assert.Equal(files, DataFiles());
    }

    // Every file of the data folder with its bytes.
    private SortedDictionary<string, string> DataFiles() =>
        new(Directory.EnumerateFiles(Host.DataFolder, "*", SearchOption.AllDirectories)
            .ToDictionary(path => path, path => Convert.ToBase64String(File.ReadAllBytes(path))), StringComparer.Ordinal);
}
