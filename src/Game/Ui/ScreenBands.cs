using System.Numerics;
using ToyHeap.Engine;

namespace ToyHeap.Game.Ui;

/// <summary>
/// The bands along the window's edges that something is drawn over the game in: the banner ad at the bottom. The
/// banner is drawn in window pixels and the screens keep its band free in canvas units, both from this one height.
/// </summary>
public static class ScreenBands
{
    /// <summary>
    /// The banner ad's height in window pixels: 6.5 % of the window's height, at least 40 and at most 90, and never
    /// more than an eighth of a tiny window, so the screens still have room above it.
    /// </summary>
    public static float BannerHeight(Vector2 screen) => MathF.Min(Math.Clamp(screen.Y * 0.065f, 40f, 90f), screen.Y / 8f);

    /// <summary>The banner's band along the bottom of a canvas drawn at <paramref name="canvasScale"/> pixels per unit, in canvas units.</summary>
    public static float BannerReserve(Vector2 screen, float canvasScale) => BannerHeight(screen) / canvasScale;

    /// <summary>The banner's band along the bottom of <paramref name="canvas"/>'s root canvas in the running host's window, in canvas units.</summary>
    public static float BannerReserve(Canvas canvas) => BannerReserve(WindowSize, canvas.ScaleFactor);

    private static Vector2 WindowSize => new(Screen.Width, Screen.Height);
}
