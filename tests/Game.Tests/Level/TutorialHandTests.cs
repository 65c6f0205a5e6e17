/*
 * Runs the tutorial scene at many window shapes and checks where the pointing hand, the
 * instruction text and the toys lie on screen. The longer tests share one cycle for each of nine
 * picks: wait for the hand, measure through a pulse, tap where the hand points, and wait for it to
 * hide. World positions and sprites are projected through the main camera into screen rectangles,
 * so that they can be compared with the text. The hand and the text are looked up at each use,
 * which works only while the tutorial scene is loaded.
 */
using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Levels;
using ToyHeap.Game.Scenes;
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.Script.Tutorial;

namespace ToyHeap.Game.Tests.Level;

/// <summary>The tutorial's hand and its instruction "Tap the toy the hand shows!" in the real tutorial scene.</summary>
public sealed class TutorialHandTests : GameHostTest
{
    public static TheoryData<int, int, float> Toys => new()
    {
        // window, the first toy's height above the instruction's top edge (world units)
        { 540, 960, 0.3f },
        { 540, 960, 1.2f },
        { 540, 960, 3f },
        { 1280, 720, 0.3f },
        { 1280, 720, 1.2f },
    };

    [Theory]
    [MemberData(nameof(Toys))]
    public void The_hand_points_at_its_toy_without_covering_the_instruction_wherever_the_toy_lies(int width, int height, float above)
    {
        GameContent.Install(Host);
        Host.Screen.Width = width;
        Host.Screen.Height = height;
        // A function rather than a value, because the scene with its camera is loaded only further
        // down.
        var camera = () => Assets.Get(LevelAssets.MainCamera).Value!;
        Vector3 placed = default;
        // The level starts in the frame the hand first shows: the toy is moved just before the hand finds it.
        var ready = Assets.Get(GameAssets.ReadyForUserToInputEvent);
        Assets.KeepAlive(ready);
        ready.Subscribe(() =>
        {
            var toy = Objects.FindFirst<TutorialHandler>()!.toyAndRootList[0].toys[0].Transform;
            // The instruction's upper edge as a world height at the toy's own depth. With that
            // edge at 2 and an offset of 0.3 the toy is put at 2.3.
            float top = WorldY(camera(), Hint.ScreenRect.Max.Y, toy.Position);
            placed = toy.Position with { Y = top + above };
            toy.Position = placed;
        });
        SceneLoader.Load(SceneNames.Start);
        Assert.True(Host.StepUntil(() => Objects.FindFirst<TutorialHandler>() != null && Hand.ActiveSelf, 64 * 12), "the hand never showed");

        // Depth is left out: the hand has to share the toy's X and Y only.
        Assert.Equal(new Vector2(placed.X, placed.Y), new Vector2(Hand.Transform.Position.X, Hand.Transform.Position.Y));
        var picture = ScreenBounds(camera(), Hand.GetComponentInChildren<SpriteRenderer>()!);
        var hint = Hint.ScreenRect;
        bool overlaps = picture.Min.X < hint.Max.X && picture.Max.X > hint.Min.X && picture.Min.Y < hint.Max.Y && picture.Max.Y > hint.Min.Y;
        Assert.False(overlaps, $"the hand at {picture} covers the instruction at {hint}");
        // Either way round, the fingertip end of the picture is at the toy.
        float nearest = MathF.Min(MathF.Abs(picture.Min.Y - ScreenY(camera(), placed)), MathF.Abs(picture.Max.Y - ScreenY(camera(), placed)));
        // For a picture 100 pixels high the toy must be less than 35 from its top or bottom edge.
        // A toy at the middle, 50 from both, fails.
        Assert.True(nearest < picture.Height * 0.35f, $"the hand at {picture} is not at its toy");
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(768, 1024)]
    [InlineData(1080, 1080)]
    [InlineData(1280, 720)]
    [InlineData(960, 540)]
    [InlineData(2560, 1080)]
    public void The_instruction_lies_on_no_toy_and_under_no_hand_through_the_whole_tutorial_at_every_window_shape(int width, int height)
    {
        // Picks are numbered from 1, so 0 means that the window is never resized.
        PlayTheTutorial(width, height, resizeAtPick: 0, width, height);
    }

    [Theory]
    [InlineData(540, 960, 1280, 720)]
    [InlineData(2560, 1080, 540, 960)]
    public void A_window_resized_while_the_hand_shows_keeps_the_instruction_clear_and_the_hand_on_its_toy(int width, int height, int newWidth, int newHeight)
    {
        PlayTheTutorial(width, height, resizeAtPick: 3, newWidth, newHeight);
    }

    /// <summary>
    /// Plays all nine picks and checks the layout at each. At resizeAtPick the window takes the new
    /// size while the hand is showing, and width and height are overwritten too, so later checks
    /// measure against the new window.
    /// </summary>
    private void PlayTheTutorial(int width, int height, int resizeAtPick, int newWidth, int newHeight)
    {
        var pointer = StartTheTutorial(width, height);
        var scratch = new List<MeshRenderer>();

        for (int pick = 1; pick <= 9; pick++)
        {
            WaitForTheHand(pick);
            if (pick == resizeAtPick)
            {
                (Host.Screen.Width, Host.Screen.Height) = (width, height) = (newWidth, newHeight);
                // Gives the layout and the hand two steps to follow the new window size before
                // anything is measured.
                Step(2);
            }
            var camera = Assets.Get(LevelAssets.MainCamera).Value!;
            var ground = Assets.Get(LevelAssets.ActiveToyList).Value;
            // Each pick removes one toy: 9 lie on the ground at pick 1, and 1 at pick 9.
            Assert.Equal(10 - pick, ground.Count);
            // The toy to be picked is the only one that is not kinematic. Single also fails if the
            // tutorial ever frees two at once or none.
            var pointed = ground.Single(toy => !toy!.mainRigid!.IsKinematic)!;
            // On its toy, within what the toy may still drift as it settles after the resize.
            var toyAt = new Vector2(pointed.Transform.Position.X, pointed.Transform.Position.Y);
            var handAt = new Vector2(Hand.Transform.Position.X, Hand.Transform.Position.Y);
            Assert.True(Vector2.Distance(toyAt, handAt) < 0.01f, $"pick {pick}: the hand at {handAt} is off its toy at {toyAt}");
            var text = Box(Hint.ScreenRect);
            var window = new ScreenBox(Vector2.Zero, new Vector2(width, height));
            Assert.True(window.Holds(text), $"the instruction at {text} is cut by the {width}×{height} window");
            // Through a whole pulse, whose ease overshoots the hand's size.
            for (int frame = 0; frame < 64; frame++, Step(1))
            {
                // Measured again in each frame because the pulse changes the hand's size, while
                // the text's box is taken once before the loop.
                var hand = Box(ScreenBounds(camera, Hand.GetComponentInChildren<SpriteRenderer>()!));
                Assert.False(Overlap(text, hand), $"pick {pick}, frame {frame}: the hand at {hand} covers the instruction at {text}");
            }
            // The toys are checked after the pulse, once per pick, and the one under the hand is
            // included.
            var tray = TrayFrame.Floor(camera);
            foreach (var toy in ground)
            {
                var seen = ScreenBox.OfMeshes(camera, toy!.SceneObject, scratch);
                Assert.False(Overlap(text, seen), $"pick {pick}: {toy.Name} at {seen} lies under the instruction at {text}");
                Assert.True(tray.Holds(seen), $"pick {pick}: {toy.Name} at {seen} is off the tray's floor {tray}");
            }
            TapTheHand(pointer, pick);
        }
    }

    /// <summary>The most of another toy's box the hand's solid pixels may hide: a fingertip's or a cuff's corner.</summary>
    private const float MostHiddenShare = 0.15f;

    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 1280)]
    [InlineData(768, 1024)]
    [InlineData(1280, 720)]
    [InlineData(1260, 540)]
    [InlineData(2560, 1080)]
    public void The_hand_leaves_the_other_toys_in_view_through_the_whole_tutorial(int width, int height)
    {
        var pointer = StartTheTutorial(width, height);
        var scratch = new List<MeshRenderer>();
        var failures = new List<string>();

        for (int pick = 1; pick <= 9; pick++)
        {
            WaitForTheHand(pick);
            var camera = Assets.Get(LevelAssets.MainCamera).Value!;
            var ground = Assets.Get(LevelAssets.ActiveToyList).Value;
            var picture = Hand.GetComponentInChildren<SpriteRenderer>()!;
            // Through a whole pulse, whose ease overshoots the hand's size.
            var worst = new Dictionary<ToyView, float>();
            for (int frame = 0; frame < 64; frame++, Step(1))
                foreach (var toy in ground)
                {
                    // Skips the toy being pointed at, which the hand is meant to touch; only the
                    // others have to stay in view.
                    if (!toy!.mainRigid!.IsKinematic) continue;
                    float share = HiddenShare(camera, picture, ScreenBox.OfMeshes(camera, toy.SceneObject, scratch));
                    // Keeps the worst frame for each toy, since a toy may be hidden only at the
                    // height of the pulse.
                    worst[toy] = MathF.Max(worst.GetValueOrDefault(toy), share);
                }
            foreach (var (toy, share) in worst)
                if (share > MostHiddenShare) failures.Add($"pick {pick}: the hand hides {share:P0} of {toy.Name}");
            TapTheHand(pointer, pick);
        }
        // Failures are gathered over all nine picks and reported together, so one run shows every
        // toy that is hidden too much.
        Assert.True(failures.Count == 0, $"at {width}x{height}:\n" + string.Join("\n", failures));
    }

    // A new player's start in a window of width × height, which leads into the tutorial.
    private FakePointer StartTheTutorial(int width, int height)
    {
        GameContent.Install(Host);
        // The size is set before the scene loads, so the tutorial is laid out for this window from
        // the start.
        Host.Screen.Width = width;
        Host.Screen.Height = height;
        var pointer = new FakePointer(Host, Frame);
        SceneLoader.Load(SceneNames.Start);
        return pointer;
    }

    /// <summary>
    /// The handler is tested first because Hand reads through it and would throw while the scene is
    /// still loading.
    /// </summary>
    private void WaitForTheHand(int pick) =>
        Assert.True(Host.StepUntil(() => Objects.FindFirst<TutorialHandler>() != null && Hand.ActiveSelf, 64 * 12), $"no hand for pick {pick}");

    private void TapTheHand(FakePointer pointer, int pick)
    {
        var at = Assets.Get(LevelAssets.MainCamera).Value!.WorldToScreenPoint(Hand.Transform.Position);
        pointer.Tap(new Vector2(at.X, at.Y));
        // The hand hiding is the sign that the toy was taken. Without this wait, the next
        // WaitForTheHand could succeed on the hand of the pick just made.
        Assert.True(Host.StepUntil(() => !Hand.ActiveSelf, 16), $"pick {pick} did not take the toy under the hand");
    }

    // The share of a grid of points over `box` that fall on a solid pixel of the hand's picture.
    private static float HiddenShare(Camera camera, SpriteRenderer picture, ScreenBox box)
    {
        // A 16 by 16 grid gives 256 points, so with a limit of 0.15 a toy passes with 38 hidden
        // points and fails with 39.
        const int Samples = 16;
        var texture = picture.Sprite!.Texture;
        var size = picture.DrawnSize;
        // Screen points are turned back into world points at the picture's depth, so that they
        // land on the picture and not on the toy behind it.
        float depth = camera.WorldToScreenPoint(picture.Transform.Position).Z;
        int hidden = 0;
        for (int i = 0; i < Samples; i++)
        for (int j = 0; j < Samples; j++)
        {
            // The half step samples the middle of each grid cell, which keeps points off the box's
            // edges.
            var screen = box.Min + (box.Max - box.Min) * new Vector2((i + 0.5f) / Samples, (j + 0.5f) / Samples);
            var local = picture.Transform.InverseTransformPoint(camera.ScreenToWorldPoint(new Vector3(screen, depth)));
            // Local coordinates start at the picture's centre, so adding 0.5 moves them to the
            // range 0 to 1. Y is flipped because row 0 of the texture is at the top.
            float u = local.X / size.X + 0.5f, v = 0.5f - local.Y / size.Y;
            // Points beside the picture hide nothing. Excluding 1 itself also keeps the pixel
            // indices below the width and height.
            if (u < 0f || u >= 1f || v < 0f || v >= 1f) continue;
            int x = (int)(u * texture.Width), y = (int)(v * texture.Height);
            // Each pixel takes four bytes and the fourth is its opacity; above 127 of 255 counts
            // as solid.
            if (texture.Pixels[(y * texture.Width + x) * 4 + 3] > 127) hidden++;
        }
        return hidden / (float)(Samples * Samples);
    }

    private static ScreenBox Box(PixelRect rect) => new(new Vector2(rect.X, rect.Y), new Vector2(rect.X + rect.Width, rect.Y + rect.Height));

    /// <summary>
    /// Strict comparisons: boxes that only share an edge do not overlap.
    /// </summary>
    private static bool Overlap(ScreenBox a, ScreenBox b) => a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    private static SceneObject Hand => Objects.FindFirst<TutorialHandler>()!.handeObject!;

    private static RectTransform Hint => Objects.FindAll<RectTransform>().Single(r => r.Name == "Tutorial Hint");

    /// <summary>
    /// Borrows the screen X and depth of the given point, since a screen height matches a world
    /// height only at a known depth.
    /// </summary>
    private static float WorldY(Camera camera, float screenY, Vector3 at)
    {
        var screen = camera.WorldToScreenPoint(at);
        return camera.ScreenToWorldPoint(new Vector3(screen.X, screenY, screen.Z)).Y;
    }

    private static float ScreenY(Camera camera, Vector3 world) => camera.WorldToScreenPoint(world).Y;

    // The screen rectangle of the sprite's four corners.
    private static PixelRect ScreenBounds(Camera camera, SpriteRenderer sprite)
    {
        var half = sprite.DrawnSize / 2f;
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        // All four corners are projected, because a turned or flipped sprite may have any of them
        // as its lowest or leftmost on screen.
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(-half.X, -half.Y), new(half.X, -half.Y), new(-half.X, half.Y), new(half.X, half.Y)])
        {
            var screen = camera.WorldToScreenPoint(sprite.Transform.TransformPoint(new Vector3(corner, 0f)));
            min = Vector2.Min(min, new Vector2(screen.X, screen.Y));
            max = Vector2.Max(max, new Vector2(screen.X, screen.Y));
        }
        return new PixelRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
