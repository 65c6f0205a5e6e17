using System.Numerics;
using Raylib_cs;
using ToyHeap.Desktop.UI;
using ToyHeap.Engine;
using RlColor = Raylib_cs.Color;

namespace ToyHeap.Desktop.Store;

/// <summary>
/// Draws the stand-in store's purchase card over everything else: a "Test purchase" tag, the product, its price
/// label, a note that nothing is charged, and the Buy and Cancel buttons. Clearly no real store.
/// </summary>
internal sealed class TestPurchasePainter(TestCardPen pen)
{
    private static readonly RlColor Dim = new(20, 24, 40, 200);
    private static readonly RlColor PricePanel = new(232, 238, 250, 255);
    private static readonly RlColor Cancel = new(170, 176, 190, 255);

    /// <summary>Draws the card of <paramref name="host"/>'s store, if one is up; call last, between BeginDrawing and EndDrawing.</summary>
    public void Draw(EngineHost host)
    {
        if (host.FindSystem<TestStore>()?.OnScreen is not { } purchase) return;
        Rlgl.DrawRenderBatchActive();
        var screen = new Vector2(host.Screen.Width, host.Screen.Height);
        Raylib.DrawRectangleRec(new Rectangle(0f, 0f, screen.X, screen.Y), Dim);

        float unit = TestPurchaseLayout.Unit(screen);
        var (min, size) = TestPurchaseLayout.Card(screen);
        var card = new Rectangle(min.X, screen.Y - min.Y - size.Y, size.X, size.Y);
        Raylib.DrawRectangleRounded(card, 0.08f, 12, TestCardPen.Card);
        float cx = card.X + card.Width / 2f;

        // A tag at the top: nobody mistakes this for a real store.
        var tag = new Rectangle(cx - unit * 0.3f, card.Y + unit * 0.06f, unit * 0.6f, unit * 0.12f);
        Raylib.DrawRectangleRounded(tag, 0.5f, 10, TestCardPen.Tag);
        pen.Centered("Test purchase", new Vector2(cx, tag.Y + tag.Height / 2f), unit * 0.07f, TestCardPen.Ink);

        pen.Centered(purchase.Product.Title, new Vector2(cx, card.Y + unit * 0.3f), unit * 0.085f, TestCardPen.Ink);
        var price = new Rectangle(card.X + unit * 0.12f, card.Y + unit * 0.4f, card.Width - unit * 0.24f, unit * 0.17f);
        Raylib.DrawRectangleRounded(price, 0.3f, 10, PricePanel);
        pen.Centered(purchase.Product.PriceLabel, new Vector2(cx, price.Y + price.Height / 2f), unit * 0.09f, TestCardPen.Ink);
        pen.Centered("Nothing is charged", new Vector2(cx, card.Y + unit * 0.63f), unit * 0.05f, TestCardPen.Soft);
        pen.Centered("No store is contacted", new Vector2(cx, card.Y + unit * 0.69f), unit * 0.05f, TestCardPen.Soft);

        DrawButton(screen, TestPurchaseLayout.CancelButtonCenter(screen), "Cancel", Cancel, unit);
        DrawButton(screen, TestPurchaseLayout.BuyButtonCenter(screen), "Buy", TestCardPen.Go, unit);
        Rlgl.DrawRenderBatchActive();
    }

    private void DrawButton(Vector2 screen, Vector2 center, string label, RlColor color, float unit)
    {
        var size = TestPurchaseLayout.ButtonSize(screen);
        var at = new Vector2(center.X, screen.Y - center.Y);
        Raylib.DrawRectangleRounded(new Rectangle(at - size / 2f, size), 0.4f, 10, color);
        pen.Centered(label, at, unit * 0.065f, RlColor.White);
    }
}
