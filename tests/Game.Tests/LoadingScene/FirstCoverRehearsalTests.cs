using System.Collections;
using ToyHeap.Desktop.Rendering;
using ToyHeap.Engine;
using ToyHeap.Game.Components;
using ToyHeap.Game.Scenes;
using ToyHeap.Game.Scenes.Home;
using ToyHeap.Game.Scenes.Level;
using ToyHeap.Game.Scenes.Tutorial;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.LoadingScene;

/// <summary>
/// The start's cover hides the world while the first scene is built beside the rehearsals of the scenes the run
/// goes to next, and shows it from the first frame the cover lifts; the window's pass warm-up keeps off the frames
/// of that work.
/// </summary>
public sealed class FirstCoverRehearsalTests : GameHostTest
{
    // The frames the window's pass warm-up takes, the last for the edge filter, which the covered draw does not use.
    private const int WarmupFrames = 3;

    private readonly List<string> _builds = new();
    // The frames in which a build, real or rehearsed, ran a step, and the frames after each build's last step (its assets or its throw-away).
    private readonly SortedSet<long> _buildFrames = new();

    public FirstCoverRehearsalTests()
    {
        GameContent.Install(Host);
        SceneLoader.RegisterInSteps(SceneNames.Home, () => Noted(SceneNames.Home, HomeScene.BuildInSteps()));
        SceneLoader.RegisterInSteps(SceneNames.Level, () => Noted(SceneNames.Level, LevelScene.BuildInSteps()));
        SceneLoader.RegisterInSteps(SceneNames.Tutorial, () => Noted(SceneNames.Tutorial, TutorialScene.BuildInSteps()));
    }

    [Theory]
    [InlineData(0, SceneNames.Tutorial, new[] { SceneNames.Level, SceneNames.Home })]
    [InlineData(3, SceneNames.Home, new[] { SceneNames.Level })]
    public void The_first_scene_is_built_beside_the_rehearsals_with_the_world_hidden_until_the_cover_lifts(int reachedLevel, string firstScene, string[] rehearsed)
    {
        var rendering = Host.GetSystem<RenderingSystem>();
        SteadyLevelPlay.SetReachedLevel(reachedLevel);
        SceneLoader.Load(SceneNames.Start);
        for (int frame = 0; frame < 64 * 6; frame++)
        {
            Step();
            var cover = Objects.FindFirst<LoadingCoverFade>()!.cover!;
            Assert.True(rendering.WorldHidden == (cover.Alpha == 1f), $"frame {frame}: the world is hidden {rendering.WorldHidden} under a cover at {cover.Alpha:F2}");
            if (SceneLoader.ActiveSceneName == firstScene && !LoadingScreen.Instance!.IsAlreadyRunLoadingSceneProcess()) break;
        }

        Assert.Equal(firstScene, SceneLoader.ActiveSceneName);
        Assert.False(rendering.WorldHidden);
        // Every step of every build ran under the start's cover, fully up, the real scene's first.
        Assert.Equal([$"{firstScene} under Start, hidden", .. rehearsed.Select(scene => $"{scene} under Start, hidden")], _builds.Distinct());
    }

    [Theory]
    [InlineData(0, SceneNames.Tutorial)]
    [InlineData(3, SceneNames.Home)]
    public void The_pass_warm_up_takes_only_covered_frames_free_of_scene_work_and_ends_before_the_lift_the_covered_draw_after_its_passes(int reachedLevel, string firstScene)
    {
        var rendering = Host.GetSystem<RenderingSystem>();
        rendering.DrawsWorldUnderCover = true;
        SteadyLevelPlay.SetReachedLevel(reachedLevel);
        SceneLoader.Load(SceneNames.Start);
        var warmed = new List<long>();
        var covered = new List<long>();
        var wakes = new List<long>();
        long? lifting = null;
        string scene = string.Empty;
        // Each frame is played as the window plays it, after the frame's work: the warm-up's step or a part of the covered draw.
        for (int frame = 0; frame < 64 * 6 && lifting == null; frame++)
        {
            Step();
            if (SceneLoader.ActiveSceneName != scene) wakes.Add(Host.FrameCount);
            scene = SceneLoader.ActiveSceneName;
            switch (CoveredFrameSchedule.Choose(rendering, firstFrame: frame == 0, worldPassesWarm: warmed.Count >= WarmupFrames - 1, warmupDone: warmed.Count == WarmupFrames))
            {
                case CoveredFrameWork.WarmupStep:
                    warmed.Add(Host.FrameCount);
                    break;
                case CoveredFrameWork.CoveredDraw:
                    covered.Add(Host.FrameCount);
                    // In two parts, as the window draws it.
                    if (covered.Count == 2) rendering.CoveredDrawDone();
                    break;
            }
            if (scene == firstScene && Objects.FindFirst<LoadingCoverFade>()!.cover!.Alpha < 1f) lifting = Host.FrameCount;
        }

        Assert.Equal(firstScene, SceneLoader.ActiveSceneName);
        Assert.NotNull(lifting);
        // A wake's frame and the next, which runs the woken scene's first updates, are scene work too.
        var busy = _buildFrames.Concat(wakes).Concat(wakes.Select(frame => frame + 1)).ToHashSet();
        Assert.Equal(WarmupFrames, warmed.Count);
        Assert.All(warmed, frame => Assert.False(busy.Contains(frame), $"a warm-up step ran in frame {frame}, a frame of scene work"));
        Assert.Equal(2, covered.Count);
        Assert.True(warmed[^2] < covered[0], $"the covered draw began in frame {covered[0]}, before the warm-up of its passes ended in {warmed[^2]}");
        Assert.True(covered[^1] < lifting, $"the cover began to lift in frame {lifting}, before the covered draw's end in {covered[^1]}");
        Assert.True(warmed[^1] < lifting, $"the cover began to lift in frame {lifting}, before the edge filter's warm-up in {warmed[^1]}");
    }

    // The build's steps, each noted with where and how it runs.
    private IEnumerator Noted(string scene, IEnumerator steps)
    {
        var rendering = Host.GetSystem<RenderingSystem>();
        while (true)
        {
            _builds.Add($"{scene} under {SceneLoader.ActiveSceneName}, {(rendering.WorldHidden ? "hidden" : "shown")}");
            _buildFrames.Add(Host.FrameCount);
            if (!steps.MoveNext())
            {
                _buildFrames.Add(Host.FrameCount + 1);
                yield break;
            }
            yield return steps.Current;
        }
    }
}
