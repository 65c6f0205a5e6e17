/*
 * Checks how ToySpawner builds a level's pile over time: how many toys appear, where, of which
 * kinds, and when the level time and the finish event follow. The constructor prepares the toy
 * catalogue and counts finish events. A test then adds levels with AddLevel, loads the scene with
 * BuildScene and calls SpawnToysAsync, stepping frames by hand. Several tests cover levels that
 * cannot be built, a failed configuration and a scene change halfway, which each end differently.
 */
using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.Game;

public class ToySpawnerTests : GameHostTest
{
    private const float SpawnZ = -3f;
    private static readonly Vector3 LeftTop = new(-4f, 5f, 0f);
    private static readonly Vector3 RightBottom = new(4f, -5f, 0f);

    private readonly TestToys _toys = new();
    private readonly IntegerVariable _reached = new();
    /// <summary>
    /// The value -1 cannot be taken for a real level time, so it shows whether the spawner wrote
    /// one.
    /// </summary>
    private readonly IntegerVariable _levelTime = new() { _value = -1 };
    private readonly GameEvent _finished = new();
    private readonly LevelDataStorage _levels = new();
    private readonly ToyStorage _catalogue;
    private ToySpawner _spawner = null!;
    private int _finishCount;
    private long _finishFrame = -1;

    public ToySpawnerTests()
    {
        _catalogue = new ToyStorage
        {
            userCurrentLevelVar = _reached,
            defaultGroup = Group(0, "a", "b"),
            allToyGroup = [Group(3, "c"), Group(50, "locked")],
        };
        _catalogue.CheckConfig();
        _finished.Subscribe(() =>
        {
            _finishCount++;
            _finishFrame = Clock.FrameCount;
        });
        // Without gravity the toys do not fall while frames are stepped.
        Physics.Gravity = Vector3.Zero;
    }

    [Fact]
    public void The_pile_appears_over_the_spread_inside_the_inset_area_then_the_time_and_the_event_follow()
    {
        AddLevel(triads: 10, percent: 100);
        _reached.Value = 5;
        BuildScene();
        // A toy from an earlier pile. The call must empty the ground list before it returns, and
        // the toy is put in seen so that it is not counted as new.
        var stale = _toys.Spawn("a", Vector3.Zero);
        Step();
        Assert.Single(_toys.Ground.Value);

        var spawning = _spawner.SpawnToysAsync();
        Assert.Empty(_toys.Ground.Value);

        var seen = new HashSet<ToyView> { stale };
        var counts = new List<int>();
        // The first batch exists as soon as the call returns, so toys are checked before each
        // step. The check after the loop picks up whatever the last step made.
        while (!spawning.IsCompleted && counts.Count < 200)
        {
            CheckNewToys(seen);
            counts.Add(seen.Count - 1);
            Step();
        }
        CheckNewToys(seen);

        Assert.True(spawning.IsCompletedSuccessfully);
        // 1.5 s at 64 frames a second: 96 passes, the first at the call, the last in the 95th frame after it;
        // the time and the event come after the next frame's wait.
        Assert.Equal(96, counts.Count);
        Assert.Equal(30, seen.Count - 1);
        for (int i = 1; i < counts.Count; i++) Assert.True(counts[i] >= counts[i - 1]);
        // By the 48th pass 47 frames have gone by, about 0.73 s of 1.5 s, so close to half of the
        // 30 toys must exist. This rules out a spread that makes nearly all of them early or late.
        Assert.InRange(counts[47], 14, 16);
        Assert.Equal((29, 30), (counts[^2], counts[^1]));
        // The event must come once, and in the very frame in which the task completes.
        Assert.Equal((1, Clock.FrameCount), (_finishCount, _finishFrame));
        // Ten sets at 5.5 each give 55, which is above the minimum of 30.
        Assert.Equal(55, _levelTime.Value);

        // Kinds are the first three available templates, each in whole sets of three.
        var perKind = seen.Where(t => t != stale).GroupBy(t => t.rootTemplate!.Name).ToDictionary(g => g.Key, g => g.Count());
        Assert.Subset(new HashSet<string> { "a", "b", "c" }, perKind.Keys.ToHashSet());
        Assert.All(perKind.Values, n => Assert.Equal(0, n % 3));

        // New toys need a frame before the ground list is complete. It then holds 30 toys under
        // three kinds.
        Step();
        Assert.Equal(30, _toys.Ground.Count);
        Assert.Equal(3, _toys.Ground.ActiveToyMap.Count);
    }

    [Fact]
    public void A_frame_longer_than_the_spread_makes_every_toy_in_its_first_pass()
    {
        AddLevel(triads: 4, percent: 50);
        BuildScene(configure: s => s.spawnToyDuration = 0.2f);
        // This frame of 0.25 s is longer than the 0.2 s spread, so the pass made during the call
        // already covers all 4 × 3 = 12 toys.
        Host.Step(0.25f);

        var spawning = _spawner.SpawnToysAsync();
        Assert.Equal(12, Objects.FindAll<ToyView>().Count);
        // Even then the finish waits for the next frame, and that frame must not add more toys.
        Assert.Equal(0, _finishCount);

        Step();
        Assert.True(spawning.IsCompletedSuccessfully);
        Assert.Equal(1, _finishCount);
        Assert.Equal(12, Objects.FindAll<ToyView>().Count);
    }

    /// <summary>
    /// Each case is a description and an action on the test instance. The actions run after
    /// BuildScene, since one of them needs the spawner. In the third case, repeating from level 7
    /// with a single level in the list marks the list as failed.
    /// </summary>
    public static TheoryData<string, Action<ToySpawnerTests>> Unbuildable => new()
    {
        { "a level without a set", t => t.AddLevel(triads: 0, percent: 100) },
        { "no template to use", t => { t.AddLevel(3, 100); t._catalogue.defaultGroup!.toyList.Clear(); t._catalogue.allToyGroup.Clear(); } },
        { "a level list marked failed", t => t.AddLevel(3, 100, repeatFrom: 7) },
        { "an empty level list", t => t._levels.CheckConfig() },
        { "a toy catalogue marked failed", t => { t.AddLevel(3, 100); t._catalogue.isFailedConfig = true; } },
        { "no visible area", t => { t.AddLevel(3, 100); t._spawner.visibleAreaLeftTopVar!.Value = null; } },
    };

    [Theory]
    [MemberData(nameof(Unbuildable))]
    public void A_level_that_cannot_be_built_leaves_an_empty_pile_at_once(string _, Action<ToySpawnerTests> arrange)
    {
        BuildScene();
        arrange(this);
        _toys.Spawn("a", Vector3.Zero);
        Step();

        var spawning = _spawner.SpawnToysAsync();

        Assert.True(spawning.IsCompletedSuccessfully);
        // The ground list is emptied even though nothing can be built, but the old toy itself is
        // not destroyed, as the count of one further down shows.
        Assert.Empty(_toys.Ground.Value);
        Step(120);
        Assert.Single(Objects.FindAll<ToyView>());
        Assert.Equal((0, -1), (_finishCount, _levelTime.Value));
    }

    [Fact]
    public void A_spawner_whose_configuration_failed_does_nothing()
    {
        AddLevel(3, 100);
        BuildScene(configure: s => s.finishSpawningEvent = null);
        _toys.Spawn("a", Vector3.Zero);
        Step();

        var spawning = _spawner.SpawnToysAsync();
        Step(120);

        Assert.True(_spawner.isFailedConfig);
        Assert.True(spawning.IsCompletedSuccessfully);
        // Unlike a level that cannot be built, a failed configuration leaves even the ground list
        // untouched.
        Assert.Single(_toys.Ground.Value);
        Assert.Single(Objects.FindAll<ToyView>());
    }

    [Fact]
    public void Leaving_the_level_scene_ends_the_spread()
    {
        AddLevel(triads: 20, percent: 100);
        BuildScene();
        var spawning = _spawner.SpawnToysAsync();
        Step(30);
        Assert.NotEmpty(Objects.FindAll<ToyView>());

        LoadScene(() => new SceneObject("Elsewhere"));
        Step(200);

        // After the scene change the task neither completes nor is cancelled, so code awaiting it
        // would not resume. The 200 frames are more than the whole spread would have taken.
        Assert.False(spawning.IsCompleted);
        Assert.Empty(Objects.FindAll<ToyView>());
        Assert.Equal(0, _finishCount);
    }

    [Fact]
    public void Levels_past_the_end_of_the_list_spawn_from_the_repeating_tail()
    {
        AddLevel(triads: 1, percent: 100);
        AddLevel(triads: 2, percent: 100);
        AddLevel(triads: 3, percent: 100, repeatFrom: 1);
        // Counting from 0, levels 1 and 2 repeat past the end: 3 plays as 1 and 4 as 2. Level 2
        // has three sets, so nine toys are expected.
        _reached.Value = 4;
        BuildScene();

        var spawning = _spawner.SpawnToysAsync();
        Step(100);

        Assert.True(spawning.IsCompletedSuccessfully);
        Assert.Equal(9, Objects.FindAll<ToyView>().Count);
    }

    /// <summary>
    /// Checks the toys not yet in seen and adds them to it. Positions must lie in the area inset by
    /// 0.5 on each side, so x from -3.5 to 3.5 and y from -4.5 to 4.5, with the depth of the
    /// spawner itself.
    /// </summary>
    private void CheckNewToys(HashSet<ToyView> seen)
    {
        foreach (var toy in Objects.FindAll<ToyView>())
        {
            if (!seen.Add(toy)) continue;
            // Just made, not stepped yet: exactly where the spawner put it.
            var p = toy.Transform.Position;
            Assert.InRange(p.X, LeftTop.X + 0.5f, RightBottom.X - 0.5f);
            Assert.InRange(p.Y, RightBottom.Y + 0.5f, LeftTop.Y - 0.5f);
            Assert.Equal(SpawnZ, p.Z);
            Assert.Equal(TestToys.ToyLayer, toy.SceneObject.Layer);
            Assert.NotSame(toy.SceneObject, toy.rootTemplate);
            Assert.True(toy.rootTemplate!.IsTemplate);
            Assert.Null(toy.Transform.Parent);
        }
    }

    /// <summary>
    /// Sets the repeat level anew on each call, so the last call decides. The check runs again each
    /// time so that the failure flag matches the changed list.
    /// </summary>
    private void AddLevel(int triads, int percent, int repeatFrom = 0)
    {
        _levels.allLevelData.Add(new LevelData { toyTriadCount = triads, percentSkinToUsed = percent });
        _levels.repeatFromLevel = repeatFrom;
        _levels.CheckConfig();
    }

    private void BuildScene(Action<ToySpawner>? configure = null)
    {
        LoadScene(() =>
        {
            var leftTop = new SceneObject("LeftTop");
            leftTop.Transform.Position = LeftTop;
            var rightBottom = new SceneObject("RightBottom");
            rightBottom.Transform.Position = RightBottom;
            var spawnerObject = new SceneObject("Spawner");
            // Only the depth of this position shows in the toys; their x and y come from the two
            // corners.
            spawnerObject.Transform.Position = new Vector3(1f, 2f, SpawnZ);
            _spawner = spawnerObject.AddComponent<ToySpawner>();
            _spawner.toyStorage = _catalogue;
            _spawner.levelStorage = _levels;
            _spawner.userCurrentLevelVar = _reached;
            // The mask holds layers 8 and 12, and the copies must land on layer 8, the lower one.
            _spawner.toyLayerMaskVar = new LayerMaskVariable { _value = TestToys.ToyMask | 1 << 12 };
            _spawner.activeToyListVar = _toys.Ground;
            _spawner.timePerPairVar = new FloatVariable { _value = 5.5f };
            _spawner.minLevelTimeVar = new IntegerVariable { _value = 30 };
            _spawner.levelTimeVar = _levelTime;
            _spawner.finishSpawningEvent = _finished;
            _spawner.visibleAreaLeftTopVar = new TransformVariable { _value = leftTop.Transform };
            _spawner.visibleAreaRightBottomVar = new TransformVariable { _value = rightBottom.Transform };
            configure?.Invoke(_spawner);
        });
    }

    /// <summary>
    /// Templates come from the shared TestToys cache, so a toy made with Spawn("a") has the same
    /// template as the catalogue's "a".
    /// </summary>
    private ToyTemplateGroup Group(int unlockAt, params string[] kinds)
    {
        var group = new ToyTemplateGroup { levelToUnlock = unlockAt };
        foreach (var kind in kinds)
        {
            var template = _toys.Template(kind);
            // Templates lie on the default layer: the spawner puts the copies on the toy layer.
            template.Layer = 0;
            group.toyList.Add(template.GetComponent<ToyView>());
        }
        return group;
    }
}
