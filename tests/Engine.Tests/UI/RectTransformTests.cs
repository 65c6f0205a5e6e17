/*
 * Checks how RectTransform and Canvas turn anchors, pivots, sizes and scales into screen pixels,
 * and how positions convert back from screen and world space. Most tests lay out one element and
 * compare its rectangle or pivot with values worked out by hand. Screen pixels count from the
 * bottom left with Y upwards. Tests that set no screen size rely on 540 × 960, where one canvas
 * unit is half a pixel. The last test also covers copying a template together with its click
 * wiring.
 */
using System.Numerics;

namespace ToyHeap.Engine.Tests;

public sealed class RectTransformTests : HostTest
{
    // A 1080 × 1920 reference fitted to 540 × 960 is half size; to 1080 × 1080 it is 0.5625 (the height decides)
    // and the canvas is 1920 units wide.
    [Theory]
    [InlineData("centred", 540, 960, 220f, 455f, 100f, 50f)]
    [InlineData("centred", 1080, 1080, 483.75f, 511.875f, 112.5f, 56.25f)]
    [InlineData("top-left corner", 540, 960, 10f, 870f, 150f, 75f)]
    [InlineData("top-left corner", 1080, 1080, 11.25f, 978.75f, 168.75f, 84.375f)]
    [InlineData("stretched with inset", 540, 960, 10f, 10f, 520f, 940f)]
    [InlineData("stretched with inset", 1080, 1080, 11.25f, 11.25f, 1057.5f, 1057.5f)]
    [InlineData("bottom bar", 540, 960, 0f, 0f, 540f, 100f)]
    [InlineData("bottom bar", 1080, 1080, 0f, 0f, 1080f, 112.5f)]
    [InlineData("child in parent's top-right", 540, 960, 420f, 630f, 50f, 50f)]
    [InlineData("child in parent's top-right", 1080, 1080, 708.75f, 708.75f, 56.25f, 56.25f)]
    [InlineData("turned a quarter", 540, 960, 245f, 430f, 50f, 100f)]
    public void Screen_rect_follows_anchors_pivot_and_canvas_size(string layout, int width, int height, float x, float y, float w, float h)
    {
        // The size is set before the canvas exists, so the layout is computed for this screen from
        // the start.
        Host.Screen.Width = width;
        Host.Screen.Height = height;
        var canvas = UITestObjects.Canvas("Canvas").Transform;
        var rect = UITestObjects.Rect("Element", canvas, new Vector2(200f, 100f));
        switch (layout)
        {
            case "top-left corner":
                // Anchor and pivot share the top-left corner, so the offset runs from there. On
                // 540 × 960 the top edge is 960 - 30 × 0.5 = 945 and the bottom 945 - 75 = 870.
                rect.SetAnchors(new Vector2(0f, 1f));
                rect.Pivot = new Vector2(0f, 1f);
                rect.SizeDelta = new Vector2(300f, 150f);
                rect.AnchoredPosition = new Vector2(20f, -30f);
                break;
            case "stretched with inset":
                rect.StretchToParent();
                // On stretched axes SizeDelta is added to the parent's size: 1080 - 40 = 1040
                // units, or 520 pixels, with 10 left on either side.
                rect.SizeDelta = new Vector2(-40f, -40f);
                break;
            case "bottom bar":
                rect.AnchorMin = Vector2.Zero;
                // The anchors span the full width but share one height, so SizeDelta.X of 0 means
                // full width while SizeDelta.Y of 200 is the actual height.
                rect.AnchorMax = new Vector2(1f, 0f);
                rect.Pivot = new Vector2(0.5f, 0f);
                rect.SizeDelta = new Vector2(0f, 200f);
                break;
            case "child in parent's top-right":
                rect.Pivot = Vector2.Zero;
                rect.SizeDelta = new Vector2(400f, 400f);
                // From here rect is the child, and the final check measures it. The parent reaches
                // from (270, 480) to (470, 680), so the child's 50-pixel square starts at (420,
                // 630).
                rect = UITestObjects.Rect("Child", rect, new Vector2(100f, 100f));
                rect.SetAnchors(Vector2.One);
                rect.Pivot = Vector2.One;
                break;
            case "turned a quarter":
                // ScreenRect encloses the turned element, so width and height swap from 100 × 50
                // to 50 × 100 around the same centre.
                rect.LocalEulerAngles = new Vector3(0f, 0f, 90f);
                break;
        }

        AssertRect(new PixelRect(x, y, w, h), rect.ScreenRect);
    }

    [Fact]
    public void Turning_counter_clockwise_carries_the_bottom_left_corner_to_the_bottom_right()
    {
        var canvas = UITestObjects.Canvas("Canvas").Transform;
        var rect = UITestObjects.Rect("Element", canvas, new Vector2(200f, 100f));
        rect.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        Span<Vector2> corners = stackalloc Vector2[4];

        rect.GetScreenCorners(corners);

        // The first corner stays the element's own bottom left. Its offset (-50, -25) from the
        // centre (270, 480) turns into (25, -50), which gives (295, 430).
        AssertClose(new Vector2(295f, 430f), corners[0]);
        // This point is above the unturned top edge at 505, so it is inside only if the hit test
        // follows the rotation. The next point lies right of the turned edge at 295.
        Assert.True(rect.ContainsScreenPoint(new Vector2(270f, 520f)));
        Assert.False(rect.ContainsScreenPoint(new Vector2(330f, 480f)));
    }

    /// <summary>
    /// Fit takes the smaller of width / 1080 and height / 1920: for 1920 × 1080 that is 0.5625, not
    /// 1.78. The match modes look at one side only, and the constant mode ignores the screen.
    /// </summary>
    [Theory]
    [InlineData(CanvasScaleMode.Fit, 540, 960, 0.5f)]
    [InlineData(CanvasScaleMode.Fit, 1920, 1080, 0.5625f)]
    [InlineData(CanvasScaleMode.Fit, 1080, 4000, 1f)]
    [InlineData(CanvasScaleMode.MatchWidth, 1920, 1080, 1.7777778f)]
    [InlineData(CanvasScaleMode.MatchHeight, 540, 1920, 1f)]
    [InlineData(CanvasScaleMode.ConstantPixelSize, 540, 960, 1f)]
    [InlineData(CanvasScaleMode.Fit, 0, 0, 1f)] // a minimised window must not divide by zero
    public void Scale_factor_follows_the_scale_mode(CanvasScaleMode mode, int width, int height, float expected)
    {
        Host.Screen.Width = width;
        Host.Screen.Height = height;
        var canvas = UITestObjects.Canvas("Canvas");
        canvas.ScaleMode = mode;

        Assert.Equal(expected, canvas.ScaleFactor, 5);
        // Also lays out an element, so a zero-sized screen must not bring infinity or NaN into the
        // rectangles.
        Assert.True(float.IsFinite(UITestObjects.Rect("Element", canvas.Transform, Vector2.One).ScreenRect.Width));
    }

    [Fact]
    public void Screen_position_can_be_set_and_a_local_move_moves_the_element()
    {
        var canvas = UITestObjects.Canvas("Canvas").Transform;
        var parent = UITestObjects.Rect("Parent", canvas, new Vector2(400f, 400f), new Vector2(100f, 0f));
        parent.LocalScale = new Vector3(2f, 2f, 1f);
        var rect = UITestObjects.Rect("Element", parent, new Vector2(50f, 50f));
        // An off-centre anchor under a moved and scaled parent means the setter must undo the
        // anchor offset, the parent's scale and the canvas scale to land on the pixel.
        rect.SetAnchors(new Vector2(0f, 1f));

        rect.SetScreenPosition(new Vector2(100f, 700f));
        AssertClose(new Vector2(100f, 700f), rect.ScreenPosition);

        // A tween moving the local position by 10 canvas units moves it 10 × 0.5 (canvas) × 2 (parent) pixels.
        rect.LocalPosition += new Vector3(10f, 0f, 0f);
        AssertClose(new Vector2(110f, 700f), rect.ScreenPosition);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    public void World_position_of_a_header_icon_lies_on_the_canvas_plane_under_the_icon(int width, int height)
    {
        Host.Screen.Width = width;
        Host.Screen.Height = height;
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -20f);
        var canvas = UITestObjects.Canvas("Canvas");
        canvas.WorldCamera = camera;
        canvas.PlaneDistance = 15f;
        var icon = UITestObjects.Rect("Star icon", canvas.Transform, new Vector2(80f, 80f));
        icon.SetAnchors(Vector2.One);
        icon.Pivot = Vector2.One;

        var world = icon.Position;

        // The canvas plane lies PlaneDistance in front of the camera: -20 + 15 = -5.
        Assert.Equal(-5f, world.Z, 4);
        AssertClose(icon.ScreenPosition, Flat(camera.WorldToScreenPoint(world)));
        // Anchor and pivot are both at the top right, so the icon's position is the view's corner:
        // 5 units up and 5 times the aspect ratio across, 2.8125 on 540 × 960.
        Assert.Equal(5f * width / height, world.X, 3);
        Assert.Equal(5f, world.Y, 3);
        // X and Y stay the same at another depth, so only Z changes to the requested 2.
        AssertClose3(new Vector3(world.X, world.Y, 2f), icon.GetWorldPoint(camera, 2f));

        // And back: putting the element over a world point puts its pivot on that point's screen position.
        icon.Position = new Vector3(1f, -2f, 0f);
        // The target's depth of 0 is not the canvas plane's -5, so the positions are compared on
        // screen, not in the world.
        AssertClose(Flat(camera.WorldToScreenPoint(new Vector3(1f, -2f, 0f))), icon.ScreenPosition);
    }

    [Fact]
    public void A_copied_ui_template_keeps_its_rect_layout_and_clicks_its_own_copy()
    {
        var canvas = UITestObjects.Canvas("Canvas").Transform;
        var uiTemplate = SceneObject.CreateTemplate<RectTransform>("Tile");
        uiTemplate.AddComponent<Image>();
        var counter = uiTemplate.AddComponent<ClickCounter>();
        // The listener is bound to the template's own counter. Instantiating has to point it at
        // the copy's counter, or taps on the copy would count on the template.
        uiTemplate.AddComponent<Button>().onClick.Add(counter.Count);
        var rect = (RectTransform)uiTemplate.Transform;
        rect.SetAnchors(new Vector2(0f, 1f));
        rect.Pivot = new Vector2(0f, 1f);
        rect.SizeDelta = new Vector2(120f, 60f);

        var copy = (RectTransform)Objects.Instantiate(uiTemplate, canvas).Transform;

        Assert.True(uiTemplate.IsTemplate);
        Assert.NotNull(copy.SceneObject.GetComponent<Image>());
        Assert.Equal(rect.AnchorMin, copy.AnchorMin);
        Assert.Equal(rect.Pivot, copy.Pivot);
        // 120 × 60 units are 60 × 30 pixels hanging from the top left, so the bottom edge is 960 -
        // 30 = 930. The tap below hits the middle of this area.
        AssertRect(new PixelRect(0f, 930f, 60f, 30f), copy.ScreenRect);

        new FakePointer(Host).Tap(new Vector2(30f, 945f));
        Assert.Equal(1, copy.SceneObject.GetComponent<ClickCounter>()!.Clicks);
        Assert.Equal(0, counter.Clicks);
    }

    /// <summary>
    /// Drops the depth, so a projected point can be compared with a 2D screen position.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// Compares each side within a tolerance because the values are computed in floats. NaN fails
    /// too, since its comparisons are false.
    /// </summary>
    private static void AssertRect(PixelRect expected, PixelRect actual)
    {
        Assert.True(MathF.Abs(expected.X - actual.X) < 1e-3f && MathF.Abs(expected.Y - actual.Y) < 1e-3f
            && MathF.Abs(expected.Width - actual.Width) < 1e-3f && MathF.Abs(expected.Height - actual.Height) < 1e-3f,
            $"expected {expected}, got {actual}");
    }

    private static void AssertClose(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-2f, $"expected {expected}, got {actual}");

    private static void AssertClose3(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
