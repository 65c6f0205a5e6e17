/*
 * Plays the real level in windows of several shapes and checks its camera, bar, walls and border
 * strips against values worked out again from the screen size and the visible area. The
 * constructor must subscribe before a level is entered, because both theories wait for `_ready` to
 * reach 1. One theory checks the strips on the frames between the scene's load and the start of
 * play; the other resizes a running level, steps one frame and calls `AssertFitted`, which
 * includes the same strip check. Both set the window size before entering the level, so it is
 * fitted to that size first.
 */
using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Components;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Levels;
using ToyHeap.Game.Scenes;
using ToyHeap.Game.Scenes.Level;
using ToyHeap.Game.Script.Game;

namespace ToyHeap.Game.Tests.Level;

/// <summary>
/// The real level in windows of many shapes: fitted before it is first drawn, and fitted again in the frame after
/// the window is resized in play, with the whole pile kept inside the walls.
/// </summary>
public sealed class LevelScreenFitTests : GameHostTest
{
    private const int StartFrames = 64 * 12;
    private const float Epsilon = 1e-3f;
    private int _ready;

    public LevelScreenFitTests()
    {
        GameContent.Install(Host);
        var ready = Assets.Get(GameAssets.ReadyForUserToInputEvent);
        // The count relies on this very instance being the one the level raises, so it is kept
        // before any scene loads.
        Assets.KeepAlive(ready);
        ready.Subscribe(() => _ready++);
    }

    private static ToyViewClassListVariable Ground => Assets.Get(LevelAssets.ActiveToyList);
    private static Camera LevelCamera => Assets.Get(LevelAssets.MainCamera).Value!;
    private static Vector3 VisibleLeftTop => Assets.Get(LevelAssets.VisibleAreaLeftTop).Value!.Position;
    private static Vector3 VisibleRightBottom => Assets.Get(LevelAssets.VisibleAreaRightBottom).Value!.Position;

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void From_its_load_until_play_the_level_draws_no_border_strip_outside_the_play_area(int width, int height)
    {
        Resize(width, height);
        Assert.True(SteadyLevelPlay.EnterLevel(Host, 0, Frame), "the level never loaded");
        int levelFrames = 0;

        // The strip check runs as a side effect of the wait's condition, so a failed assertion
        // ends the test on the frame that broke it. Frames before the level scene is active are
        // skipped and not counted.
        bool started = Host.StepUntil(() =>
        {
            if (SceneLoader.ActiveSceneName != SceneNames.Level) return false;
            levelFrames++;
            AssertStripsOnlyAroundThePlayArea($"level frame {levelFrames}");
            return _ready == 1;
        }, StartFrames);

        Assert.True(started, "the level never started");
        // Guards against a hollow pass: if the level scene were seen for 64 frames or fewer, the
        // check above would have covered too little of the load.
        Assert.True(levelFrames > 64, $"only {levelFrames} frames of the level were seen");
    }

    /// <summary>
    /// Each row is the width and height to start with, then those to change to. The last row
    /// shrinks to 1×1, where the aspect is 1 and the bar alone asks for a half-height of half its
    /// needed width.
    /// </summary>
    public static TheoryData<int, int, int, int> Resizes => new()
    {
        { 540, 960, 1280, 720 },
        { 1280, 720, 540, 960 },
        { 540, 960, 360, 1000 },
        { 540, 960, 900, 600 },
        { 540, 960, 1, 1 },
    };

    [Theory]
    [MemberData(nameof(Resizes))]
    public void A_window_resized_in_play_refits_the_level_in_the_next_frame_and_keeps_the_pile_inside_the_walls(
        int fromWidth, int fromHeight, int toWidth, int toHeight)
    {
        // The largest pile: the most toys to keep inside when the walls close in.
        Resize(fromWidth, fromHeight);
        Assert.True(SteadyLevelPlay.EnterLevel(Host, LevelList.LargestLevel(), Frame), "the level never loaded");
        Assert.True(Host.StepUntil(() => _ready == 1, StartFrames), "the level never started");
        var boxed = Ground.Value[0]!;
        // Picks a toy through the same variable that play uses, then gives it 64 frames to reach
        // its box, since the last assertion expects it to rest there.
        Host.Invoke(() => Assets.Get(GameAssets.UserPickToy).Value = boxed);
        Step(64);
        // Counted after the pick has played out, so that whatever the pick does to the list is not
        // mistaken later for a toy lost in the resize.
        int toys = Ground.Value.Count;

        Resize(toWidth, toHeight);
        // A single frame is all the level gets to refit. The second `AssertFitted`, 192 frames
        // later, shows that the fit holds while the pile is pushed about by the moved walls.
        Step();
        AssertFitted();

        Step(64 * 3);
        AssertFitted();
        Assert.Equal(toys, Ground.Value.Count);
        AssertPileInsideWalls();
        // The boxed toy moved with the bar.
        var bar = Objects.FindFirst<ToyBoxGroup>()!;
        Assert.Same(boxed, bar.toyInBoxesListVar!.Value[0]);
        Assert.True(Vector3.Distance(bar.BoxPosition(0), boxed.Transform.Position) < Epsilon, $"the boxed toy is at {boxed.Transform.Position}, its box at {bar.BoxPosition(0)}");
    }

    private void Resize(int width, int height)
    {
        // Only the screen's size changes here; a running level reacts when the host is next
        // stepped.
        Host.Screen.Width = width;
        Host.Screen.Height = height;
    }

    // The camera has the frame's zoom and shows the whole bar with its margins, the bar sits centred on
    // the footer, the walls stand on the visible area's edges and the strips run along them only.
    private void AssertFitted()
    {
        var barFit = Objects.FindFirst<ToyBoxGroupAdjustPositionFollowScreen>()!;
        var camera = LevelCamera;
        float needed = barFit.GetToyBoxViewSizeWidth() + 2f * barFit.marginFromScreenSide;
        var frame = Objects.FindFirst<LevelFrameFit>()!.Frame;
        // The orthographic size is half the view's height, and the view's width is twice that size
        // times the aspect, so the bar needs `needed / aspect / 2`. The larger demand wins: with a
        // height of 960, 50 pixels per unit and a needed width of 9 at aspect 0.5625, the two are
        // 9.6 and 8, so 9.6 is expected.
        float expectedSize = MathF.Max(Host.Screen.Height / (2f * frame.PixelsPerUnit), needed / camera.Aspect * 0.5f);
        Assert.Equal(expectedSize, camera.OrthographicSize, 3);
        Assert.True(barFit.GetCameraViewWidth() >= needed - Epsilon, "the bar does not fit the view");
        Assert.Equal(camera.Transform.Position.X, barFit.mainTransform!.Position.X, 3);
        var footer = Assets.Get(LevelAssets.FooterRightBottom).Value!;
        Assert.Equal(footer.Position.Y, barFit.anchorRightBottom!.Position.Y, 3);

        var walls = Objects.FindFirst<AdjustWallFollowVisibleAreaAndCamera>()!;
        Assert.Equal(VisibleLeftTop.X, walls.wallLeft!.Position.X, 3);
        Assert.Equal(VisibleRightBottom.X, walls.wallRight!.Position.X, 3);
        Assert.Equal(VisibleLeftTop.Y, walls.wallTop!.Position.Y, 3);
        Assert.Equal(VisibleRightBottom.Y, walls.wallBottom!.Position.Y, 3);
        AssertStripsOnlyAroundThePlayArea("after the resize");
    }

    /// <summary>
    /// Tests each toy's origin, not its mesh, so a toy may overhang a wall by part of its body and
    /// still pass. A z below 0 is the side in front of the floor.
    /// </summary>
    private static void AssertPileInsideWalls()
    {
        var walls = Objects.FindFirst<AdjustWallFollowVisibleAreaAndCamera>()!;
        float left = walls.wallLeft!.Position.X, right = walls.wallRight!.Position.X;
        float bottom = walls.wallBottom!.Position.Y, top = walls.wallTop!.Position.Y;
        foreach (var toy in Ground.Value)
        {
            var at = toy!.Transform.Position;
            Assert.True(at.X >= left && at.X <= right && at.Y >= bottom && at.Y <= top && at.Z < 0f,
                $"{toy.Name} at {at} lies outside the walls x {left}..{right}, y {bottom}..{top}");
        }
    }

    // What the renderer would draw of each strip (its part inside the camera's view) lies within a strip's width
    // of the play area: no strip crosses the header, the footer or the middle of the screen.
    private void AssertStripsOnlyAroundThePlayArea(string when)
    {
        var camera = LevelCamera;
        var eye = camera.Transform.Position;
        var halfView = new Vector2(camera.OrthographicSize * camera.Aspect, camera.OrthographicSize);
        var (viewMin, viewMax) = (new Vector2(eye.X, eye.Y) - halfView, new Vector2(eye.X, eye.Y) + halfView);
        var lt = VisibleLeftTop;
        var rb = VisibleRightBottom;
        var rim = new Vector2(LevelMeshes.BorderWidth + Epsilon);
        // The left-top marker holds the smallest x and largest y, the right-bottom one the
        // reverse, so the corners are recombined into a minimum and a maximum before the rim is
        // added.
        var (rimMin, rimMax) = (new Vector2(lt.X, rb.Y) - rim, new Vector2(rb.X, lt.Y) + rim);

        var strips = Host.GetSystem<RenderingSystem>().MeshRenderers
            .Where(r => r.Mesh == LevelMeshes.BorderUpright || r.Mesh == LevelMeshes.BorderAcross)
            .ToList();
        // Without this count, a strip that was missing or used another mesh would simply escape
        // the loop.
        Assert.Equal(4, strips.Count);
        foreach (var strip in strips)
        {
            var (min, max) = WorldBounds(strip);
            var seenMin = Vector2.Max(min, viewMin);
            var seenMax = Vector2.Min(max, viewMax);
            // Clipping to the view leaves an empty range for a strip that is off screen: a strip
            // at x 6..7 in a view of -5..5 gives a minimum of 6 and a maximum of 5, and nothing of
            // it is drawn.
            if (seenMin.X >= seenMax.X || seenMin.Y >= seenMax.Y) continue;
            Assert.True(seenMin.X >= rimMin.X && seenMin.Y >= rimMin.Y && seenMax.X <= rimMax.X && seenMax.Y <= rimMax.Y,
                $"{when}: {strip.Name} is drawn over {seenMin}..{seenMax}, beyond the play area's rim {rimMin}..{rimMax}");
        }
    }

    /// <summary>
    /// Transforms all eight corners of the mesh's box, because under a rotation any of them can
    /// become the outermost in x or y. Starting from infinities lets the first corner set both
    /// bounds.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) WorldBounds(MeshRenderer renderer)
    {
        var mesh = renderer.Mesh!;
        var matrix = renderer.Transform.LocalToWorld;
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        for (int corner = 0; corner < 8; corner++)
        {
            // Each bit of `corner` picks the low or high side of one axis: 5 is binary 101, so it
            // takes the maximum x, the minimum y and the maximum z.
            var local = new Vector3(
                (corner & 1) == 0 ? mesh.BoundsMin.X : mesh.BoundsMax.X,
                (corner & 2) == 0 ? mesh.BoundsMin.Y : mesh.BoundsMax.Y,
                (corner & 4) == 0 ? mesh.BoundsMin.Z : mesh.BoundsMax.Z);
            var world = Vector3.Transform(local, matrix);
            min = Vector2.Min(min, new Vector2(world.X, world.Y));
            max = Vector2.Max(max, new Vector2(world.X, world.Y));
        }
        return (min, max);
    }
}
