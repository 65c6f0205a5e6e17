/*
 * Paints test ads with raylib from the state held by the host's TestAds system, which it only
 * reads. Draw is the entry point: it looks the system up on every call, then paints the visible
 * banner and, over it, the full-screen card. Positions are worked out afresh from the screen size
 * each time, so a resized window needs no extra handling. Only the banner's label is kept between
 * calls.
 */
using System.Numerics;
using Raylib_cs;
using ToyHeap.Desktop.UI;
using ToyHeap.Engine;
using ToyHeap.Game.Ui;
using RlColor = Raylib_cs.Color;

namespace ToyHeap.Desktop.Ads;

/// <summary>
/// Draws the stand-in networks' test ads over everything else: the banner strip, and the full-window card with
/// "Test ad", the network and format, the countdown and the close button. Clearly no real ad.
/// </summary>
internal sealed class TestAdPainter(TestCardPen pen)
{
    private static readonly RlColor Dim = new(20, 24, 40, 235);
    private static readonly RlColor Panel = new(120, 190, 255, 255);
    private static readonly RlColor BannerFill = new(255, 226, 120, 255);
    private static readonly RlColor BannerEdge = new(220, 160, 40, 255);

    // The banner stays up through play, so its label is made once, not every frame.
    private TestBanner? _labelled;
    private string _bannerLabel = "";

    /// <summary>Draws the ads of <paramref name="host"/>, if any; call last, between BeginDrawing and EndDrawing.</summary>
    public void Draw(EngineHost host)
    {
        if (host.FindSystem<TestAds>() is not { } ads) return;
        // Raylib queues shapes and text in a batch. Flushing here sends out what was drawn earlier
        // before the ads, and the flush at the end sends out the ads themselves.
        Rlgl.DrawRenderBatchActive();
        var screen = new Vector2(host.Screen.Width, host.Screen.Height);
        if (ads.VisibleBanner is { } banner) DrawBanner(banner, screen);
        if (ads.FullScreen is { } show) DrawCard(show, screen);
        Rlgl.DrawRenderBatchActive();
    }

    private void DrawBanner(TestBanner banner, Vector2 screen)
    {
        // As tall as the band the game's screens keep free for it.
        float height = ScreenBands.BannerHeight(screen);
        float top = banner.Position == AdPosition.Bottom ? screen.Y - height : 0f;
        Raylib.DrawRectangleRec(new Rectangle(0f, top, screen.X, height), BannerFill);
        // The 3-pixel line lies on the side facing the game. On a screen 960 high with a band of
        // 100, a bottom banner has it at 860 and a top banner at 97.
        float edge = banner.Position == AdPosition.Bottom ? top : height - 3f;
        Raylib.DrawRectangleRec(new Rectangle(0f, edge, screen.X, 3f), BannerEdge);
        float size = height * 0.36f;
        // The field starts as null, so the first banner gets its label here too; a later one
        // replaces it only when it differs.
        if (banner != _labelled)
        {
            _labelled = banner;
            _bannerLabel = $"Test ad  ·  {banner.Network} banner";
        }
        pen.Centered(_bannerLabel, new Vector2(screen.X / 2f, top + height / 2f), size, TestCardPen.Ink);
    }

    private void DrawCard(TestAdShow show, Vector2 screen)
    {
        Raylib.DrawRectangleRec(new Rectangle(0f, 0f, screen.X, screen.Y), Dim);
        // Text and spacing scale with the width of a 9:16 area that fits the screen, so they don't
        // outgrow a wide window: 540 by 960 gives 540, while 1600 by 900 gives 506.25.
        float unit = MathF.Min(screen.X, screen.Y * 0.5625f);
        // Fractions of the whole screen, not of the unit: margins of 7% at the sides and 12% above
        // and below.
        var card = new Rectangle(screen.X * 0.07f, screen.Y * 0.12f, screen.X * 0.86f, screen.Y * 0.76f);
        Raylib.DrawRectangleRounded(card, 0.08f, 12, TestCardPen.Card);
        float cx = card.X + card.Width / 2f;

        // A tag at the top: nobody mistakes this for a real ad.
        var tag = new Rectangle(cx - unit * 0.3f, card.Y + unit * 0.07f, unit * 0.6f, unit * 0.13f);
        Raylib.DrawRectangleRounded(tag, 0.5f, 10, TestCardPen.Tag);
        pen.Centered("Test ad", new Vector2(cx, tag.Y + tag.Height / 2f), unit * 0.085f, TestCardPen.Ink);

        pen.Centered(show.Network, new Vector2(cx, tag.Y + tag.Height + unit * 0.12f), unit * 0.1f, TestCardPen.Ink);
        pen.Centered(FormatName(show.Format), new Vector2(cx, tag.Y + tag.Height + unit * 0.24f), unit * 0.075f, TestCardPen.Soft);

        var panel = new Rectangle(card.X + unit * 0.08f, card.Y + card.Height * 0.36f, card.Width - unit * 0.16f, card.Height * 0.3f);
        Raylib.DrawRectangleRounded(panel, 0.12f, 10, Panel);
        var mid = new Vector2(cx, panel.Y + panel.Height * 0.42f);
        float r = panel.Height * 0.2f;
        // Raylib wants the corners counter-clockwise as seen on screen, here top left, bottom
        // left, right; in the other order the triangle is culled and doesn't show.
        Raylib.DrawTriangle(mid + new Vector2(-r * 0.6f, -r), mid + new Vector2(-r * 0.6f, r), mid + new Vector2(r, 0f), RlColor.White);
        pen.Centered("No network was contacted", new Vector2(cx, panel.Y + panel.Height * 0.82f), unit * 0.055f, RlColor.White);

        pen.Centered(CountdownText(show), new Vector2(cx, card.Y + card.Height * 0.76f), unit * 0.07f, show.Watched ? TestCardPen.Go : TestCardPen.Ink);
        pen.Centered("Close with the × button", new Vector2(cx, card.Y + card.Height * 0.86f), unit * 0.05f, TestCardPen.Soft);

        // Drawn last, so the card can't cover it.
        DrawCloseButton(screen);
    }

    private static void DrawCloseButton(Vector2 screen)
    {
        var at = TestAdLayout.CloseButtonCenter(screen);
        // The layout measures height up from the bottom edge and raylib down from the top, so Y is
        // flipped: 900 on a screen 960 high becomes 60.
        var center = new Vector2(at.X, screen.Y - at.Y);
        float radius = TestAdLayout.CloseButtonRadius(screen);
        Raylib.DrawCircleV(center, radius, RlColor.White);
        Raylib.DrawCircleLinesV(center, radius, TestCardPen.Ink);
        float arm = radius * 0.45f;
        // The cross keeps at least 2 pixels of thickness, which takes effect for a radius under
        // 12.5.
        float thick = MathF.Max(radius * 0.16f, 2f);
        Raylib.DrawLineEx(center + new Vector2(-arm, -arm), center + new Vector2(arm, arm), thick, TestCardPen.Ink);
        Raylib.DrawLineEx(center + new Vector2(-arm, arm), center + new Vector2(arm, -arm), thick, TestCardPen.Ink);
    }

    private static string FormatName(AdFormat format) => format switch
    {
        AdFormat.Rewarded => "Rewarded video",
        AdFormat.Interstitial => "Interstitial",
        AdFormat.AppOpen => "App-open ad",
        _ => format.ToString(),
    };

    private static string CountdownText(TestAdShow show)
    {
        // Rounded up, so 4.2 s left reads as 5 and the last fraction of a second still reads as 1,
        // not 0. Once the show counts as watched, the number is not used.
        int seconds = (int)MathF.Ceiling(show.SecondsLeft);
        if (show.Format == AdFormat.Rewarded) return show.Watched ? "Reward earned" : $"Reward in {seconds} s";
        return show.Watched ? "Ad finished" : $"Ad ends in {seconds} s";
    }
}
