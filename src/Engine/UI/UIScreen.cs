using System.Numerics;

namespace ToyHeap.Engine;

/// <summary>The screen size that UI layout works against.</summary>
internal static class UIScreen
{
    /// <summary>Screen width and height in pixels; zero when no host runs.</summary>
    public static Vector2 Size
    {
        get
        {
            var screen = EngineHost.CurrentOrNull?.Screen;
            return screen == null ? Vector2.Zero : new Vector2(Math.Max(0, screen.Width), Math.Max(0, screen.Height));
        }
    }
}
