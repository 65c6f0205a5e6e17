/*
 * Plays the tutorial from the first hand to the return home, using the position of the hand as the
 * only guide to where to tap. The constructor installs the content, subscribes counters to the
 * ready and win events, and then loads the start scene, so the test body begins with the tutorial
 * waiting for input. Each round of the pick loop checks the hand, tries a frozen toy, and taps
 * under the hand. The counters are read again at the end, which shows that neither event was
 * raised twice.
 */
using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Levels;
using ToyHeap.Game.Scenes;
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.Script.Tutorial;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.Level;

/// <summary>The real tutorial scene, where a new player's game starts, played with the fake pointer.</summary>
public sealed class TutorialTests : GameHostTest
{
    private readonly FakePointer _pointer;
    private int _ready, _wins;
    private long _winFrame;

    public TutorialTests()
    {
        GameContent.Install(Host);
        _pointer = new FakePointer(Host, Frame);
        // Both subscriptions come before the scene load, otherwise an early ready event would be
        // missed and the wait below would run out.
        Listen(GameAssets.ReadyForUserToInputEvent, () => _ready++);
        Listen(GameAssets.GameWinEvent, () => (_wins, _winFrame) = (_wins + 1, Clock.FrameCount));
        // A new player's game starts in the tutorial.
        SceneLoader.Load(SceneNames.Start);
        Assert.True(Host.StepUntil(() => _ready == 1, 64 * 12), "the tutorial never started");
        Assert.Equal(SceneNames.Tutorial, SceneLoader.ActiveSceneName);
    }

    private static ToyViewClassListVariable Ground => Assets.Get(LevelAssets.ActiveToyList);
    private static ToyViewVariable Picked => Assets.Get(GameAssets.UserPickToy);
    private static SceneObject Hand => Objects.FindFirst<TutorialHandler>()!.handeObject!;

    private static string LevelPillText =>
        Objects.FindAll<Text>().Single(t => PageDriver.IsUnder(t.Transform, "Level Pill")).Value;

    /// <summary>
    /// Frozen takes both signs: a body that physics does not move and a collider that is off.
    /// </summary>
    private static bool IsFrozen(ToyView toy) => toy.mainRigid!.IsKinematic && !toy.mainCollider!.Enabled;

    /// <summary>
    /// Drops the depth of the projected point; the pointer needs only the two screen coordinates.
    /// </summary>
    private static Vector2 ScreenOf(Vector3 world)
    {
        var screen = Assets.Get(LevelAssets.MainCamera).Value!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    [Fact]
    public void The_tutorial_is_played_to_its_win_by_following_the_hand_and_taps_on_frozen_toys_do_nothing()
    {
        Assert.Equal(9, Ground.Count);
        Assert.Equal(3, Ground.ActiveToyMap.Count);
        // The tutorial raises its own win; the level's win check would raise a second one at the last merge.
        Assert.Null(Objects.FindFirst<CheckRaiseWinGameEvent>());
        int picks = 0;
        // A pick takes its toy off the ground list, so the loop ends when the last one is gone;
        // nine toys must give nine picks.
        while (Ground.Count > 0)
        {
            Assert.True(Host.StepUntil(() => Hand.ActiveSelf, 64 * 3), $"no hand for pick {picks + 1}");
            var at = Hand.Transform.Position;
            // Single also checks the rule behind the hand: exactly one toy is free at a time.
            var next = Ground.Value.Single(toy => !IsFrozen(toy!))!;
            // Only X and Y are compared, so the hand may stand at another depth than the toy.
            Assert.Equal((next.Transform.Position.X, next.Transform.Position.Y), (at.X, at.Y));

            // Every other toy is frozen; a tap on one picks nothing.
            var frozen = Ground.Value.FirstOrDefault(toy => toy != next);
            // On the last pick the free toy is alone on the ground and there is no frozen one to
            // try.
            if (frozen != null)
            {
                var before = Picked.Value;
                _pointer.Tap(SteadyLevelPlay.ScreenPointOf(frozen));
                Step(8);
                Assert.Same(before, Picked.Value);
                Assert.Contains(frozen, Ground.Value);
            }
            if (picks == 0)
            {
                // The hand pulses down to half its size and back, half a second each way.
                var full = Hand.Transform.LocalScale;
                // The limits stop short of one half and of full size because the scale is sampled
                // once a frame and may step past its extremes.
                Assert.True(Host.StepUntil(() => Hand.Transform.LocalScale.X < full.X * 0.55f, 40), "the hand does not pulse");
                Assert.True(Host.StepUntil(() => Hand.Transform.LocalScale.X > full.X * 0.95f, 40), "the hand does not grow back");
            }

            _pointer.Tap(ScreenOf(at));
            Assert.True(Host.StepUntil(() => !Hand.ActiveSelf, 16), $"pick {picks + 1} did not take the toy under the hand");
            Assert.Same(next, Picked.Value);
            picks++;
        }
        long lastPick = Clock.FrameCount;

        Assert.Equal(9, picks);
        Assert.True(Host.StepUntil(() => _wins == 1, 64 * 3), "no win after the last pick");
        // At 64 frames a second, 92 to 100 frames put the win about a second and a half after the
        // last pick.
        Assert.InRange(_winFrame - lastPick, 92, 100);
        Assert.Equal(1, Assets.Get(LevelAssets.UserCurrentLevel).Value);
        // The win counts in the streak like a level's, and the header still names the level just played.
        var streak = Assets.Get(PlayerDataAssets.UserWinStreakData);
        Assert.Equal((1, true), (streak.Data.winStreakCount, streak.IsLastPlayWasWin()));
        Step(32);
        // The pill shows one more than the level index. The index is already 1 here, so a
        // refreshed header would read "Lvl 2".
        Assert.Equal("Lvl 1", LevelPillText);
        Assert.True(Host.StepUntil(() => SceneLoader.ActiveSceneName == SceneNames.Home, 64 * 12), "the game never went home");
        Assert.Equal(1, streak.Data.winStreakCount);
        Assert.Equal(1, Assets.Get(PlayerDataAssets.UserLevelScoreInventory).GetCurrentReachLevel());
        // Two more seconds at home give a late second win or ready event time to show up in the
        // counters.
        Step(64 * 2);
        Assert.Equal(1, _wins);
        Assert.Equal(1, _ready);
    }

    private static void Listen(AssetKey<GameEvent> key, Action heard)
    {
        var raised = Assets.Get(key);
        Assets.KeepAlive(raised);
        raised.Subscribe(heard);
    }
}
