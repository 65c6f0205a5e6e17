/*
 * Holds the shared colours that the toy kinds bring in with a static using and hand to the
 * ToyParts helpers by bare name. Each is built once from a hexadecimal red, green, blue value and
 * is read-only afterwards, so changing one recolours every toy that uses it.
 */
using ToyHeap.Engine;

namespace ToyHeap.Game.Content.Toys;

/// <summary>The toy box's palette: saturated primaries and candy tones, and a few neutrals for details.</summary>
internal static class ToyColors
{
    /// <summary>
    /// Shared by the beach ball, the gift box's ribbon and the watermelon's flesh, so judge a new
    /// shade on all three.
    /// </summary>
    public static readonly Color Red = Color.FromRgb(0xF22B2B);
    public static readonly Color Cherry = Color.FromRgb(0xC8102E);
    /// <summary>
    /// Two hex digits per channel: FF, 7A, 00 is red 255, green 122, blue 0.
    /// </summary>
    public static readonly Color Orange = Color.FromRgb(0xFF7A00);
    public static readonly Color Yellow = Color.FromRgb(0xFFD21F);
    public static readonly Color Gold = Color.FromRgb(0xFFB300);
    public static readonly Color Lime = Color.FromRgb(0x8EE000);
    public static readonly Color Green = Color.FromRgb(0x1FBF4A);
    public static readonly Color DarkGreen = Color.FromRgb(0x0E8A34);
    public static readonly Color Mint = Color.FromRgb(0x5FE8B5);
    public static readonly Color Teal = Color.FromRgb(0x00B8B0);
    public static readonly Color Cyan = Color.FromRgb(0x38E1FF);
    public static readonly Color Sky = Color.FromRgb(0x4DAAFF);
    public static readonly Color Blue = Color.FromRgb(0x1F5BFF);
    public static readonly Color Purple = Color.FromRgb(0x8A3CF0);
    public static readonly Color Magenta = Color.FromRgb(0xF0279A);
    public static readonly Color Pink = Color.FromRgb(0xFF8FC8);
    public static readonly Color Brown = Color.FromRgb(0xA0612F);
    public static readonly Color Chocolate = Color.FromRgb(0x5E3418);
    public static readonly Color Tan = Color.FromRgb(0xF0C27A);
    public static readonly Color Waffle = Color.FromRgb(0xD8964A);
    public static readonly Color Cream = Color.FromRgb(0xFFF1D6);
    /// <summary>
    /// Slightly short of full brightness, at 250 of 255 in each channel.
    /// </summary>
    public static readonly Color White = Color.FromRgb(0xFAFAFA);
    public static readonly Color Silver = Color.FromRgb(0xBCC8D4);
    public static readonly Color Ink = Color.FromRgb(0x22222A);

    /// <summary>A dark grey light in which a face's turn still shows (ink reads as a black hole).</summary>
    public static readonly Color Slate = Color.FromRgb(0x535A6B);
}
