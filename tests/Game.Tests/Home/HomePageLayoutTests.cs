/*
 * Lays out the home and its pages in many window sizes and compares their rectangles in window
 * pixels, y growing upwards. Most tests size the window before StartHome, while one resizes a
 * running home to see it rearrange. Open and Close step frames past the page's movement, so
 * rectangles are read once it has settled. Named finds parts of the home below its Column, and the
 * two Under overloads tell what belongs to a subtree.
 */
using ToyHeap.Engine;
using ToyHeap.Game.Content.Art;
using ToyHeap.Game.Script.Home;
using ToyHeap.Game.StandardAssetsNew;
using ToyHeap.Game.Ui;

namespace ToyHeap.Game.Tests.Home;

/// <summary>
/// The home and its popups in windows from 9:16 to 16:9: each page whole on screen with its buttons apart, and the
/// wheel's prize page over the whole wheel and its pointer.
/// </summary>
public sealed class HomePageLayoutTests : HomeTest
{
    public static TheoryData<int, int> Shapes => new() { { 540, 960 }, { 768, 1024 }, { 1280, 720 } };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_home_and_its_popups_are_whole_on_screen_with_their_buttons_apart(int width, int height)
    {
        Resize(width, height);
        StartHome(reached: 3, lives: 0);

        PageLayout.AssertWholeAndButtonsApart(Ui.HomeButton("Play").Transform.Parent!, "home");
        foreach (string name in (string[])["Next Level Page", "Out Of Life Page", "Level Chest Page", "Star Chest Page", "Lucky Draw Page", "Settings Page"])
        {
            var page = Open(name);
            PageLayout.AssertWholeAndButtonsApart(page.Transform, name);
            // Matches the level and star chest pages, whose content changes once the chest is
            // opened, so they are measured in both states.
            if (name.EndsWith("Chest Page", StringComparison.Ordinal))
            {
                Ui.Tap(Ui.PageButton(name, "Open"));
                PageLayout.AssertWholeAndButtonsApart(page.Transform, name + " opened");
            }
            Close(page);
        }
    }

    public static TheoryData<int, int> Wider => new() { { 768, 1024 }, { 1280, 720 }, { 960, 540 } };

    [Theory]
    [MemberData(nameof(Wider))]
    public void Turned_to_a_wider_window_the_top_bar_spans_it_and_the_rails_move_out_to_its_sides(int width, int height)
    {
        // The home starts in a 9:16 window and is widened while running; two steps then let the
        // layout follow without a rebuild.
        Resize(540, 960);
        StartHome(reached: 1);
        Resize(width, height);
        Step(2);

        var bar = PageLayout.Rect(Named("Top Bar"));
        // Up to 2% of the width may stay free at each end: at 1280 px the bar must start by 25.6
        // px and reach 1254.4 px.
        Assert.True(bar.X <= width * 0.02f && bar.Max.X >= width * 0.98f, $"the top bar spans only {bar.X:0} to {bar.Max.X:0} px of {width}");
        var title = PageLayout.Bounds(Named("Title"));
        Assert.Equal(width / 2f, title.Center.X, 1f);
        Assert.Equal(width / 2f, PageLayout.Rect(Ui.HomeButton("Play")).Center.X, 1f);
        var (left, right) = (PageLayout.Bounds(Named("Left Rail")), PageLayout.Bounds(Named("Right Rail")));
        // Each rail keeps within 5% of its window side, and the checks below want at least another
        // 5% between it and the title. At 960 px both are 48 px.
        Assert.True(left.X >= 0f && left.X <= width * 0.05f, $"the left rail stands at {left.X:0} px, not at the window's side");
        Assert.True(right.Max.X <= width && right.Max.X >= width * 0.95f, $"the right rail ends at {right.Max.X:0} px, not at the window's side");
        Assert.True(title.X - left.Max.X >= width * 0.05f, $"the left rail ends at {left.Max.X:0} px, by the title from {title.X:0} px");
        Assert.True(right.X - title.Max.X >= width * 0.05f, $"the right rail starts at {right.X:0} px, by the title to {title.Max.X:0} px");
        // A rail's top may touch the top bar's foot but not pass it.
        foreach (var rail in (PixelRect[])[left, right])
            Assert.True(rail.Max.Y <= bar.Y, $"a rail reaches up to {rail.Max.Y:0} px, under the top bar from {bar.Y:0} px");
        PageLayout.AssertWholeAndButtonsApart(Named("Column"), "home");
    }

    // A landscape column is scaled to the window's short height: the rails' captions must not shrink with it. Lines
    // of 22 px draw capitals about 13 px high; the offer's countdown in its pill may be smaller.
    [Theory]
    [MemberData(nameof(WindowShapes.TallToWide), MemberType = typeof(WindowShapes))]
    public void The_rails_captions_read_on_every_window_and_hide_no_button(int width, int height)
    {
        Resize(width, height);
        StartHome(reached: 1);

        // Gathers the buttons of the whole column, not just the rails', since a caption could
        // spill over any of them.
        var buttons = Objects.FindAll<Button>().Where(button => Under(button.Transform, "Column")).Select(PageLayout.Rect).ToList();
        var window = new PixelRect(0f, 0f, width, height);
        foreach (string rail in (string[])["Left Rail", "Right Rail"])
            foreach (var text in DrawnTexts.Under(Host, Named(rail)))
            {
                string what = $"at {width}x{height} \"{text.Text.Value}\"";
                // Text directly under a parent named Caption must reach 22 px; other rail text
                // only the general minimum, which lets the countdown be smaller.
                float least = text.Text.Transform.Parent!.Name == "Caption" ? 22f : PageReading.LeastTextPixels;
                Assert.True(text.Pixels >= least, $"{what} is drawn {text.Pixels:0.#} px high");
                Assert.True(PageLayout.Inside(text.Bounds, window), $"{what} at {text.Bounds} is cut by the window's edge");
                foreach (var button in buttons)
                    Assert.False(PageLayout.Overlap(button, text.Bounds), $"{what} at {text.Bounds} covers a button at {button}");
            }
    }

    // Near-square landscape windows too, where neither the tall shop nor the wide one has room to spare.
    public static TheoryData<int, int> AllShapes => new() { { 540, 960 }, { 768, 1024 }, { 1280, 720 }, { 960, 540 }, { 1000, 1000 }, { 1200, 1000 }, { 1024, 768 } };

    [Theory]
    [MemberData(nameof(AllShapes))]
    public void The_shop_stands_between_the_top_bar_and_the_banner_strip_so_the_coins_show(int width, int height)
    {
        Resize(width, height);
        StartHome(reached: 1);
        var shop = Open("Shop Page");

        PageLayout.AssertWholeAndButtonsApart(shop.Transform, "shop");
        var bounds = PageLayout.Bounds(shop.Transform);
        var bar = PageLayout.Rect(Named("Top Bar"));
        // The banner's height depends on the window's size, so the strip is worked out anew for
        // each shape.
        float strip = ScreenBands.BannerHeight(new System.Numerics.Vector2(width, height));
        Assert.True(bounds.Max.Y <= bar.Y, $"the shop reaches up to {bounds.Max.Y:0} px, over the top bar from {bar.Y:0} px");
        Assert.True(bounds.Y >= strip, $"the shop reaches down to {bounds.Y:0} px, into the banner's strip of {strip:0} px");
    }

    // Landscape windows are short: a portrait card would reach over the top bar's lives.
    [Theory]
    [MemberData(nameof(WindowShapes.Landscape), MemberType = typeof(WindowShapes))]
    public void On_a_landscape_window_the_coin_offer_and_wheel_pages_stand_under_the_top_bar(int width, int height)
    {
        Resize(width, height);
        StartHome(reached: 1);
        var bar = PageLayout.Rect(Named("Top Bar"));
        // Each page is closed before the next opens, so that only one is measured at a time.
        foreach (string name in (string[])["Free Coin Page", "Piggy Bank Page", "Limit Offer Page", "Nolimit Offer Page", "Lucky Draw Page"])
        {
            var page = Open(name);
            PageLayout.AssertWholeAndButtonsApart(page.Transform, name);
            var bounds = PageLayout.Bounds(page.Transform);
            Assert.True(bounds.Max.Y <= bar.Y, $"{name} reaches up to {bounds.Max.Y:0} px, over the top bar from {bar.Y:0} px");
            Close(page);
        }
    }

    [Theory]
    [MemberData(nameof(WindowShapes.TallToWide), MemberType = typeof(WindowShapes))]
    public void The_prize_page_covers_the_wheel_and_its_pointer(int width, int height)
    {
        Resize(width, height);
        StartHome(reached: 1);
        var popup = Objects.FindFirst<LuckyDrawPopup>()!;
        Open("Lucky Draw Page");
        Ui.Tap(Ui.PageButton("Lucky Draw Page", "SPIN"));
        // The prize page turning active marks the spin's end. The wait is bounded, so a spin that
        // hangs fails here instead of running on.
        Assert.True(Host.StepUntil(() => popup.receiveRewardPage!.ActiveSelf, 64 * 8), "the spin never ended");

        var prizePage = PageLayout.Rect(popup.receiveRewardPage!.Transform);
        // The pointer has no name to go by, so it is found by its sprite beside the prize page.
        // Images inside the prize page are left out, and Single fails unless exactly one remains.
        var pointer = popup.receiveRewardPage.Transform.Parent!.SceneObject.GetComponentsInChildren<Image>()
            .Single(image => image.Sprite == GameSprites.Play && !Under(image.Transform, popup.receiveRewardPage.Transform));
        Assert.True(PageLayout.Inside(PageLayout.Rect(pointer), prizePage), "the wheel's pointer shows above the prize page");
        Assert.True(PageLayout.Inside(PageLayout.Rect(popup.luckyBoardRootItem!), prizePage), "the wheel shows beside the prize page");
        PageLayout.AssertWholeAndButtonsApart(popup.receiveRewardPage.Transform, "prize page");
    }

    /// <summary>
    /// Includes inactive rectangles and looks only below Column, except for Column itself. Single
    /// makes a missing or doubled name fail the test at once.
    /// </summary>
    private static RectTransform Named(string name) =>
        Objects.FindAll<RectTransform>(includeInactive: true).Single(rect => rect.Name == name && (name == "Column" || Under(rect, "Column")));

    /// <summary>
    /// Starts at the parent, so a transform is not under its own name.
    /// </summary>
    private static bool Under(Transform transform, string name)
    {
        for (var t = transform.Parent; t != null; t = t.Parent)
            if (t.SceneObject.Name == name) return true;
        return false;
    }

    /// <summary>
    /// Compares the object, not its name, and starts at the transform itself, so the root counts as
    /// under itself.
    /// </summary>
    private static bool Under(Transform transform, Transform root)
    {
        for (var t = transform; t != null; t = t.Parent)
            if (t == root) return true;
        return false;
    }

    /// <summary>
    /// Only sets the size. Callers start the home or step frames afterwards for the layout to take
    /// it up.
    /// </summary>
    private void Resize(int width, int height)
    {
        Host.Screen.Width = width;
        Host.Screen.Height = height;
    }

    /// <summary>
    /// Waits until the page is ready, then steps 32 more so that its opening movement does not skew
    /// the rectangles.
    /// </summary>
    private UIPage Open(string name)
    {
        var page = Ui.Page(name)!;
        Host.Invoke(page.UI_CloseCurrentTopPageAndOpenMe);
        Assert.True(Ui.WaitForPage(name), $"{name} never opened");
        Step(32);
        return page;
    }

    private void Close(UIPage page)
    {
        Host.Invoke(page.UI_CloseSelfOnly);
        Step(64);
    }
}
