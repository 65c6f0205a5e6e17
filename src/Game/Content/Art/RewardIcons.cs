/*
 * Draws icon sprites in code from signed-distance shapes, with y running down. All methods but
 * WheelDisc start from the 128 × 128 painter of Sticker.NewIcon; each lays a shadow under the
 * combined silhouette, paints from back to front and ends with ToSprite. The order of the paint
 * calls is the layering, so moving one changes what hides what. Sticker.Part adds its 7-pixel
 * outline outside the shape, so coordinates must leave room for it on the canvas. HeartShape and
 * Wedges hold geometry that two icons each share, and no state is kept between calls.
 */
using System.Numerics;
using ToyHeap.Engine;
using static ToyHeap.Game.Content.Art.Shapes;

namespace ToyHeap.Game.Content.Art;

/// <summary>Icons of things the player earns and keeps: coin, star, heart, chest, piggy bank, prize wheel, gift, shopping bag.</summary>
internal static class RewardIcons
{
    public static Sprite Coin()
    {
        var p = Sticker.NewIcon();
        var coin = Circle(new(64f, 62f), 50f);
        Sticker.DropShadow(p, coin);
        Sticker.Part(p, coin, ArtColors.Gold, ArtColors.GoldDark);
        p.Fill(Ring(new(64f, 62f), 38f, 5f), ArtColors.Darker(ArtColors.Gold, 0.22f));
        var star = Shapes.Star(new(64f, 64f), 26f, 12f, 5, 3f);
        // The darker copy goes first and 3 pixels lower, so the light star painted over it leaves
        // a dark edge below and looks raised.
        p.Fill(Move(star, new(0f, 3f)), ArtColors.Darker(ArtColors.Gold, 0.3f));
        p.Fill(star, ArtColors.GoldLight);
        Sticker.Gloss(p, coin, Ellipse(new(44f, 32f), new(22f, 12f)));
        return p.ToSprite("Coin");
    }

    public static Sprite Star()
    {
        var p = Sticker.NewIcon();
        // Star pulls its points in by the rounding and grows them back, so the tips still reach 58
        // (51 + 7). With the outline the shape runs from y 2 at the top tip to about 122 at the
        // lower ones, which is why its centre sits 3 below the canvas's middle.
        var star = Shapes.Star(new(64f, 67f), 58f, 29f, 5, 7f);
        Sticker.DropShadow(p, star);
        Sticker.Part(p, star, ArtColors.Gold, ArtColors.GoldDark);
        p.Fill(Shapes.Star(new(64f, 67f), 38f, 19f, 5, 4f), ArtColors.Lighter(ArtColors.Gold, 0.25f));
        Sticker.Gloss(p, star, Ellipse(new(50f, 40f), new(16f, 10f)));
        return p.ToSprite("Star");
    }

    public static Sprite Heart()
    {
        var p = Sticker.NewIcon();
        var heart = HeartShape(new(64f, 64f), 1f);
        Sticker.DropShadow(p, heart);
        Sticker.Part(p, heart, ArtColors.Red, ArtColors.RedDark);
        Sticker.Gloss(p, heart, Ellipse(new(40f, 42f), new(12f, 9f)), 0.7f);
        return p.ToSprite("Heart");
    }

    /// <summary>The heart of unlimited lives: gold, with a white infinity sign where the count stands.</summary>
    public static Sprite HeartUnlimited()
    {
        var p = Sticker.NewIcon();
        var heart = HeartShape(new(64f, 64f), 1f);
        Sticker.DropShadow(p, heart);
        Sticker.Part(p, heart, ArtColors.Gold, ArtColors.GoldDark);
        // Each ring's outer edge is 14 from its centre (11 plus half of 6), so the two just meet
        // at x 64, midway between the centres. Changing the radius or width alone would part them
        // or make them overlap.
        var infinity = Union(Ring(new(50f, 58f), 11f, 6f), Ring(new(78f, 58f), 11f, 6f));
        p.Fill(Move(infinity, new(0f, 3f)), ArtColors.GoldDark);
        p.Fill(infinity, Color.White);
        Sticker.Gloss(p, heart, Ellipse(new(40f, 42f), new(12f, 9f)), 0.7f);
        return p.ToSprite("Heart Unlimited");
    }

    public static Sprite Chest()
    {
        var p = Sticker.NewIcon();
        var body = RoundedRect(14f, 62f, 114f, 112f, 8f);
        // The second rectangle cuts the rounded one off at y 62, leaving round top corners and a
        // straight lower edge that meets the body's top.
        var lid = Intersect(RoundedRect(14f, 22f, 114f, 100f, 28f), RoundedRect(0f, 0f, 128f, 62f, 0f));
        var chest = Union(body, lid);
        Sticker.DropShadow(p, chest);
        // The explicit range runs the whole gradient across this part; the default 8 to 120 would
        // show just a slice of it.
        Sticker.Part(p, body, ArtColors.Wood, ArtColors.WoodDark, 62f, 112f);
        Sticker.Part(p, lid, ArtColors.Lighter(ArtColors.Wood, 0.1f), ArtColors.WoodDark, 22f, 62f);
        // Each strap is clipped to the chest before it is outlined, so its outline ends level with
        // the chest's own, 7 pixels out. Painting them after body and lid carries them across the
        // seam.
        foreach (float x in (ReadOnlySpan<float>)[32f, 96f])
            Sticker.Part(p, Intersect(RoundedRect(x - 5f, 0f, x + 5f, 128f, 0f), chest), ArtColors.Gold, ArtColors.GoldDark);
        var plate = RoundedRect(50f, 48f, 78f, 80f, 6f);
        Sticker.Part(p, plate, ArtColors.Gold, ArtColors.GoldDark, 48f, 80f);
        p.Fill(Union(Circle(new(64f, 60f), 5f), Polygon(new(61f, 61f), new(67f, 61f), new(69f, 72f), new(59f, 72f))), ArtColors.WoodDark);
        Sticker.Gloss(p, lid, RoundedRect(24f, 28f, 104f, 36f, 4f), 0.35f);
        return p.ToSprite("Chest");
    }

    public static Sprite Piggy()
    {
        var p = Sticker.NewIcon();
        var body = Ellipse(new(62f, 68f), new(46f, 38f));
        // An inner radius of 0 makes Star a regular polygon, here a triangle pointing up with
        // corners rounded by 3.
        var ears = Union(Shapes.Star(new(40f, 36f), 14f, 0f, 3, 3f), Shapes.Star(new(70f, 32f), 14f, 0f, 3, 3f));
        var legs = Union(RoundedRect(30f, 88f, 48f, 114f, 6f), RoundedRect(74f, 88f, 92f, 114f, 6f));
        var snout = Ellipse(new(106f, 70f), new(12f, 14f));
        var pig = Union(body, ears, legs, snout);
        Sticker.DropShadow(p, pig);
        var darkPink = ArtColors.PinkDark;
        // From 200 to 120 degrees wraps past 360, a clockwise sweep of 280, so the curl's gap
        // faces left.
        Sticker.Part(p, Arc(new(16f, 60f), 7f, 5f, 200f, 120f), ArtColors.Pink, darkPink);
        Sticker.Part(p, legs, ArtColors.Darker(ArtColors.Pink, 0.08f), darkPink);
        Sticker.Part(p, ears, ArtColors.Darker(ArtColors.Pink, 0.06f), darkPink);
        // Painted after the tail, legs and ears, so the body hides their inner ends and they seem
        // to grow out from behind it.
        Sticker.Part(p, body, ArtColors.Pink, darkPink, 30f, 106f);
        Sticker.Part(p, snout, ArtColors.Lighter(ArtColors.Pink, 0.1f), darkPink, 56f, 84f);
        p.Fill(Union(Ellipse(new(102f, 70f), new(2.5f, 4f)), Ellipse(new(110f, 70f), new(2.5f, 4f))), darkPink);
        p.Fill(Circle(new(84f, 56f), 5.5f), ArtColors.Ink);
        p.Fill(Circle(new(86f, 54f), 1.8f), Color.White);
        p.Fill(Circle(new(80f, 76f), 7f), ArtColors.PinkDark.WithAlpha(0.3f));
        p.Fill(Line(new(50f, 38f), new(68f, 38f), 6f), darkPink);
        Sticker.Gloss(p, body, Ellipse(new(44f, 50f), new(16f, 9f)), 0.45f);
        return p.ToSprite("Piggy");
    }

    public static Sprite Wheel()
    {
        var p = Sticker.NewIcon();
        // The centre is 4 below the canvas's middle to make room for the pointer; the disc with
        // its outline then ends at y 127 (68 + 52 + 7).
        var centre = new Vector2(64f, 68f);
        var disc = Circle(centre, 52f);
        Sticker.DropShadow(p, disc);
        // The wedges serve as the face, so the outline is filled directly instead of through Part,
        // which would add a gradient face as well.
        p.Fill(Grow(disc, Sticker.Outline), ArtColors.GoldDark);
        Wedges(p, centre, disc, 0f);
        p.InnerShade(Circle(centre, 44f), 14f, ArtColors.Ink.WithAlpha(0.25f));
        // The rim covers radii 43 to 53, hiding the disc's edge at 52 and the shade's edge at 44.
        p.Fill(Ring(centre, 48f, 10f), ArtColors.Gold);
        for (int i = 0; i < 8; i++)
        {
            // Steps of 45 degrees from the right put a dot at the middle of each wedge.
            float angle = i * 45f * (MathF.PI / 180f);
            p.Fill(Circle(centre + 48f * new Vector2(MathF.Cos(angle), MathF.Sin(angle)), 2.8f), Color.White);
        }
        Sticker.Part(p, Circle(centre, 9f), ArtColors.Gold, ArtColors.GoldDark);
        Sticker.Part(p, Grow(Polygon(new(54f, 11f), new(74f, 11f), new(64f, 30f)), 2f), ArtColors.Red, ArtColors.RedDark, 6f, 32f);
        return p.ToSprite("Wheel");
    }

    /// <summary>A wrapped present with a golden ribbon and bow: an offer.</summary>
    public static Sprite Gift()
    {
        var p = Sticker.NewIcon();
        var box = RoundedRect(20f, 60f, 108f, 116f, 8f);
        var lid = RoundedRect(12f, 42f, 116f, 64f, 7f);
        var bow = Union(Ellipse(new(46f, 30f), new(18f, 11f)), Ellipse(new(82f, 30f), new(18f, 11f)));
        Sticker.DropShadow(p, Union(box, lid, bow));
        Sticker.Part(p, bow, ArtColors.Gold, ArtColors.GoldDark, 18f, 42f);
        Sticker.Part(p, box, ArtColors.Red, ArtColors.RedDark, 60f, 116f);
        Sticker.Part(p, lid, ArtColors.Lighter(ArtColors.Red, 0.1f), ArtColors.RedDark, 42f, 64f);
        // One strip as tall as the canvas is clipped to box and lid in turn, which keeps the two
        // ribbon pieces aligned. The lid's piece goes second because box and lid overlap from y 60
        // to 64, and there the lighter one must win.
        var band = RoundedRect(56f, 0f, 72f, 128f, 0f);
        p.Fill(Intersect(band, box), ArtColors.Gold);
        p.Fill(Intersect(band, lid), ArtColors.GoldLight);
        p.Fill(Circle(new(64f, 36f), 9f), ArtColors.GoldDark);
        p.Fill(Circle(new(64f, 36f), 6f), ArtColors.Gold);
        Sticker.Gloss(p, lid, RoundedRect(18f, 45f, 110f, 51f, 3f), 0.4f);
        return p.ToSprite("Gift");
    }

    /// <summary>A shopping bag with a handle and a coin on its front: the shop.</summary>
    public static Sprite Bag()
    {
        var p = Sticker.NewIcon();
        // The sweep from 180 to 360 degrees passes over the top, and both ends lie at y 50, where
        // the bag painted later covers them.
        var handle = Arc(new(64f, 50f), 24f, 8f, 180f, 360f);
        // The trapezoid widens the flat top from x 30–98, where the corner rounding of 12 leaves
        // it, to 26–102.
        var bag = Union(RoundedRect(18f, 46f, 110f, 118f, 12f), Polygon(new(26f, 46f), new(102f, 46f), new(110f, 80f), new(18f, 80f)));
        Sticker.DropShadow(p, Union(bag, handle));
        var green = ArtColors.Darker(ArtColors.Go, 0.45f);
        Sticker.Part(p, handle, ArtColors.Go, green, 20f, 50f);
        Sticker.Part(p, bag, ArtColors.Go, green, 46f, 118f);
        var coin = Circle(new(64f, 84f), 20f);
        Sticker.Part(p, coin, ArtColors.Gold, ArtColors.GoldDark, 64f, 104f);
        p.Fill(Shapes.Star(new(64f, 85f), 11f, 5f, 5, 1.5f), ArtColors.GoldLight);
        Sticker.Gloss(p, bag, RoundedRect(26f, 52f, 102f, 60f, 4f), 0.4f);
        return p.ToSprite("Bag");
    }

    /// <summary>The lucky wheel's face without its pointer, 256 × 256: eight wedges, the first centred at the top, then clockwise.</summary>
    public static Sprite WheelDisc()
    {
        var p = new ArtPainter(256, 256);
        // The disc is centred exactly on the canvas, so turning the sprite about its middle keeps
        // the rim in place.
        var centre = new Vector2(128f, 128f);
        var disc = Circle(centre, 116f);
        p.Shadow(disc, new(0f, 6f), 5f, ArtColors.Ink.WithAlpha(0.35f));
        p.Fill(Grow(disc, 6f), ArtColors.GoldDark);
        Wedges(p, centre, disc, 0.25f);
        p.InnerShade(Circle(centre, 104f), 22f, ArtColors.Ink.WithAlpha(0.2f));
        // The rim covers radii 104 to 116, from the shade's edge to the disc's own.
        p.Fill(Ring(centre, 110f, 12f), ArtColors.Gold);
        for (int i = 0; i < 16; i++)
        {
            // Steps of 22.5 degrees put even dots at wedge middles and odd ones on the borders
            // between wedges.
            float angle = i * 22.5f * (MathF.PI / 180f);
            p.Fill(Circle(centre + 110f * new Vector2(MathF.Cos(angle), MathF.Sin(angle)), 4f), Color.White);
        }
        Sticker.Part(p, Circle(centre, 20f), ArtColors.Gold, ArtColors.GoldDark);
        return p.ToSprite("Wheel Disc");
    }

    // Eight coloured wedges of the disc, the first centred at the top, then clockwise.
    private static void Wedges(ArtPainter p, Vector2 centre, SignedDistance disc, float lighten)
    {
        ReadOnlySpan<Color> wedges = [ArtColors.Red, ArtColors.Gold, ArtColors.Ad, ArtColors.Go, ArtColors.Pink, ArtColors.Pay, ArtColors.Sky, ArtColors.Cream];
        // Longer than any distance on the canvas, so the triangle's far side lies well outside the
        // disc and the Intersect below gives the wedge its curved edge.
        float reach = p.Width + p.Height;
        for (int i = 0; i < wedges.Length; i++)
        {
            // Up is -90 degrees, so wedge 0 runs from -112.5 to -67.5 and wedge 2 from -22.5 to
            // 22.5, on the right. The 45-degree step closes the circle only with eight colours.
            float from = (i * 45f - 112.5f) * (MathF.PI / 180f), to = from + MathF.PI / 4f;
            var wedge = Polygon(centre, centre + reach * new Vector2(MathF.Cos(from), MathF.Sin(from)), centre + reach * new Vector2(MathF.Cos(to), MathF.Sin(to)));
            p.Fill(Intersect(wedge, disc), ArtColors.Lighter(wedges[i], lighten));
        }
    }

    /// <summary>A heart about 100 pixels wide at <paramref name="scale"/> 1.</summary>
    private static SignedDistance HeartShape(Vector2 centre, float scale)
    {
        float r = 25f * scale;
        var left = centre + new Vector2(-20f, -16f) * scale;
        var right = centre + new Vector2(20f, -16f) * scale;
        var tip = centre + new Vector2(0f, 40f) * scale;
        // The side corners lie on the lobes' edges, as (0.93, 0.37) is nearly a unit vector. The
        // upper middle corner sits where the lobes overlap, so no gap opens beneath the cleft.
        var body = Polygon(left + new Vector2(-r * 0.93f, r * 0.37f), new(centre.X, centre.Y - 6f * scale), right + new Vector2(r * 0.93f, r * 0.37f), tip);
        // At scale 1 the straight sides pass about 23.3 from the lobes' centres; growing them by 2
        // brings them level with the radius of 25 and rounds the tip.
        return Union(Circle(left, r), Circle(right, r), Grow(body, 2f * scale));
    }
}
