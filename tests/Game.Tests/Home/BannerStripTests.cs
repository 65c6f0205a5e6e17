using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Components;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Levels;
using ToyHeap.Game.Scenes;
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.StandardAssetsNew;
using ToyHeap.Game.Ui;

namespace ToyHeap.Game.Tests.Home;

/// <summary>
/// The banner ad is drawn over the bottom of the window in every scene once a level has shown it; the home, its
/// popups and the tutorial keep their buttons and the toy bar out of its strip, as the level does, and the band
/// each keeps free for it is the banner that is drawn, whatever the window's shape.
/// </summary>
public sealed class BannerStripTests : HomeTest
{
    public static TheoryData<int, int> Windows => new() { { 540, 960 }, { 1280, 720 }, { 600, 900 }, { 540, 1200 }, { 960, 540 } };

    // Tall, short and wide, and the shapes where the banner's height stops at its least (40 px) and most (90 px).
    public static TheoryData<int, int> Shapes => new() { { 540, 960 }, { 540, 1100 }, { 1280, 720 }, { 960, 540 }, { 2560, 1080 }, { 1600, 2000 } };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_banner_as_drawn_takes_the_band_the_home_and_the_level_keep_free_under_their_buttons(int width, int height)
    {
        Resize(width, height);
        StartHome(reached: 1);
        float banner = ScreenBands.BannerHeight(new Vector2(width, height));

        // The home's column stands on the banner, or above it where the window is taller than the column needs.
        var column = (RectTransform)Objects.FindFirst<FitAboveBottomStrip>()!.Transform;
        float foot = column.ScreenRect.Y;
        Assert.True(foot >= banner - Slack, $"the home's column stands at {foot:0.##} px, in the {banner:0.##} px banner");
        if (column.LocalScale.X < 1f) Assert.True(foot <= banner + Slack, $"the shrunk home column stands at {foot:0.##} px, off the {banner:0.##} px banner");

        Host.Invoke(() => LoadingScreen.Instance!.Load(SceneNames.Level));
        Assert.True(Host.StepUntil(() => SceneLoader.ActiveSceneName == SceneNames.Level, 64 * 10, Frame), "the level never loaded");
        Step(2);

        // The level's footer reaches from the window's foot, under the banner, to the bar; its buttons stand midway
        // between the banner's top and the bar, or on a landscape window beside the bar, level with its middle.
        float bar = Named("Footer Left Bottom").ScreenPosition.Y;
        var footer = Named("Footer").ScreenRect;
        Assert.True(footer.Y <= Slack && footer.Max.Y <= bar && footer.Max.Y >= bar - height * 0.01f,
            $"the footer spans {footer.Y:0.##} to {footer.Max.Y:0.##} px, not the window's foot to the bar at {bar:0.##} px");
        var boosters = Objects.FindAll<BoosterUIButton>();
        Assert.Equal(2, boosters.Count);
        var camera = Assets.Get(LevelAssets.MainCamera).Value!;
        var barFit = Objects.FindFirst<ToyBoxGroupAdjustPositionFollowScreen>()!;
        float barMiddle = camera.WorldToScreenPoint((barFit.anchorLeftTop!.Position + barFit.anchorRightBottom!.Position) / 2f).Y;
        foreach (var booster in boosters)
        {
            float middle = ((RectTransform)booster.Transform).ScreenPosition.Y;
            if (width > height)
            {
                Assert.True(MathF.Abs(middle - barMiddle) <= 0.5f, $"a booster button stands at {middle:0.##} px, not level with the bar's middle at {barMiddle:0.##} px");
                continue;
            }
            Assert.True(MathF.Abs(middle - (banner + bar) / 2f) <= 0.5f,
                $"a booster button stands at {middle:0.##} px, not midway between the {banner:0.##} px banner and the bar at {bar:0.##} px");
        }
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void No_button_of_the_home_or_its_popups_lies_in_the_banner_strip_even_one_at_the_column_s_foot_also_after_a_resize(int width, int height)
    {
        Resize(width, height);
        StartHome(reached: 1);
        // Where a button along the bottom of the home's column would stand.
        var column = Named("Column");
        var foot = UIKit.Button(column, "Foot", ButtonStyle.Go, new Vector2(300f, 100f)).Button;
        ((RectTransform)foot.Transform).SetAnchors(new Vector2(0.5f, 0f));
        ((RectTransform)foot.Transform).AnchoredPosition = new Vector2(0f, 50f);
        Step(2);

        var buttons = Objects.FindAll<Button>(includeInactive: true);
        Assert.True(buttons.Count > 20, $"only {buttons.Count} buttons on the home and its popups");
        foreach (var button in buttons) AssertAboveStrip((RectTransform)button.Transform, button.Name);

        // The column follows the window as it turns.
        if (width > height) Resize(720, 1280);
        else Resize(1280, 720);
        Step(2);
        foreach (var button in buttons) AssertAboveStrip((RectTransform)button.Transform, button.Name);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_tutorial_keeps_its_bar_and_its_hint_above_the_banner_strip(int width, int height)
    {
        Resize(width, height);
        int ready = 0;
        var readyEvent = Assets.Get(GameAssets.ReadyForUserToInputEvent);
        Assets.KeepAlive(readyEvent);
        readyEvent.Subscribe(() => ready++);
        SceneLoader.Load(SceneNames.Start);
        Assert.True(Host.StepUntil(() => ready == 1, 64 * 12, Frame), "the tutorial never started");
        Assert.Equal(SceneNames.Tutorial, SceneLoader.ActiveSceneName);

        foreach (var button in Objects.FindAll<Button>(includeInactive: true)) AssertAboveStrip((RectTransform)button.Transform, button.Name);
        AssertAboveStrip(Named("Footer Left Bottom"), "the bar's foot");
        AssertAboveStrip(Named("Tutorial Hint"), "the hint");
    }

    private void Resize(int width, int height)
    {
        Host.Screen.Width = width;
        Host.Screen.Height = height;
    }

    private static RectTransform Named(string name) => Objects.FindAll<RectTransform>(includeInactive: true).Single(rect => rect.Name == name);

    // The band is kept in canvas units, so a rect on its edge can land a rounding error off the banner's pixels.
    private const float Slack = 0.01f;

    // Screen pixels run up from the bottom edge, where the banner's strip lies.
    private void AssertAboveStrip(RectTransform rect, string what)
    {
        float strip = ScreenBands.BannerHeight(new Vector2(Host.Screen.Width, Host.Screen.Height));
        float bottom = rect.ScreenRect.Y;
        Assert.True(bottom >= strip - Slack, $"{what} reaches down to {bottom:0.#} px, into the banner's strip of {strip:0.#} px");
    }
}
