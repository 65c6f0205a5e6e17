/*
 * Measures toys by the eight corners of their mesh bounds and checks that they stay inside the
 * space meant for them while they turn. One test follows toys boxed in a running level, one turns
 * each kind by calculation alone without playing a level, and one wins a level to reach the
 * new-toy page and compares toys with their pedestals in screen pixels. DrawnBounds gives the
 * extent for a pose in all three; AssertInsideBox judges the first two, in world units.
 */
using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Levels;
using ToyHeap.Game.Scenes.Level;
using ToyHeap.Game.Script.Game;

namespace ToyHeap.Game.Tests.Level;

/// <summary>Every toy sits inside its box in the bar and on its pedestal on the new-toy page, whatever its shape and however it has turned.</summary>
public sealed class BoxedToyFitTests : GameHostTest
{
    /// <summary>
    /// Samples in one full turn, so neighbouring ones are 22.5 degrees apart.
    /// </summary>
    private const int SpinSamples = 16;

    /// <summary>
    /// The toys turn as the game runs, so each check reads their live transforms: 24 looks, four
    /// frames apart.
    /// </summary>
    [Fact]
    public void Toys_boxed_in_the_largest_level_stay_inside_their_boxes_while_they_turn()
    {
        var play = new SteadyLevelPlay(Host, Frame);
        Assert.True(play.StartLevel(LevelList.LargestLevel()), "the level never started");
        Assert.True(play.BoxToys(6), "the bar was never filled");
        var bar = Objects.FindFirst<ToyBoxGroup>()!;
        var boxes = Assets.Get(GameAssets.ToyInBoxesList).Value;
        // Through a quarter turn of their spin, from the moment they landed.
        for (int frame = 0; frame < 96; frame += 4)
        {
            // A toy's index in the list is also its box's index in the bar, so empty slots are
            // skipped but still counted.
            for (int i = 0; i < boxes.Count; i++)
            {
                if (boxes[i] is not { } toy) continue;
                var (min, max) = DrawnBounds(toy, toy.Transform.LocalToWorld);
                AssertInsideBox(toy, min, max, bar.BoxPosition(i));
            }
            Host.StepFrames(4);
        }
    }

    /// <summary>
    /// Checks both directions: a factor too large puts a corner outside the box, and one too small
    /// fails the 60 percent check at the end.
    /// </summary>
    [Fact]
    public void Every_kind_fits_a_box_at_every_angle_of_its_turn_and_comes_close_to_filling_it()
    {
        GameContent.Install(Host);
        var kinds = Assets.Get(LevelAssets.ToyStorage).allToysTemplate;
        // An empty storage would let the loop pass without checking anything.
        Assert.NotEmpty(kinds);
        foreach (var template in kinds)
        {
            var toy = template!;
            float factor = ToyBoxFit.Factor(toy, LevelScene.BoxTileSize, 0.08f);
            // System.Numerics applies the left matrix first, so the toy is scaled along its own
            // axes and then turned. The pose has no translation, which is why the box below is
            // centred on zero.
            var scale = Matrix4x4.CreateScale(toy.Transform.LocalScale * factor);
            // The largest width and the largest height over the turn, which may come from
            // different angles. One of them passing 60 percent of the box is enough, since a long
            // or flat toy cannot fill both.
            var widest = Vector2.Zero;
            for (int step = 0; step < SpinSamples; step++)
            {
                // Step 4 of 16 is a quarter of Tau, 90 degrees.
                var pose = scale * Matrix4x4.CreateRotationY(MathF.Tau * step / SpinSamples);
                var (min, max) = DrawnBounds(toy, pose);
                AssertInsideBox(toy, min, max, Vector3.Zero);
                widest = Vector2.Max(widest, new Vector2(max.X - min.X, max.Y - min.Y));
            }
            // Not shrunk to nothing: it reaches most of the box's width or height.
            Assert.True(widest.X > 0.6f * LevelScene.BoxTileSize.X || widest.Y > 0.6f * LevelScene.BoxTileSize.Y,
                $"{toy.SceneObject.Name} spans only {widest} in a box of {LevelScene.BoxTileSize}");
        }
    }

    /// <summary>
    /// The win event is raised directly instead of playing the level out; from there the pages
    /// follow in their own order, and each must be open or take input before the next step.
    /// </summary>
    [Fact]
    public void The_new_toy_page_shows_each_toy_within_its_pedestal_as_it_turns()
    {
        var play = new SteadyLevelPlay(Host, Frame);
        var pages = new PageDriver(Host, new FakePointer(Host, Frame));
        // The last level of the first group: its win shows the next group's toys.
        Assert.True(play.StartLevel(9), "the level never started");
        Host.Invoke(Assets.Get(GameAssets.GameWinEvent).Raise);
        Assert.True(pages.WaitUntilOpen("Claim Reward Page", 64 * 10), "Claim Reward Page never opened");
        pages.Tap("Claim Button");
        Assert.True(Host.StepUntil(() => PageDriver.TakesInput(PageDriver.Page("New Toy Page")), 64 * 6), "no new-toy page");
        var page = Objects.FindFirst<NewToyPage>()!;
        // The toys may come later than the page, so their number is waited for before any is
        // indexed.
        Assert.True(Host.StepUntil(() => page.ShowCaseToys.Count == 3, 64), "no showcase");
        var camera = Objects.FindAll<Camera>().Single(c => c.Name == "Showcase Camera");
        // Allocated once outside the loops, because stack memory is freed only when the method
        // returns; each pedestal overwrites it.
        Span<Vector2> corners = stackalloc Vector2[4];
        for (int frame = 0; frame < 64 * 2; frame += 8)
        {
            for (int i = 0; i < page.ShowCaseToys.Count; i++)
            {
                var toy = page.ShowCaseToys[i];
                // Pedestals are matched to toys by the number in their name. Corners 0 and 2 serve
                // below as the lowest and highest ends of the rectangle.
                Objects.FindAll<Image>().Single(image => image.Name == $"Pedestal {i}").RectTransform!.GetScreenCorners(corners);
                var (min, max) = DrawnBounds(toy, toy.Transform.LocalToWorld);
                // Starting from the opposite extremes lets the first projected corner replace
                // both.
                var seenMin = new Vector2(float.MaxValue);
                var seenMax = new Vector2(float.MinValue);
                // Projects the upper and lower ends of two opposite upright edges of the world
                // bounds: smallest X and Z, and largest X and Z.
                foreach (var corner in (ReadOnlySpan<Vector3>)[min, max, new(min.X, max.Y, min.Z), new(max.X, min.Y, max.Z)])
                {
                    var seen = camera.WorldToScreenPoint(corner);
                    seenMin = Vector2.Min(seenMin, new Vector2(seen.X, seen.Y));
                    seenMax = Vector2.Max(seenMax, new Vector2(seen.X, seen.Y));
                }
                Assert.True(seenMin.X >= corners[0].X && seenMin.Y >= corners[0].Y && seenMax.X <= corners[2].X && seenMax.Y <= corners[2].Y,
                    $"{toy.SceneObject.Name} shows over {seenMin}..{seenMax}, its pedestal {corners[0]}..{corners[2]}");
            }
            Host.StepFrames(8);
        }
    }

    /// <summary>
    /// The box is given by its centre, and half its size reaches to each side. Depth is not
    /// compared. The slack absorbs float rounding, so a toy that exactly touches the edge passes.
    /// </summary>
    private static void AssertInsideBox(ToyView toy, Vector3 min, Vector3 max, Vector3 box)
    {
        var half = LevelScene.BoxTileSize / 2f;
        const float slack = 1e-3f;
        Assert.True(min.X >= box.X - half.X - slack && max.X <= box.X + half.X + slack && min.Y >= box.Y - half.Y - slack && max.Y <= box.Y + half.Y + slack,
            $"{toy.SceneObject.Name} spans x {min.X:F2}..{max.X:F2}, y {min.Y:F2}..{max.Y:F2}; its box x {box.X - half.X:F2}..{box.X + half.X:F2}, y {box.Y - half.Y:F2}..{box.Y + half.Y:F2}");
    }

    // The corners of the toy's mesh bounds as drawn by the pose given.
    private static (Vector3 Min, Vector3 Max) DrawnBounds(ToyView toy, Matrix4x4 pose)
    {
        var mesh = toy.mainRenderer!.Mesh!;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        // Each bit of the number picks an end of one axis: 5 is binary 101, so largest X, smallest
        // Y, largest Z.
        for (int corner = 0; corner < 8; corner++)
        {
            var local = new Vector3(
                (corner & 1) == 0 ? mesh.BoundsMin.X : mesh.BoundsMax.X,
                (corner & 2) == 0 ? mesh.BoundsMin.Y : mesh.BoundsMax.Y,
                (corner & 4) == 0 ? mesh.BoundsMin.Z : mesh.BoundsMax.Z);
            // The corners are transformed before the minimum and maximum are taken. Turning only
            // BoundsMin and BoundsMax would miss the corners that stick out furthest at a slant.
            // The result encloses the turned bounds, so it is never smaller than the mesh drawn.
            var world = Vector3.Transform(local, pose);
            min = Vector3.Min(min, world);
            max = Vector3.Max(max, world);
        }
        return (min, max);
    }
}
