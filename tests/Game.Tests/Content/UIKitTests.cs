/*
 * Builds small canvases from the kit's parts and checks how they take taps and where they lie on
 * the screen. The parts are made inside the LoadScene callback and kept in locals, so that the
 * assertions can use them once the scene is loaded.
 */
using ToyHeap.Engine;
using ToyHeap.Game.Content.Art;
using ToyHeap.Game.Ui;

namespace ToyHeap.Game.Tests.Content;

public sealed class UIKitTests : GameHostTest
{
    [Theory]
    [InlineData("text button", 1)]
    [InlineData("icon button", 1)]
    [InlineData("under a popup's backdrop", 0)]
    [InlineData("under a pill and an icon", 1)]
    public void Tap_on_a_kit_button_clicks_it_through_its_label_and_icons_unless_a_backdrop_covers_it(string situation, int clicks)
    {
        Button button = null!;
        LoadScene(() =>
        {
            var canvas = UIKit.Canvas("Level UI", sortOrder: 0);
            // Every situation but the icon button uses the text button.
            button = situation == "icon button"
                ? UIKit.IconButton(canvas.Transform, GameSprites.Magnet, ButtonStyle.Ad, 160f)
                : UIKit.Button(canvas.Transform, "Play", ButtonStyle.Go).Button;
            if (situation == "under a pill and an icon")
            {
                // Made after the button on the same canvas and left where the kit puts them, the
                // pill and the icon must let the tap through to it.
                UIKit.Pill(canvas.Transform, GameSprites.Clock, "1:30");
                UIKit.Icon(canvas.Transform, GameSprites.Sparkle, 200f);
            }
            // The popup canvas has the higher sort order, 10 against 0, so its backdrop lies over
            // the button and takes the tap.
            if (situation == "under a popup's backdrop")
                UIKit.Backdrop(UIKit.Canvas("Popup", sortOrder: 10).Transform);
        });
        int clicked = 0;
        button.onClick.Add(() => clicked++);

        new FakePointer(Host, Frame).Tap(((RectTransform)button.Transform).ScreenPosition);

        Assert.Equal(clicks, clicked);
    }

    [Fact]
    public void Pill_shows_its_icon_over_the_left_end_and_its_text_to_the_right()
    {
        PillParts pill = null!;
        LoadScene(() => pill = UIKit.Pill(UIKit.Canvas("Header", 0).Transform, GameSprites.Clock, "1:30"));

        var (panel, icon, label) = pill;
        var pillRect = panel.RectTransform!.ScreenRect;
        var iconCentre = icon.RectTransform!.ScreenPosition;
        var labelRect = label.RectTransform!.ScreenRect;

        Assert.Equal("1:30", label.Value);
        Assert.Same(GameSprites.Clock, icon.Sprite);
        Assert.InRange(iconCentre.X, pillRect.Min.X, pillRect.Min.X + pillRect.Width * 0.25f);
        Assert.InRange(iconCentre.Y, pillRect.Min.Y, pillRect.Max.Y);
        Assert.True(labelRect.Min.X > iconCentre.X, "the text starts right of the icon");
        // Half a pixel of slack allows for rounding.
        Assert.True(labelRect.Max.X <= pillRect.Max.X + 0.5f, "the text stays inside the pill");
    }
}
