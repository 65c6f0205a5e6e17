using System.Numerics;
using ToyHeap.Engine;

namespace ToyHeap.Game.Content.Art;

/// <summary>
/// The sliced faces of panels, buttons, pills, the bar's tray and tiles, the header and the title ribbon. They are
/// white and greys so an image's colour tints them: the brightest part takes the tint, shading only darkens it.
/// </summary>
internal static class PanelArt
{
    private static readonly Color Shadow = ArtColors.Ink.WithAlpha(0.35f);
    private static readonly Color Rim = Grey(0.78f);
    private static readonly Color Lip = Grey(0.62f);
    private static readonly Color Edge = Grey(0.32f);

    /// <summary>A popup's panel: a face with a thin rim and a soft shadow below (margins 10 at the sides, 16 at the bottom).</summary>
    public static Sprite Panel()
    {
        var p = new ArtPainter(160, 160);
        var face = Shapes.RoundedRect(10f, 8f, 150f, 144f, 44f);
        p.Shadow(face, new Vector2(0f, 7f), 7f, Shadow);
        p.FillGradient(face, Color.White, Grey(0.93f), 8f, 144f);
        p.InnerShade(face, 10f, Color.Black.WithAlpha(0.06f));
        p.Border(face, 4f, Rim);
        return p.ToSprite("Panel", new SpriteBorder(56f, 62f, 56f, 68f));
    }

    /// <summary>A raised button: a face on a darker bottom lip inside a dark edge; text sits 7 units above the middle.</summary>
    public static Sprite ButtonFace()
    {
        var p = new ArtPainter(192, 160);
        RaisedFace(p, Shapes.RoundedRect(8f, 8f, 184f, 138f, 38f), Shapes.RoundedRect(8f, 8f, 184f, 152f, 38f), 8f, 138f);
        return p.ToSprite("ButtonFace", new SpriteBorder(50f, 60f, 50f, 50f));
    }

    /// <summary>A round raised button, for boosters and the close button.</summary>
    public static Sprite RoundButton()
    {
        var p = new ArtPainter(128, 128);
        var lip = Shapes.Circle(new Vector2(64f, 67f), 53f);
        RaisedFace(p, Shapes.Intersect(lip, Shapes.Circle(new Vector2(64f, 59f), 53f)), lip, 6f, 112f);
        return p.ToSprite("RoundButton");
    }

    /// <summary>A pill with fully round ends and a sunk top, e.g. the header's clock.</summary>
    public static Sprite Pill()
    {
        var p = new ArtPainter(192, 96);
        var face = Shapes.Pill(2f, 2f, 190f, 94f);
        p.FillGradient(face, Grey(0.94f), Color.White, 2f, 94f);
        p.InnerShade(face, 8f, Color.Black.WithAlpha(0.3f), new Vector2(0f, 6f));
        return p.ToSprite("Pill", new SpriteBorder(48f, 47f, 48f, 47f));
    }

    /// <summary>One box of the bar: a light tile sunk slightly into the tray.</summary>
    public static Sprite BoxTile()
    {
        var p = new ArtPainter(128, 128);
        var face = Shapes.RoundedRect(4f, 4f, 124f, 124f, 26f);
        p.FillGradient(face, Grey(0.95f), Color.White, 4f, 124f);
        p.InnerShade(face, 10f, Color.Black.WithAlpha(0.24f), new Vector2(0f, 8f));
        p.Border(face, 3f, Rim);
        return p.ToSprite("BoxTile", SpriteBorder.All(36f));
    }

    /// <summary>The tray under the bar's seven boxes: a sunk rounded trough with a raised rim.</summary>
    public static Sprite Tray()
    {
        var p = new ArtPainter(192, 160);
        var outer = Shapes.RoundedRect(2f, 2f, 190f, 158f, 46f);
        var inner = Shapes.RoundedRect(14f, 14f, 178f, 146f, 36f);
        p.FillGradient(outer, Color.White, Grey(0.8f), 2f, 158f);
        p.Border(outer, 3f, Edge);
        p.Fill(inner, Grey(0.86f));
        p.InnerShade(inner, 12f, Color.Black.WithAlpha(0.32f), new Vector2(0f, 9f));
        return p.ToSprite("Tray", SpriteBorder.All(56f));
    }

    /// <summary>The bar across the top of the screen: flat top, round bottom corners, a lip and a shadow below.</summary>
    public static Sprite HeaderBar()
    {
        var p = new ArtPainter(192, 192);
        var body = Shapes.RoundedRect(0f, -80f, 192f, 178f, 48f);
        var face = Shapes.RoundedRect(0f, -80f, 192f, 164f, 48f);
        p.Shadow(body, new Vector2(0f, 5f), 6f, Shadow);
        p.Fill(body, Lip);
        p.FillGradient(face, Color.White, Grey(0.88f), 0f, 164f);
        p.Border(face, 3f, Grey(0.9f));
        return p.ToSprite("HeaderBar", new SpriteBorder(52f, 76f, 52f, 8f));
    }

    /// <summary>A title ribbon: a front band with notched tails folded behind it. Slices left and right only.</summary>
    public static Sprite Ribbon()
    {
        var p = new ArtPainter(320, 128);
        var band = Shapes.RoundedRect(40f, 12f, 280f, 90f, 10f);
        var leftTail = Shapes.Polygon(new(6f, 36f), new(64f, 36f), new(64f, 112f), new(6f, 112f), new(24f, 74f));
        var rightTail = Shapes.Polygon(new(314f, 36f), new(256f, 36f), new(256f, 112f), new(314f, 112f), new(296f, 74f));
        var folds = Shapes.Union(
            Shapes.Polygon(new(40f, 86f), new(64f, 86f), new(64f, 112f)),
            Shapes.Polygon(new(280f, 86f), new(256f, 86f), new(256f, 112f)));
        p.Shadow(Shapes.Union(band, leftTail, rightTail), new Vector2(0f, 5f), 5f, Shadow);
        p.Fill(Shapes.Grow(Shapes.Union(band, leftTail, rightTail), 4f), Edge);
        p.FillGradient(Shapes.Union(leftTail, rightTail), Grey(0.72f), Grey(0.62f), 36f, 112f);
        p.Fill(folds, Grey(0.42f));
        p.Fill(Shapes.Grow(band, 4f), Edge);
        p.FillGradient(band, Color.White, Grey(0.86f), 12f, 90f);
        return p.ToSprite("Ribbon", new SpriteBorder(96f, 0f, 96f, 0f));
    }

    private static void RaisedFace(ArtPainter p, SignedDistance face, SignedDistance body, float faceTop, float faceBottom)
    {
        p.Shadow(body, new Vector2(0f, 4f), 4f, ArtColors.Ink.WithAlpha(0.25f));
        p.Fill(Shapes.Grow(body, 4f), Edge);
        p.Fill(body, Lip);
        p.FillGradient(face, Color.White, Grey(0.84f), faceTop, faceBottom);
        p.InnerShade(face, 6f, Color.Black.WithAlpha(0.08f));
    }

    private static Color Grey(float level) => new(level, level, level);
}
