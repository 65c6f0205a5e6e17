using RlColor = Raylib_cs.Color;

namespace ToyHeap.Desktop.Rendering;

/// <summary>Conversions from the engine's float colours to raylib's byte colours.</summary>
internal static class ColorExtensions
{
    public static RlColor ToRaylib(this Engine.Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        return new RlColor(r, g, b, a);
    }

    /// <summary>The colour with its red, green and blue scaled (darker below 1).</summary>
    public static Engine.Color Shade(this Engine.Color color, float factor) =>
        new(color.R * factor, color.G * factor, color.B * factor, color.A);

    /// <summary>The flat grey a disabled control shows: the colour's brightness, pulled towards a light grey.</summary>
    public static Engine.Color Greyed(this Engine.Color color)
    {
        float luminance = color.R * 0.3f + color.G * 0.59f + color.B * 0.11f;
        float grey = 0.45f + luminance * 0.4f;
        return new Engine.Color(grey, grey, grey, color.A);
    }
}
