using System.Numerics;

namespace ToyHeap.Engine;

/// <summary>Where the full-window test ad's close button sits in a window of a given size, in screen pixels (origin bottom-left, y up).</summary>
public static class TestAdLayout
{
    /// <summary>The close button's centre on a full-window ad: near the top-right corner.</summary>
    public static Vector2 CloseButtonCenter(Vector2 screen)
    {
        float radius = CloseButtonRadius(screen);
        return new Vector2(screen.X - radius * 1.6f, screen.Y - radius * 1.6f);
    }

    /// <summary>The close button's radius.</summary>
    public static float CloseButtonRadius(Vector2 screen) => MathF.Max(MathF.Min(screen.X, screen.Y) * 0.05f, 18f);

    /// <summary>True when <paramref name="point"/> is on the close button.</summary>
    public static bool IsOnCloseButton(Vector2 screen, Vector2 point) =>
        Vector2.Distance(point, CloseButtonCenter(screen)) <= CloseButtonRadius(screen) * 1.2f;
}
