using System.Collections;

namespace ToyHeap.Engine.Tests;

/// <summary>
/// A scene built in steps and loaded over frames: a step a frame, the old scene gone with the first, the new one
/// woken whole only after its last step and its assets, so no frame carries the whole build.
/// </summary>
public class SceneLoadOverFramesTests : HostTest
{
    private readonly List<string> _journal = new();
    private readonly List<Probe> _made = new();
    private SceneObject? _kept;

    public SceneLoadOverFramesTests()
    {
        Assets.Declare("score", () => new Counter { Journal = _journal });
        SceneLoader.Register("Old", () => AddProbe("old"));
        SceneLoader.Register("Other", () => AddProbe("other"));
        SceneLoader.RegisterInSteps("Steps", BuildInSteps);
        SceneLoader.Register("OneGo", () =>
        {
            var steps = BuildInSteps();
            while (steps.MoveNext()) { }
        });
        SceneLoader.Load("Old");
        // Past its start, so only the change shows in the journal.
        Host.StepFrames(2, Frame);
        _journal.Clear();
        _made.Clear();
    }

    private IEnumerator BuildInSteps()
    {
        Note("step 1");
        AddProbe("a");
        yield return null;
        Note("step 2");
        AddProbe("b").SceneObject.AddComponent<Linker>().Shared = Assets.Get<Counter>("score");
        yield return null;
        Note("step 3");
        _kept = AddProbe("kept").SceneObject;
        Objects.KeepAcrossLoads(_kept);
    }

    private Probe AddProbe(string label)
    {
        var probe = new SceneObject(label).AddComponent<Probe>();
        probe.Journal = _journal;
        probe.Label = label;
        _made.Add(probe);
        return probe;
    }

    private void Note(string what) => _journal.Add($"{what}@{Host.FrameCount}");

    // Steps frames until the scene is active and awake; the frames it took.
    private int FramesUntilLoaded(string scene)
    {
        int frames = 0;
        do
        {
            Host.Step(Frame);
            frames++;
        } while ((SceneLoader.IsLoading || SceneLoader.ActiveSceneName != scene) && frames < 20);
        return frames;
    }

    [Fact]
    public void Each_step_has_its_frame_and_the_scene_wakes_whole_after_the_last()
    {
        long first = Host.FrameCount + 1;
        Assert.True(SceneLoader.LoadOverFrames("Steps"));
        var seen = new List<string>();
        for (int frame = 0; frame < 6; frame++)
        {
            Host.Step(Frame);
            seen.Add($"{SceneLoader.ActiveSceneName} {(SceneLoader.IsLoading ? "loading" : "loaded")}");
        }

        Assert.Equal(
        [
            "old.OnDisable", "old.OnDestroy", $"step 1@{first}",
            $"step 2@{first + 1}",
            $"step 3@{first + 2}",
            "score.Loaded",
            "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable", "kept.Awake", "kept.OnEnable",
            $"a.Start@{first + 5}", $"b.Start@{first + 5}", $"kept.Start@{first + 5}",
            $"a.Update@{first + 5}", $"b.Update@{first + 5}", $"kept.Update@{first + 5}",
        ], _journal.Where(line => !line.StartsWith("old.Update", StringComparison.Ordinal)));
        // The old name stands until the new scene wakes.
        Assert.Equal(["Old loading", "Old loading", "Old loading", "Old loading", "Steps loaded", "Steps loaded"], seen);
        Assert.True(_kept!.IsAlive());
    }

    [Theory]
    [InlineData("Steps", false, 1)] // a plain load builds every step now
    [InlineData("OneGo", true, 1)]  // a scene built in one go loads in one go
    [InlineData("OneGo", false, 1)]
    [InlineData("Steps", true, 5)]  // three steps, the assets, the wake
    public void Only_a_scene_built_in_steps_and_loaded_over_frames_spreads(string scene, bool overFrames, int frames)
    {
        Assert.True(overFrames ? SceneLoader.LoadOverFrames(scene) : SceneLoader.Load(scene));
        Assert.Equal(frames, FramesUntilLoaded(scene));
        Assert.Equal(["a", "b"], SceneLoader.ActiveScene.RootObjects.Select(o => o.Name));
        Assert.Contains("a.Awake", _journal);
    }

    [Theory]
    [InlineData(1)] // after its first step
    [InlineData(3)] // after its last
    [InlineData(4)] // with its assets loaded
    public void A_load_asked_while_one_runs_over_frames_takes_over_and_what_was_built_goes_unwoken(int framesIn)
    {
        SceneLoader.LoadOverFrames("Steps");
        Host.StepFrames(framesIn, Frame);
        var built = _made.ToList();
        Assert.NotEmpty(built);

        SceneLoader.Load("Other");
        Assert.Equal(1, FramesUntilLoaded("Other"));

        Assert.All(built, probe => Assert.False(probe.IsAlive()));
        Assert.DoesNotContain(_journal, line => line.StartsWith("a.", StringComparison.Ordinal) || line.StartsWith("kept.", StringComparison.Ordinal));
        Assert.Equal("other", SceneLoader.ActiveScene.RootObjects.Single().Name);
        Host.StepFrames(10, Frame);
        Assert.Equal("Other", SceneLoader.ActiveSceneName);
    }

    [Fact]
    public void Rehearsals_over_frames_take_a_step_a_frame_one_after_another_and_leave_nothing()
    {
        long first = Host.FrameCount;
        SceneLoader.RehearseOverFrames("Steps");
        SceneLoader.RehearseOverFrames("Steps");
        Host.StepFrames(12, Frame);

        // The second waits for the first to be thrown away.
        Assert.Equal(
            [$"step 1@{first + 1}", $"step 2@{first + 2}", $"step 3@{first + 3}", $"step 1@{first + 5}", $"step 2@{first + 6}", $"step 3@{first + 7}"],
            _journal.Where(line => line.StartsWith("step", StringComparison.Ordinal)));
        Assert.DoesNotContain(_journal, line => !line.StartsWith("step", StringComparison.Ordinal) && !line.StartsWith("old.Update", StringComparison.Ordinal));
        Assert.Equal("old", SceneLoader.ActiveScene.RootObjects.Single().Name);
        Assert.False(_kept!.IsAlive());
        Assert.False(SceneLoader.IsLoading);
    }

    [Theory]
    [InlineData(1, 5)] // done before the load's last step: the load is not held
    [InlineData(6, 8)] // longer than the load: it wakes the frame after the throw-away
    public void A_rehearsal_builds_beside_a_load_over_frames_which_wakes_only_once_it_is_thrown_away(int rehearsalSteps, int framesToLoad)
    {
        SceneLoader.RegisterInSteps("Rehearsed", () => Rehearsed(rehearsalSteps));
        long first = Host.FrameCount + 1;
        SceneLoader.RehearseOverFrames("Rehearsed");
        Assert.True(SceneLoader.LoadOverFrames("Steps"));

        Assert.Equal(framesToLoad, FramesUntilLoaded("Steps"));
        // A step a frame from the load's first, beside its steps.
        Assert.Equal(
            Enumerable.Range(0, rehearsalSteps).Select(i => $"rehearsal {i + 1}@{first + i}"),
            _journal.Where(line => line.StartsWith("rehearsal", StringComparison.Ordinal)));
        Assert.Equal(["a", "b"], SceneLoader.ActiveScene.RootObjects.Select(o => o.Name));
        Assert.DoesNotContain(_journal, line => line.StartsWith("rehearsed.", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("load over frames", "WWWWWW--")] // three steps, the assets, the wake, the woken scene's first updates
    [InlineData("rehearsal", "WWWW----")]        // three steps and the throw-away
    [InlineData("load in one go", "WW------")]   // the whole build with its wake, then the first updates
    [InlineData("nothing", "--------")]
    public void The_backend_is_told_which_frames_carry_scene_work_up_to_a_woken_scenes_first_updates(string change, string expected)
    {
        var rendering = Host.GetSystem<RenderingSystem>();
        switch (change)
        {
            case "load over frames":
                SceneLoader.LoadOverFrames("Steps");
                break;
            case "rehearsal":
                SceneLoader.RehearseOverFrames("Steps");
                break;
            case "load in one go":
                SceneLoader.Load("Other");
                break;
        }
        var frames = new System.Text.StringBuilder();
        for (int frame = 0; frame < expected.Length; frame++)
        {
            Host.Step(Frame);
            frames.Append(rendering.SceneWorkThisFrame ? 'W' : '-');
        }
        Assert.Equal(expected, frames.ToString());
    }

    private IEnumerator Rehearsed(int steps)
    {
        for (int step = 1; step <= steps; step++)
        {
            Note($"rehearsal {step}");
            AddProbe("rehearsed");
            if (step < steps) yield return null;
        }
    }
}
