using System.Numerics;

namespace ToyHeap.Engine;

/// <summary>
/// Where a UI rectangle lies on the screen: a matrix from its own space (canvas units, origin at its pivot) to
/// screen pixels, its size in canvas units and its pivot.
/// </summary>
internal readonly record struct UILayout(Matrix3x2 ToScreen, Vector2 Size, Vector2 Pivot)
{
    /// <summary>The bottom-left corner of the rectangle in its own space.</summary>
    public Vector2 LocalMin => -Pivot * Size;

    /// <summary>The whole screen as the parent of a rectangle outside every canvas.</summary>
    public static UILayout Screen(Vector2 screenSize) => new(Matrix3x2.Identity, screenSize, Vector2.Zero);

    public Vector2 ToScreenPoint(Vector2 local) => Vector2.Transform(local, ToScreen);

    /// <summary>Corners bottom-left, top-left, top-right, bottom-right, in screen pixels.</summary>
    public void GetScreenCorners(Span<Vector2> corners)
    {
        var min = LocalMin;
        var max = min + Size;
        corners[0] = ToScreenPoint(min);
        corners[1] = ToScreenPoint(new Vector2(min.X, max.Y));
        corners[2] = ToScreenPoint(max);
        corners[3] = ToScreenPoint(new Vector2(max.X, min.Y));
    }

    public PixelRect ScreenBounds()
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        GetScreenCorners(corners);
        var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
        var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
        return new PixelRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>True when the screen point falls inside the rectangle (edges included); false for a collapsed one.</summary>
    public bool Contains(Vector2 screenPoint)
    {
        if (!Matrix3x2.Invert(ToScreen, out var toLocal)) return false;
        var local = Vector2.Transform(screenPoint, toLocal) - LocalMin;
        return local.X >= 0f && local.Y >= 0f && local.X <= Size.X && local.Y <= Size.Y;
    }

    /// <summary>This layout shrunk or grown by <paramref name="scale"/> about the rectangle's centre.</summary>
    public UILayout ScaledAboutCenter(float scale)
    {
        var center = LocalMin + Size * 0.5f;
        var around = Matrix3x2.CreateTranslation(-center) * Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(center);
        return this with { ToScreen = around * ToScreen };
    }
}
