using System.Numerics;
using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>The anchors that fit a UI rectangle to the screen's safe area, as fractions of the screen.</summary>
public static class SafeAreaAnchors
{
    /// <summary>
    /// Anchors of the safe area, with each ignored edge moved to the screen's edge. False, and nothing to change,
    /// when the screen has no size (a minimised window).
    /// </summary>
    public static bool TryCompute(PixelRect safeArea, int screenWidth, int screenHeight,
        bool ignoreTop, bool ignoreBottom, bool ignoreLeft, bool ignoreRight, out Vector2 anchorMin, out Vector2 anchorMax)
    {
        anchorMin = anchorMax = default;
        if (screenWidth <= 0 || screenHeight <= 0) return false;
        float xMin = ignoreLeft ? 0f : safeArea.X;
        float xMax = ignoreRight ? screenWidth : safeArea.X + safeArea.Width;
        float yMin = ignoreBottom ? 0f : safeArea.Y;
        float yMax = ignoreTop ? screenHeight : safeArea.Y + safeArea.Height;
        anchorMin = new Vector2(xMin / screenWidth, yMin / screenHeight);
        anchorMax = new Vector2(xMax / screenWidth, yMax / screenHeight);
        return true;
    }
}
