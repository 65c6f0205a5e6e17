/*
 * Draws four icons in code, painting a new sprite on each call; sharing is left to the lazy fields
 * of GameSprites. Each method builds signed-distance shapes and paints them back to front: one
 * drop shadow for the joined outline, then the shaded parts and, on all but the arrows, flat
 * details and a gloss. Later paint covers earlier paint, so the order of calls decides what is
 * seen. Y grows downward.
 */
using System.Numerics;
using ToyHeap.Engine;
using static ToyHeap.Game.Content.Art.Shapes;

namespace ToyHeap.Game.Content.Art;

/// <summary>Icons of the boosters and the level clock: clock, magnet, bulb, shuffle arrows.</summary>
internal static class BoosterIcons
{
    public static Sprite Clock()
    {
        var p = Sticker.NewIcon();
        var centre = new Vector2(64f, 70f);
        var face = Circle(centre, 46f);
        // The stem runs down to y 28, past the face's top edge at 70 - 46 = 24, so no gap shows
        // once the face is painted over it.
        var knob = Union(RoundedRect(54f, 8f, 74f, 18f, 4f), RoundedRect(59f, 14f, 69f, 28f, 0f));
        var ear = Line(new(100f, 28f), new(106f, 34f), 10f);
        Sticker.DropShadow(p, Union(face, knob, ear));
        Sticker.Part(p, knob, ArtColors.Silver, ArtColors.SkyDark, 8f, 28f);
        Sticker.Part(p, ear, ArtColors.Silver, ArtColors.SkyDark, 24f, 40f);
        Sticker.Part(p, face, ArtColors.Sky, ArtColors.SkyDark, 24f, 116f);
        var dial = Circle(centre, 35f);
        p.Fill(dial, Color.White);
        p.InnerShade(dial, 7f, ArtColors.SkyDark.WithAlpha(0.35f), new(0f, 4f));
        // Quarter turns from the right: i = 0 gives (1, 0) and i = 1 gives (0, 1), which is down.
        for (int i = 0; i < 4; i++)
        {
            var direction = new Vector2(MathF.Cos(i * MathF.PI / 2f), MathF.Sin(i * MathF.PI / 2f));
            p.Fill(Line(centre + direction * 26f, centre + direction * 30f, 5f), ArtColors.SkyDark);
        }
        p.Fill(Line(centre, centre + new Vector2(0f, -22f), 7f), ArtColors.Ink);
        p.Fill(Line(centre, centre + new Vector2(16f, 8f), 7f), ArtColors.Red);
        p.Fill(Circle(centre, 6f), ArtColors.Ink);
        Sticker.Gloss(p, face, Ellipse(new(44f, 40f), new(14f, 8f)), 0.6f);
        return p.ToSprite("Clock");
    }

    public static Sprite Magnet()
    {
        var p = Sticker.NewIcon();
        var centre = new Vector2(64f, 66f);
        // Radius 31 and width 28 cover 17 to 45 from the centre, so the bend's ends span x 19 to
        // 47 and 81 to 109, the same as the legs.
        var bend = Arc(centre, 31f, 28f, 0f, 180f);
        var legs = Union(RoundedRect(19f, 22f, 47f, 68f, 3f), RoundedRect(81f, 22f, 109f, 68f, 3f));
        var tips = Intersect(legs, RoundedRect(0f, 0f, 128f, 44f, 0f));
        var magnet = Union(bend, legs);
        Sticker.DropShadow(p, magnet);
        Sticker.Part(p, magnet, ArtColors.Red, ArtColors.RedDark, 20f, 112f);
        // Reaches 5 below the tips, which are painted next and end at y 44, so a dark band stays
        // visible from 44 to 49.
        p.Fill(Intersect(legs, RoundedRect(0f, 0f, 128f, 49f, 0f)), ArtColors.RedDark);
        p.FillGradient(tips, Color.White, ArtColors.Silver, 22f, 44f);
        Sticker.Gloss(p, magnet, Union(RoundedRect(24f, 50f, 32f, 76f, 4f), RoundedRect(86f, 50f, 94f, 76f, 4f)), 0.45f);
        return p.ToSprite("Magnet");
    }

    public static Sprite Bulb()
    {
        var p = Sticker.NewIcon();
        var glass = Union(Circle(new(64f, 50f), 38f), Grow(Polygon(new(46f, 74f), new(82f, 74f), new(76f, 92f), new(52f, 92f)), 2f));
        var screw = RoundedRect(48f, 88f, 80f, 112f, 6f);
        Sticker.DropShadow(p, Union(glass, screw));
        // Painted before the glass, whose neck reaches y 94 and hides the screw's top edge at 88.
        Sticker.Part(p, screw, ArtColors.Silver, ArtColors.SilverDark, 88f, 112f);
        p.Fill(Union(Line(new(50f, 98f), new(78f, 98f), 3f), Line(new(50f, 105f), new(78f, 105f), 3f)), ArtColors.SilverDark);
        Sticker.Part(p, glass, ArtColors.Gold, ArtColors.GoldDark, 12f, 94f);
        p.Fill(Shapes.Circle(new(64f, 50f), 24f), ArtColors.GoldLight.WithAlpha(0.8f));
        p.Fill(Union(Line(new(56f, 80f), new(56f, 62f), 4f), Line(new(72f, 80f), new(72f, 62f), 4f), Arc(new(64f, 62f), 8f, 4f, 180f, 360f)), ArtColors.GoldDark);
        Sticker.Gloss(p, glass, Ellipse(new(46f, 32f), new(10f, 14f)), 0.75f);
        return p.ToSprite("Bulb");
    }

    public static Sprite Shuffle()
    {
        var p = Sticker.NewIcon();
        var down = Arrow(new(14f, 38f), new(46f, 38f), new(80f, 90f), new(100f, 90f));
        // Mirrors the other arrow about y 64; painted second, it passes over it where they cross.
        var up = Arrow(new(14f, 90f), new(46f, 90f), new(80f, 38f), new(100f, 38f));
        Sticker.DropShadow(p, Union(down, up));
        Sticker.Part(p, down, ArtColors.Go, ArtColors.Darker(ArtColors.Go, 0.55f), 24f, 108f);
        Sticker.Part(p, up, ArtColors.Ad, ArtColors.SkyDark, 20f, 104f);
        return p.ToSprite("Shuffle");
    }

    /// <summary>A bent arrow along three straight runs, its head pointing right at the last point.</summary>
    private static SignedDistance Arrow(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        const float width = 14f;
        // The base starts 4 behind the last point, so the head overlaps the shaft.
        var head = Grow(Polygon(new(d.X - 4f, d.Y - 18f), new(d.X + 18f, d.Y), new(d.X - 4f, d.Y + 18f)), 2f);
        return Union(Line(a, b, width), Line(b, c, width), Line(c, d, width), head);
    }
}
