/*
 * Checks what UISystem hands over for drawing: which graphics, in what order, and with what
 * colour, size and look. The tests build a small scene with UITestObjects, gather its items
 * through Collect and compare names or values, often changing one property and collecting again.
 * All gathering goes through one list per test instance, so a result has to be copied before the
 * next call if both are needed. The expected pixel values rest on a 540 × 960 screen, where canvas
 * units are halved.
 */
using System.Numerics;

namespace ToyHeap.Engine.Tests;

public sealed class DrawListTests : HostTest
{
    /// <summary>
    /// Refilled by each Collect call. xUnit makes a new instance per test, so nothing carries over
    /// between tests.
    /// </summary>
    private readonly List<UIDrawItem> _items = new();

    /// <summary>
    /// Returns the shared list itself, not a copy. With no camera it yields the canvases that draw
    /// straight to the screen; with a camera, those bound to it.
    /// </summary>
    private List<UIDrawItem> Collect(Camera? camera = null)
    {
        Host.GetSystem<UISystem>().CollectDrawItems(camera, _items);
        return _items;
    }

    [Fact]
    public void Items_come_by_camera_then_sort_order_then_hierarchy()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        var hud = UITestObjects.Canvas("HUD", sortOrder: 5).Transform;
        var page = UITestObjects.Canvas("Page", sortOrder: 2).Transform;
        var world = UITestObjects.Canvas("World UI", sortOrder: 9);
        world.WorldCamera = camera;
        UITestObjects.Image("header", hud, Vector2.One);
        var panel = UITestObjects.Image("panel", page, Vector2.One);
        UITestObjects.Image("title", panel.Transform, Vector2.One);
        UITestObjects.Image("ok", page, Vector2.One);
        UITestObjects.Image("label", world.Transform, Vector2.One);
        // Moves "panel" behind "ok" in the sibling order, and its child "title" goes along. The
        // expected order is therefore ok, panel, title: a parent comes before its children, and a
        // whole subtree before the next sibling.
        panel.Transform.SetAsLastSibling();

        Assert.Equal(["ok", "panel", "title", "header"], Collect().Select(i => i.Graphic.Name));
        Assert.Equal(["label"], Collect(camera).Select(i => i.Graphic.Name));
        // "World UI" comes first despite its sort order of 9, because a canvas with an active
        // camera ranks below those without one. Sort order decides only within each group: 2
        // before 5.
        Assert.Equal(["World UI", "Page", "HUD"], Host.GetSystem<UISystem>().RootCanvasesInDrawOrder.Select(c => c.Name));

        camera.Enabled = false; // a canvas whose camera is off draws over everything
        Assert.Equal(["Page", "HUD", "World UI"], Host.GetSystem<UISystem>().RootCanvasesInDrawOrder.Select(c => c.Name));
    }

    [Fact]
    public void Canvases_of_equal_sort_order_follow_the_hierarchy_so_the_last_sibling_is_on_top()
    {
        // Both canvases keep the default sort order of 0, so the hierarchy alone decides. Drawing
        // and raycasting must agree: the item drawn last is the one hit first.
        var first = UITestObjects.Canvas("First popup");
        var second = UITestObjects.Canvas("Second popup");
        UITestObjects.FullScreenImage("first", first.Transform);
        UITestObjects.FullScreenImage("second", second.Transform);
        var ui = Host.GetSystem<UISystem>();
        var center = UITestObjects.ScreenCenter(Host);
        Assert.Equal("second", ui.Raycast(center)?.Name);

        first.Transform.SetAsLastSibling();

        Assert.Equal(["second", "first"], Collect().Select(i => i.Graphic.Name));
        Assert.Equal("first", ui.Raycast(center)?.Name);
    }

    [Fact]
    public void Nested_canvas_groups_multiply_their_alpha()
    {
        var canvas = UITestObjects.Canvas("Canvas").Transform;
        var outer = UITestObjects.Rect("Outer", canvas, Vector2.One);
        outer.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = UITestObjects.Rect("Inner", outer, Vector2.One);
        var innerGroup = inner.SceneObject.AddComponent<CanvasGroup>();
        innerGroup.Alpha = 0.4f;
        var image = UITestObjects.Image("Image", inner, Vector2.One);
        image.Color = new Color(1f, 0.5f, 0.25f, 0.5f);
        UITestObjects.Image("Beside", outer, Vector2.One);

        // The groups give 0.5 × 0.4 = 0.2, and the image's own alpha of 0.5 brings the drawn value
        // to 0.1. "Beside" sits under the outer group only and keeps 0.5.
        Assert.Equal(0.2f, CanvasGroup.CombinedAlpha(image.SceneObject), 5);
        var drawn = Collect().ToDictionary(i => i.Graphic.Name);
        Assert.Equal(new Color(1f, 0.5f, 0.25f, 0.1f), drawn["Image"].Color);
        Assert.Equal(0.5f, drawn["Beside"].Color.A, 5);

        innerGroup.Enabled = false; // a disabled group counts for nothing
        // Only the outer group is left: 0.5 × 0.5 = 0.25.
        Assert.Equal(0.25f, Collect().Single(i => i.Graphic.Name == "Image").Color.A, 5);

        innerGroup.Enabled = true;
        innerGroup.Alpha = 0f; // fully transparent subtrees are not drawn
        Assert.Equal(["Beside"], Collect().Select(i => i.Graphic.Name));
    }

    [Fact]
    public void Pressed_button_draws_darker_and_smaller_over_its_whole_subtree()
    {
        var canvas = UITestObjects.Canvas("Canvas").Transform;
        var button = UITestObjects.Button("Play", canvas, new Vector2(400f, 200f));
        UITestObjects.Image("Badge", button.Transform, new Vector2(40f, 40f), new Vector2(200f, 100f));
        var pointer = new FakePointer(Host);

        // ToDictionary copies the items out before the second Collect refills the list, otherwise
        // "before" could not be compared with "pressed".
        var before = Collect().ToDictionary(i => i.Graphic.Name);
        // Pressed without a release, since the pressed look lasts only while the pointer is held
        // down.
        pointer.Press(UITestObjects.ScreenCenter(Host));
        var pressed = Collect().ToDictionary(i => i.Graphic.Name);

        Assert.All(pressed.Values, i => Assert.Equal(SelectableLook.Pressed, i.Look));
        Assert.Equal(before["Play"].Size * button.PressedScale, pressed["Play"].Size);
        // The badge in the corner moves towards the button's centre as the whole button shrinks.
        Assert.Equal(before["Badge"].Center.X - 270f, (pressed["Badge"].Center.X - 270f) / button.PressedScale, 3);

        pointer.Release();
        // The badge has no button of its own, so its disabled look shows that the state reaches
        // the children.
        button.Interactable = false;
        Assert.All(Collect(), i => Assert.Equal(SelectableLook.Disabled, i.Look));
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_into_the_rectangle()
    {
        var canvas = UITestObjects.Canvas("Canvas").Transform;
        var image = UITestObjects.Image("Icon", canvas, new Vector2(400f, 200f));
        image.Sprite = new Sprite("coin", Texture.Solid("coin", 10, 10, Color.Yellow));
        image.PreserveAspect = true;

        var item = Collect().Single();

        // 400 × 200 units are 200 × 100 pixels at half scale. The square sprite is limited by the
        // height, giving 100 × 100, still centred.
        Assert.Equal(new Vector2(100f, 100f), item.Size);
        Assert.Equal(UITestObjects.ScreenCenter(Host), item.Center);
        Assert.Equal(0.5f, item.Scale);
    }
}
