using System.Collections;
using System.Text;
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
    // The wake, the first updates, the passes' two warm-up steps, the covered draw's two parts, the filter, the lift.
    [InlineData(0, SceneNames.Tutorial, "W-PPCCFL")]
    // The home draws no mesh, sprite or text: its covered draw does not wait for the passes, which warm under a later cover.
    [InlineData(3, SceneNames.Home, "W-CCFL")]
    public void Warm_ups_take_only_covered_frames_free_of_scene_work_and_a_world_with_meshes_is_drawn_covered_after_them(int reachedLevel, string firstScene, string fromWake)
    {
        var rendering = Host.GetSystem<RenderingSystem>();
        rendering.DrawsWorldUnderCover = true;
        SteadyLevelPlay.SetReachedLevel(reachedLevel);
        SceneLoader.Load(SceneNames.Start);
        var warmed = new List<long>();
        var wakes = new List<long>();
        var frames = new StringBuilder();
        int passSteps = 0, coveredParts = 0;
        bool filterWarm = false;
        string scene = string.Empty;
        // Each frame is played as the window plays it, after the frame's work.
        for (int frame = 0; frame < 64 * 6 && !frames.ToString().EndsWith('L'); frame++)
        {
            Step();
            bool woke = SceneLoader.ActiveSceneName != scene;
            scene = SceneLoader.ActiveSceneName;
            if (woke) wakes.Add(Host.FrameCount);
            var work = CoveredFrameSchedule.Choose(rendering, firstFrame: frame == 0, passesWarm: passSteps == 2, filterWarm);
            if (work is CoveredFrameWork.PassWarmup or CoveredFrameWork.FilterWarmup) warmed.Add(Host.FrameCount);
            if (work == CoveredFrameWork.PassWarmup) passSteps++;
            if (work == CoveredFrameWork.FilterWarmup) filterWarm = true;
            // In two parts, as the window draws it.
            if (work == CoveredFrameWork.CoveredDraw && ++coveredParts == 2) rendering.CoveredDrawDone();
            if (scene != firstScene) continue;
            frames.Append(woke ? 'W' : !rendering.WorldHidden ? 'L' : work switch
            {
                CoveredFrameWork.PassWarmup => 'P',
                CoveredFrameWork.FilterWarmup => 'F',
                CoveredFrameWork.CoveredDraw => 'C',
                _ => '-',
            });
        }

        Assert.Equal(fromWake, frames.ToString());
        // Neither beside a build step (of the first scene or a rehearsal), its assets or throw-away, a wake or a first update.
        var busy = _buildFrames.Concat(wakes).Concat(wakes.Select(frame => frame + 1)).ToHashSet();
        Assert.All(warmed, frame => Assert.False(busy.Contains(frame), $"a warm-up step ran in frame {frame}, a frame of scene work"));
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
