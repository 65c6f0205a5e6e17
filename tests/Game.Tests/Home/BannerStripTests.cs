using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Scenes;
using ToyHeap.Game.Ui;

namespace ToyHeap.Game.Tests.Home;

/// <summary>
/// The banner ad is drawn over the bottom of the window in every scene once a level has shown it; the home, its
/// popups and the tutorial keep their buttons and the toy bar out of its strip, as the level does.
/// </summary>
public sealed class BannerStripTests : HomeTest
{
    // At least 615 pixels tall: a shorter window's banner keeps its 40 pixels and grows past the level's strip.
    public static TheoryData<int, int> Windows => new() { { 540, 960 }, { 1280, 720 }, { 600, 900 }, { 540, 1200 } };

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

    // Screen pixels run up from the bottom edge, where the banner's strip lies.
    private void AssertAboveStrip(RectTransform rect, string what)
    {
        float strip = TestAdLayout.BannerHeight(new Vector2(Host.Screen.Width, Host.Screen.Height));
        float bottom = rect.ScreenRect.Y;
        Assert.True(bottom >= strip, $"{what} reaches down to {bottom:0.#} px, into the banner's strip of {strip:0.#} px");
    }
}
