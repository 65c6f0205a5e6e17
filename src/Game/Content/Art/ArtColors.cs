using ToyHeap.Engine;

namespace ToyHeap.Game.Content.Art;

/// <summary>The interface's palette: candy colours for icons and buttons, one dark ink for outlines.</summary>
public static class ArtColors
{
    /// <summary>Outlines of icons and text: a deep violet that reads as black but is softer on pastels.</summary>
    public static readonly Color Ink = Color.FromRgb(0x2E2347);

    public static readonly Color Gold = Color.FromRgb(0xFFC61A);
    public static readonly Color GoldLight = Color.FromRgb(0xFFF07A);
    public static readonly Color GoldDark = Color.FromRgb(0xB86200);
    public static readonly Color Red = Color.FromRgb(0xFF3D5A);
    public static readonly Color RedDark = Color.FromRgb(0xA8102E);
    public static readonly Color Pink = Color.FromRgb(0xFF9CC4);
    public static readonly Color PinkDark = Color.FromRgb(0xC2457A);
    public static readonly Color Wood = Color.FromRgb(0xC0702E);
    public static readonly Color WoodDark = Color.FromRgb(0x6E3510);
    public static readonly Color Sky = Color.FromRgb(0x4FC3FF);
    public static readonly Color SkyDark = Color.FromRgb(0x1460B8);
    public static readonly Color Silver = Color.FromRgb(0xE3EAF2);
    public static readonly Color SilverDark = Color.FromRgb(0x75849A);
    public static readonly Color Cream = Color.FromRgb(0xFFF6E0);

    /// <summary>Popup ribbons and the level's header.</summary>
    public static readonly Color Violet = Color.FromRgb(0x7B61F5);

    /// <summary>Button faces: go, pay, watch an ad, later.</summary>
    public static readonly Color Go = Color.FromRgb(0x4CD33E);
    public static readonly Color Pay = Color.FromRgb(0xFF9A1F);
    public static readonly Color Ad = Color.FromRgb(0x2F9BFF);
    public static readonly Color Later = Color.FromRgb(0xA7B0BE);

    /// <summary><paramref name="color"/> mixed towards black by <paramref name="amount"/> (0..1), alpha kept.</summary>
    public static Color Darker(Color color, float amount) => Color.Lerp(color, Color.Black.WithAlpha(color.A), amount);

    /// <summary><paramref name="color"/> mixed towards white by <paramref name="amount"/> (0..1), alpha kept.</summary>
    public static Color Lighter(Color color, float amount) => Color.Lerp(color, Color.White.WithAlpha(color.A), amount);
}
