/*
 * Measures the home's middle in window pixels, with y growing upwards, so a rectangle's Y is its
 * foot and Max.Y its top. StartHomeAt sizes the window, starts the home and returns the free
 * height's two limits, the top bar's foot and the banner band's top; the tests then compare the
 * title, chests and Play with them.
 */
using ToyHeap.Engine;
using ToyHeap.Game.Ui;

namespace ToyHeap.Game.Tests.Home;

/// <summary>The home's middle (title, chests, Play) uses the window's height at every shape, not only a portrait strip of it.</summary>
public sealed class HomeMiddleShapeTests : HomeTest
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(960, 540)]
    [InlineData(2560, 1080)]
    public void The_middle_fills_most_of_the_height_between_the_top_bar_and_the_banner_band(int width, int height)
    {
        var (top, foot) = StartHomeAt(width, height);
        // The middle runs from the title's top down to Play's foot.
        float middleTop = PageLayout.Bounds(Named("Title")).Max.Y;
        float middleFoot = PageLayout.Rect(Ui.HomeButton("Play")).Y;

        Assert.True(middleTop <= top && middleFoot >= foot, $"the middle spans {middleFoot:0} to {middleTop:0} px, outside {foot:0} to {top:0} px");
        // With 800 px free, for example, the middle must take at least 560 px.
        Assert.True(middleTop - middleFoot >= 0.7f * (top - foot),
            $"the middle spans {middleFoot:0} to {middleTop:0} px of the {foot:0} to {top:0} px between the banner band and the top bar");
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 1280)]
    [InlineData(540, 1170)] // taller than 9:16
    [InlineData(768, 1024)]
    public void In_portrait_Play_stands_just_over_the_banner_band_and_the_chests_between_it_and_the_title(int width, int height)
    {
        var (top, band) = StartHomeAt(width, height);
        var play = PageLayout.Rect(Ui.HomeButton("Play"));
        float title = PageLayout.Rect(Named("Title")).Y;
        float underPlay = play.Y - band;
        // Play may touch the band but not sink into it, and may float at most 6% of the free
        // height above it: 48 px of 800.
        Assert.True(underPlay >= 0f && underPlay <= 0.06f * (top - band),
            $"Play's foot stands {underPlay:0} px over the banner band, of {top - band:0} px between the band and the top bar");
        foreach (var chest in new[] { "Level Chest Card", "Star Chest Card" })
        {
            var card = PageLayout.Rect(Named(chest));
            Assert.True(card.Y > play.Max.Y && card.Max.Y < title, $"{chest} at {card.Y:0}..{card.Max.Y:0} px is not between Play's top at {play.Max.Y:0} px and the title's foot at {title:0} px");
        }
    }

    // The home in a window of width × height; window pixels up from the bottom to the top bar's foot and to the banner band's top.
    private (float TopBar, float Band) StartHomeAt(int width, int height)
    {
        // The size is set before the home starts, so the layout is built for this shape and not
        // turned to it.
        Host.Screen.Width = width;
        Host.Screen.Height = height;
        StartHome(reached: 1);
        return (PageLayout.Rect(Named("Top Bar")).Y, ScreenBands.BannerHeight(new System.Numerics.Vector2(width, height)));
    }

    /// <summary>
    /// Takes the first match, so a name shared by several rectangles may give an unintended one.
    /// </summary>
    private static RectTransform Named(string name) => Objects.FindAll<RectTransform>().First(rect => rect.Name == name);
}
