/*
 * Measures the level in tall and wide windows, each run on a headless host of its own. The first
 * test averages several seeds per shape and compares the landscape rows with the portrait one. The
 * second steps a level from its load through twelve attempted taps, checking each toy's drawn box
 * against the tray's frame as it goes. The third looks at a started level once and compares the
 * screen boxes of notices, tray and header pills.
 */
using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Content.Levels;
using ToyHeap.Game.Scenes.Level;
using ToyHeap.Game.Script.Game;
using Xunit.Abstractions;

namespace ToyHeap.Game.Tests.Level;

/// <summary>
/// The level on windows from tall to wide: every toy stays inside the tray's frame from the spawn through play, and
/// a landscape window shows the same pile, as deep, with toys and a bar no smaller than a portrait one's.
/// </summary>
public sealed class LevelWindowShapeTests(ITestOutputHelper output)
{
    // A pile falls differently for each seed: the shares are averaged over a few.
    private static readonly int[] Seeds = [1, 2, 3];

    /// <summary>
    /// The first entry must stay the portrait window, because its row is the baseline the landscape
    /// rows are held to.
    /// </summary>
    private static readonly (int Width, int Height)[] Shapes = [(540, 960), (768, 1024), (1280, 720), (960, 540), (2560, 1080)];

    [Fact]
    public void A_landscape_window_shows_the_largest_pile_as_deep_with_toys_and_bar_no_smaller_than_portrait()
    {
        var rows = Shapes.Select(shape => LevelShapeMeasure.Average(shape.Width, shape.Height, LevelList.LargestLevel(), Seeds)).ToList();
        string table = LevelShapeMeasure.Table(rows);
        output.WriteLine(table);

        var portrait = rows[0];
        // Only rows wider than they are high are compared; 768×1024 appears in the printed table
        // but is not asserted.
        foreach (var row in rows.Where(row => row.Width > row.Height))
        {
            Assert.True(row.MedianToyPixels >= portrait.MedianToyPixels, $"toys are smaller at {row.Width}×{row.Height}:\n{table}");
            Assert.True(row.BarPixels >= portrait.BarPixels, $"the bar is narrower at {row.Width}×{row.Height}:\n{table}");
            // The share may differ either way: against a portrait share of 0.60, a landscape 0.57
            // passes and 0.53 fails.
            Assert.True(MathF.Abs(row.CoveredShare - portrait.CoveredShare) <= 0.05f, $"the pile is not as deep at {row.Width}×{row.Height}:\n{table}");
        }
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(960, 540)]
    public void No_toy_is_drawn_outside_the_trays_frame_while_the_pile_spawns_settles_and_is_played(int width, int height)
    {
        using var headless = HeadlessHost.InWindow(width, height, seed: 3);
        var host = headless.Engine;
        GameContent.Install(host);
        Assert.True(SteadyLevelPlay.EnterLevel(host, 9, HeadlessHost.Frame), "the level never loaded");
        var window = new ScreenBox(Vector2.Zero, new Vector2(width, height));
        var scratch = new List<MeshRenderer>();
        int checkedFrames = 0;

        // Serves both the wait for input and the player's taps. The frame is worked out from the
        // camera on each call, so the check follows any change of view.
        void CheckEveryToy()
        {
            var camera = Assets.Get(LevelAssets.MainCamera).Value;
            // Until the level has set its camera there is nothing to project with; such frames
            // return early and do not add to `checkedFrames`.
            if (!camera.IsAlive()) return;
            var frame = TrayFrame.Frame(camera, LevelFrameSizes.Rim);
            Assert.True(window.Holds(frame), $"the tray's frame {frame} is cut by the {width}×{height} window");
            // The pile: every toy from its first frame until it is picked and flies to the bar.
            foreach (var toy in SteadyLevelPlay.Ground.Value)
            {
                // The list can hold entries that are null or already destroyed, and these have no
                // meshes to measure.
                if (!toy.IsAlive()) continue;
                var seen = ScreenBox.OfMeshes(camera, toy!.SceneObject, scratch);
                Assert.True(frame.Holds(seen), $"frame {checkedFrames}: {toy.Name} is drawn over {seen}, outside the frame {frame}");
            }
            checkedFrames++;
        }

        // From the level's load through the spawn and the settling until it takes input.
        Assert.True(host.StepUntil(() => { CheckEveryToy(); return !IsInputBlocked && SteadyLevelPlay.Ground.Value.Count > 0; }, 64 * 15,
            HeadlessHost.Frame), "the level never took input");
        // Wraps the player's own stepping: the frames run first, then the toys are checked, so the
        // flight and settling after a tap are covered too.
        var player = new PilePlayer(host, new FakePointer(host, HeadlessHost.Frame), seed: 3) { RunFrames = frames => { frames(); CheckEveryToy(); } };
        for (int tap = 0; tap < 12; tap++) player.TapNext();

        // An attempt need not end in a tap, so nine out of twelve are enough; this and the next
        // line keep the test from passing with hardly anything played or checked.
        Assert.True(player.Taps >= 9, $"only {player.Taps} toys were tapped");
        Assert.True(checkedFrames > 64 * 4, $"only {checkedFrames} frames were checked");
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(768, 1024)]
    [InlineData(1280, 720)]
    [InlineData(960, 540)]
    [InlineData(2560, 1080)]
    public void The_combo_bar_and_the_relax_break_pill_stand_off_the_pile_and_clear_of_the_headers_pills(int width, int height)
    {
        using var headless = HeadlessHost.InWindow(width, height, seed: 1);
        var host = headless.Engine;
        Assert.True(new SteadyLevelPlay(host, HeadlessHost.Frame).StartLevel(2), "the level never started");

        var camera = Assets.Get(LevelAssets.MainCamera).Value!;
        var frame = TrayFrame.Frame(camera, LevelFrameSizes.Rim);
        var window = new ScreenBox(Vector2.Zero, new Vector2(width, height));
        // Inactive objects are included so that the notices can be found and measured even while
        // they are hidden.
        var rects = Objects.FindAll<RectTransform>(includeInactive: true);
        var header = rects.Single(r => r.Name == "Header");
        var pills = ((string[])["Pause Button", "Level Pill", "Star Count", "Clock Pill"]).Select(name => Box(header.Transform.Find(name)!)).ToList();
        foreach (string name in (string[])["Combo Bar", "Relax Corner Panel"])
        {
            var notice = Box(rects.Single(r => r.Name == name));
            Assert.True(window.Holds(notice), $"the {name} at {notice} is cut by the {width}×{height} window");
            Assert.False(Overlap(notice, frame), $"the {name} at {notice} covers the tray at {frame}");
            foreach (var pill in pills) Assert.False(Overlap(notice, pill), $"the {name} at {notice} covers a header pill at {pill}");
        }
    }

    /// <summary>
    /// Turns a position and size into corners: x 10 with width 30 becomes 10..40.
    /// </summary>
    private static ScreenBox Box(Transform rect)
    {
        var screen = ((RectTransform)rect).ScreenRect;
        return new ScreenBox(new Vector2(screen.X, screen.Y), new Vector2(screen.X + screen.Width, screen.Y + screen.Height));
    }

    /// <summary>
    /// The comparisons are strict, so boxes that only touch do not overlap: 0..10 and 10..20 fail
    /// on 10 &lt; 10.
    /// </summary>
    private static bool Overlap(ScreenBox a, ScreenBox b) => a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    /// <summary>
    /// A missing input panel counts as blocked, which keeps the wait going while the level is still
    /// loading.
    /// </summary>
    private static bool IsInputBlocked => Objects.FindFirst<InputPanel>()?.IsInputBlocked ?? true;
}
