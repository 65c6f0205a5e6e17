using ToyHeap.Engine;
using ToyHeap.Game.Content.Levels;
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.StandardAssetsNew;
using ToyHeap.Game.Ui;

namespace ToyHeap.Game.Tests.Level;

/// <summary>
/// The level's footer and losing pages in windows from 9:16 to 21:9: the booster buttons stand between the banner
/// and the bar (beside the bar on a landscape window), and each losing page is whole on screen, its buttons apart,
/// and leaves the header and the bar in view.
/// </summary>
public sealed class LevelPageLayoutTests : LevelRoadTest
{
    private static readonly string[] LosingPages = ["Time Up Page", "Out Of Box Page", "Level Failed Page"];

    [Theory]
    [InlineData(540, 960)]
    [InlineData(768, 1024)]
    [InlineData(1280, 720)]
    [InlineData(960, 540)]
    public void The_booster_buttons_stand_apart_between_the_banner_and_the_bar(int width, int height)
    {
        Resize(width, height);
        StartLevel();

        var buttons = Objects.FindAll<BoosterUIButton>().Select(PageLayout.Rect).ToList();
        float banner = ScreenBands.BannerHeight(new System.Numerics.Vector2(width, height));
        float barBottom = Marker(LevelAssets.FooterLeftBottom);
        var bar = BarOnScreen();

        Assert.Equal(2, buttons.Count);
        Assert.False(PageLayout.Overlap(buttons[0], buttons[1]), "the two buttons overlap");
        foreach (var button in buttons)
        {
            Assert.True(button.Y >= banner, $"a button's foot at {button.Y} px is under the {banner} px banner");
            if (width <= height)
            {
                Assert.True(button.Max.Y <= barBottom, $"a button's top at {button.Max.Y} px reaches into the bar at {barBottom} px");
                continue;
            }
            // A landscape window gives its height to the pile: the buttons stand beside the bar, level with it.
            Assert.False(PageLayout.Overlap(button, bar), $"a button at {button.X}..{button.Max.X} px covers the bar at {bar.X}..{bar.Max.X} px");
            float middle = (button.Y + button.Max.Y) / 2f;
            Assert.True(middle >= bar.Y && middle <= bar.Max.Y, $"a button's middle at {middle} px is not level with the bar at {bar.Y}..{bar.Max.Y} px");
        }
    }

    // The bar between its corner anchors, in screen pixels.
    private static PixelRect BarOnScreen()
    {
        var camera = Assets.Get(LevelAssets.MainCamera).Value!;
        var fit = Objects.FindFirst<ToyBoxGroupAdjustPositionFollowScreen>()!;
        var a = camera.WorldToScreenPoint(fit.anchorLeftTop!.Position);
        var b = camera.WorldToScreenPoint(fit.anchorRightBottom!.Position);
        return new PixelRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(768, 1024)]
    [InlineData(1280, 720)]
    [InlineData(960, 540)]
    [InlineData(2560, 1080)]
    public void A_losing_page_is_whole_on_screen_and_leaves_the_header_and_the_bar_in_view(int width, int height)
    {
        Resize(width, height);
        StartLevel();
        AssertEachWholeBetween(LosingPages, Marker(LevelAssets.VisibleAreaRightBottom), "the bar's top");
    }

    // The tallest of the other pages; the stars claimed fly to the header's count, which they would cover on a short window.
    private static readonly string[] TallPages = ["Claim Reward Page", "Piggy Bank Level Page", "Pause Page", "Buy Booster Page", "New Toy Page"];

    [Theory]
    [MemberData(nameof(WindowShapes.Landscape), MemberType = typeof(WindowShapes))]
    public void On_a_landscape_window_the_tall_pages_leave_the_header_and_the_banner_in_view(int width, int height)
    {
        Resize(width, height);
        StartLevel();
        AssertEachWholeBetween(TallPages, ScreenBands.BannerHeight(new System.Numerics.Vector2(width, height)), "the banner's top");
    }

    // Opens each page in turn: whole on screen, its buttons apart, above the floor and under the header's foot.
    private void AssertEachWholeBetween(string[] names, float floor, string floorName)
    {
        float headerBottom = Objects.FindAll<RectTransform>().Single(r => r.Name == "Header").ScreenRect.Y;
        foreach (string name in names)
        {
            var page = Page(name);
            Host.Invoke(page.UI_CloseCurrentTopPageAndOpenMe);
            Assert.True(WaitForPage(name), $"{name} never opened");
            Step(32);

            PageLayout.AssertWholeAndButtonsApart(page.Transform, name);
            var bounds = PageLayout.Bounds(page.Transform);
            Assert.True(bounds.Y >= floor, $"{name} reaches down to {bounds.Y} px, over {floorName} at {floor} px");
            Assert.True(bounds.Max.Y <= headerBottom, $"{name} reaches up to {bounds.Max.Y} px, over the header's foot at {headerBottom} px");
            Host.Invoke(page.UI_CloseSelfOnly);
            Step(64);
        }
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(768, 1024)]
    [InlineData(1280, 720)]
    [InlineData(960, 540)]
    public void The_header_s_pause_level_stars_and_clock_stand_apart_from_left_to_right(int width, int height)
    {
        Resize(width, height);
        StartLevel();

        var header = Objects.FindAll<RectTransform>().Single(r => r.Name == "Header");
        // Each with its icon, which stands out of its pill.
        var parts = ((string[])["Pause Button", "Level Pill", "Star Count", "Clock Pill"])
            .Select(name => PageLayout.Bounds(header.Transform.Find(name) ?? throw new InvalidOperationException($"no {name}"))).ToList();
        // The smallest gap scales with the header: one 100 px high asks for 10 px between
        // neighbours.
        float gap = header.ScreenRect.Height * 0.1f;
        // Each part is measured against the one before it, which proves the left-to-right order as
        // well as the gap: a part out of order would give a negative distance.
        for (int i = 1; i < parts.Count; i++)
            Assert.True(parts[i].X - parts[i - 1].Max.X >= gap,
                $"part {i} of the header starts at {parts[i].X:0.#} px, {parts[i].X - parts[i - 1].Max.X:0.#} px after the one before it ends");
    }

    [Fact]
    public void The_piggy_bank_page_of_the_win_chain_stands_over_the_chain_s_one_dim_like_the_other_pages()
    {
        StartLevel();
        // Order matters: the piggy bank page is opened while the claim page is on top and takes
        // its place, so a dim left behind or added by the change would make the count two.
        foreach (string name in (string[])["Claim Reward Page", "Piggy Bank Level Page"])
        {
            Host.Invoke(Page(name).UI_CloseCurrentTopPageAndOpenMe);
            Assert.True(WaitForPage(name), $"{name} never opened");
            Step(32);
            // The parent's name goes in front because the list is printed on failure, where it
            // tells which page a surplus dim belongs to.
            var dims = Objects.FindAll<Image>().Where(Dims).Select(image => image.Transform.Parent!.Name + "/" + image.Name).ToList();
            Assert.True(dims.Count == 1, $"{name} shows over {dims.Count} dims: {string.Join(", ", dims)}");
        }
    }

    // A dark, see-through picture drawn over the whole screen.
    private bool Dims(Image image)
    {
        var screen = new PixelRect(0f, 0f, Host.Screen.Width, Host.Screen.Height);
        // Fully clear and fully opaque pictures are both ruled out, and so is one faded to nothing
        // by the canvas groups above it.
        if (!image.IsActiveAndEnabled || image.Color.A is <= 0f or >= 1f || CanvasGroup.CombinedAlpha(image.SceneObject) <= 0f) return false;
        // A picture can be active and still not drawn because a canvas above it is off. An object
        // without a canvas does not match the pattern, so the walk goes on up to the root.
        for (var t = image.Transform; t != null; t = t.Parent)
            if (t.SceneObject.GetComponent<Canvas>() is { Enabled: false }) return false;
        // The whole screen has to fit inside the picture, so a smaller translucent panel does not
        // count.
        return PageLayout.Inside(screen, PageLayout.Rect(image));
    }

    private void Resize(int width, int height)
    {
        Host.Screen.Width = width;
        Host.Screen.Height = height;
    }

    // The screen height of a marker the HUD keeps for the screen fit.
    private static float Marker(AssetKey<TransformVariable> marker) => ((RectTransform)Assets.Get(marker).Value!).ScreenPosition.Y;
}
