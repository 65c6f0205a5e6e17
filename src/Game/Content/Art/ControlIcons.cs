using System.Numerics;
using ToyHeap.Engine;
using static ToyHeap.Game.Content.Art.Shapes;

namespace ToyHeap.Game.Content.Art;

/// <summary>
/// Icons of controls and effects: lock, and the white ones an image tints (play, pause, close, music note, speaker,
/// sparkle), the muted cover of a sound toggle, plus the soft black shadow blob.
/// </summary>
internal static class ControlIcons
{
    private static readonly Color TintShadow = ArtColors.Ink.WithAlpha(0.3f);

    public static Sprite Lock()
    {
        var p = Sticker.NewIcon();
        var shackle = Union(Arc(new(64f, 46f), 24f, 13f, 180f, 360f), Line(new(40f, 46f), new(40f, 62f), 13f), Line(new(88f, 46f), new(88f, 62f), 13f));
        var body = RoundedRect(26f, 56f, 102f, 114f, 14f);
        Sticker.DropShadow(p, Union(shackle, body));
        Sticker.Part(p, shackle, ArtColors.Silver, ArtColors.SilverDark, 16f, 62f);
        Sticker.Part(p, body, ArtColors.Gold, ArtColors.GoldDark, 56f, 114f);
        p.Fill(Union(Circle(new(64f, 78f), 8f), Polygon(new(59f, 80f), new(69f, 80f), new(72f, 100f), new(56f, 100f))), ArtColors.GoldDark);
        Sticker.Gloss(p, body, RoundedRect(34f, 62f, 94f, 70f, 4f), 0.45f);
        return p.ToSprite("Lock");
    }

    /// <summary>A white pointing hand in a blue cuff, its fingertip near the top middle: the tutorial's guide.</summary>
    public static Sprite Hand()
    {
        var p = Sticker.NewIcon();
        var finger = Line(new(58f, 20f), new(58f, 66f), 22f);
        var palm = RoundedRect(40f, 58f, 100f, 108f, 18f);
        var cuff = RoundedRect(44f, 102f, 98f, 120f, 6f);
        var knuckles = Union(Circle(new(78f, 62f), 11f), Circle(new(94f, 68f), 10f));
        var thumb = Line(new(44f, 90f), new(26f, 70f), 20f);
        var hand = Union(finger, palm, knuckles, thumb);
        Sticker.DropShadow(p, Union(hand, cuff));
        Sticker.Part(p, hand, Color.White, ArtColors.Ink, 14f, 118f);
        Sticker.Part(p, cuff, ArtColors.Sky, ArtColors.SkyDark, 102f, 120f);
        p.Fill(Line(new(70f, 74f), new(70f, 84f), 3f), ArtColors.SilverDark);
        p.Fill(Line(new(86f, 78f), new(86f, 88f), 3f), ArtColors.SilverDark);
        Sticker.Gloss(p, hand, RoundedRect(50f, 18f, 62f, 48f, 6f), 0.6f);
        return p.ToSprite("Hand");
    }

    /// <summary>A count badge: a red disc in a white rim, 64 × 64.</summary>
    public static Sprite Badge()
    {
        var p = new ArtPainter(64, 64);
        var disc = Circle(new(32f, 31f), 25f);
        p.Shadow(disc, new(0f, 3f), 2f, TintShadow);
        p.Fill(Grow(disc, 5f), Color.White);
        p.FillGradient(disc, ArtColors.Lighter(ArtColors.Red, 0.2f), ArtColors.Red, 6f, 56f);
        return p.ToSprite("Badge");
    }

    /// <summary>A rounded triangle pointing right, white for tinting.</summary>
    public static Sprite Play()
    {
        var p = Sticker.NewIcon();
        var triangle = Grow(Polygon(new(44f, 32f), new(98f, 64f), new(44f, 96f)), 10f);
        p.Shadow(triangle, new(0f, 5f), 3f, TintShadow);
        p.Fill(triangle, Color.White);
        return p.ToSprite("Play");
    }

    /// <summary>Two upright rounded bars, white for tinting.</summary>
    public static Sprite Pause()
    {
        var p = Sticker.NewIcon();
        var bars = Union(RoundedRect(32f, 30f, 57f, 98f, 10f), RoundedRect(71f, 30f, 96f, 98f, 10f));
        p.Shadow(bars, new(0f, 5f), 3f, TintShadow);
        p.Fill(bars, Color.White);
        return p.ToSprite("Pause");
    }

    /// <summary>A bold cross with round ends, white for tinting.</summary>
    public static Sprite Close()
    {
        var p = Sticker.NewIcon();
        var cross = Union(Line(new(34f, 34f), new(94f, 94f), 24f), Line(new(94f, 34f), new(34f, 94f), 24f));
        p.Shadow(cross, new(0f, 5f), 3f, TintShadow);
        p.Fill(cross, Color.White);
        return p.ToSprite("Close");
    }

    /// <summary>A cog with a hole in the middle, white for tinting: settings.</summary>
    public static Sprite Gear()
    {
        var p = Sticker.NewIcon();
        var centre = new Vector2(64f, 64f);
        var cog = Subtract(Union(Circle(centre, 36f), Shapes.Star(centre, 54f, 40f, 8, 5f)), Circle(centre, 15f));
        p.Shadow(cog, new(0f, 5f), 3f, TintShadow);
        p.Fill(cog, Color.White);
        return p.ToSprite("Gear");
    }

    /// <summary>Two beamed notes, white for tinting: the music.</summary>
    public static Sprite Note()
    {
        var p = Sticker.NewIcon();
        var heads = Union(Ellipse(new(38f, 96f), new(18f, 14f)), Ellipse(new(88f, 86f), new(18f, 14f)));
        var stems = Union(Line(new(51f, 96f), new(51f, 32f), 11f), Line(new(101f, 86f), new(101f, 22f), 11f));
        var beam = Grow(Polygon(new(48f, 24f), new(104f, 12f), new(104f, 34f), new(48f, 46f)), 2f);
        var note = Union(heads, stems, beam);
        p.Shadow(note, new(0f, 5f), 3f, TintShadow);
        p.Fill(note, Color.White);
        return p.ToSprite("Note");
    }

    /// <summary>A speaker sending two waves, white for tinting: the sound effects.</summary>
    public static Sprite Speaker()
    {
        var p = Sticker.NewIcon();
        var box = RoundedRect(14f, 46f, 40f, 82f, 5f);
        var cone = Grow(Polygon(new(36f, 48f), new(64f, 24f), new(64f, 104f), new(36f, 80f)), 3f);
        var waves = Union(Arc(new(64f, 64f), 22f, 11f, -45f, 45f), Arc(new(64f, 64f), 40f, 11f, -50f, 50f));
        var speaker = Union(box, cone, waves);
        p.Shadow(speaker, new(0f, 5f), 3f, TintShadow);
        p.Fill(speaker, Color.White);
        return p.ToSprite("Speaker");
    }

    /// <summary>
    /// What a sound toggle shows while its channel is muted, laid over the whole round button: a grey veil over the
    /// face and icon, and a red slash across them.
    /// </summary>
    public static Sprite MutedCover()
    {
        var p = Sticker.NewIcon();
        var button = Circle(new(64f, 67f), 57f);
        p.Fill(button, ArtColors.Later.WithAlpha(0.82f));
        p.Border(button, 4f, ArtColors.SilverDark);
        var slash = Line(new(30f, 32f), new(98f, 102f), 14f);
        Sticker.DropShadow(p, slash);
        Sticker.Part(p, slash, ArtColors.Red, ArtColors.RedDark, 30f, 100f);
        return p.ToSprite("MutedCover");
    }

    /// <summary>A round spark, white for tinting, with a darker rim so a tinted one reads on a pale floor.</summary>
    public static Sprite Spark()
    {
        var p = Sticker.NewIcon();
        var centre = new Vector2(64f, 64f);
        p.Fill(Circle(centre, 44f), Color.FromRgb(0x8C8C8C));
        p.Fill(Circle(centre, 34f), Color.White);
        return p.ToSprite("Spark");
    }

    /// <summary>A four-point twinkle in a soft glow, white for tinting.</summary>
    public static Sprite Sparkle()
    {
        var p = Sticker.NewIcon();
        var centre = new Vector2(64f, 64f);
        p.Shadow(Circle(centre, 10f), Vector2.Zero, 26f, Color.White.WithAlpha(0.5f));
        p.Fill(Shapes.Star(centre, 60f, 13f, 4, 2f), Color.White);
        return p.ToSprite("Sparkle");
    }

    /// <summary>A soft round shadow, black fading to transparent, to lay under things.</summary>
    public static Sprite ShadowBlob()
    {
        var p = Sticker.NewIcon();
        p.Shadow(Circle(new(64f, 64f), 34f), Vector2.Zero, 28f, Color.Black.WithAlpha(0.6f));
        return p.ToSprite("ShadowBlob");
    }
}
