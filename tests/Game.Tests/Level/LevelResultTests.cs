/*
 * Checks that two ways of losing, coming shortly after each other, lead to a single change of
 * scene. The constructor loads the first scene; the test then listens for the events it needs
 * before stepping any frame, lets the clock run out and raises the full-bar event by hand.
 */
using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Levels;
using ToyHeap.Game.Scenes;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.Level;

/// <summary>How a level ends, from the real game's first scene.</summary>
public sealed class LevelResultTests : GameHostTest
{
    public LevelResultTests()
    {
        GameContent.Install(Host);
        SceneLoader.Load(SceneNames.Start);
    }

    [Fact]
    public void A_full_bar_just_after_a_time_up_goes_home_only_once()
    {
        bool ready = false, timedUp = false;
        Listen(GameAssets.ReadyForUserToInputEvent, () => ready = true);
        Listen(GameAssets.TimeUpEvent, () => timedUp = true);
        Assert.True(Host.StepUntil(() => ready, 64 * 12), "the level never started");
        int levelTime = Assets.Get(LevelAssets.LevelTime).Value;
        Assert.True(Host.StepUntil(() => timedUp, (levelTime + 3) * 64), "no time-up");

        // About 1.4 seconds after the time-up, so the second loss arrives while the first is still
        // being dealt with.
        Step(90);
        Host.Invoke(() => Assets.Get(GameAssets.ToyBoxFullEvent).Raise());

        // Gathers each scene that is active during the next eight seconds, starting with the
        // level; going home once makes two.
        var levels = new HashSet<Scene> { SceneLoader.ActiveScene };
        for (int frame = 0; frame < 64 * 8; frame++)
        {
            Step();
            levels.Add(SceneLoader.ActiveScene);
        }
        Assert.Equal(2, levels.Count);
        Assert.Equal(SceneNames.Home, SceneLoader.ActiveSceneName);
    }

    private static void Listen(AssetKey<GameEvent> key, Action heard)
    {
        var raised = Assets.Get(key);
        Assets.KeepAlive(raised);
        raised.Subscribe(heard);
    }
}
