using System.Numerics;
using ToyHeap.Engine;

namespace ToyHeap.Game.Ui;

/// <summary>
/// Lays a page canvas out for a shorter screen on a window wider than square: its height shrinks from the full
/// portrait 1920 units, at most to 1460 (the tallest page with its ribbon and a margin), as far as it keeps the
/// canvas 2160 units wide (the widest side-by-side page with a margin, see <see cref="WideArrangement"/>). A window
/// up to square so keeps its pages as they were, fitted to its width; a wider one gives them its height instead of
/// a portrait strip of it, and the pages that have a wide arrangement always find room for it there.
/// </summary>
public sealed class PageCanvasFit : Component
{
    private const float Width = 1080f;
    private const float TallHeight = 1920f;
    private const float ShortHeight = 1460f;
    private const float WideWidth = 2160f;

    private Canvas? _canvas;
    private int _fittedWidth;
    private int _fittedHeight;

    protected override void OnEnable() => Fit();

    // A desktop window can be resized while a page is open.
    protected override void LateUpdate()
    {
        if (Screen.Width != _fittedWidth || Screen.Height != _fittedHeight) Fit();
    }

    private void Fit()
    {
        _canvas ??= GetComponent<Canvas>();
        if (_canvas == null || Screen.Height <= 0 || Screen.Width <= 0) return;
        _fittedWidth = Screen.Width;
        _fittedHeight = Screen.Height;
        _canvas.ReferenceResolution = Reference(new Vector2(Screen.Width, Screen.Height));
    }

    /// <summary>The size a page canvas is laid out in on a window of <paramref name="screen"/> pixels.</summary>
    public static Vector2 Reference(Vector2 screen) => new(Width, Math.Clamp(WideWidth / (screen.X / screen.Y), ShortHeight, TallHeight));

    /// <summary>Window pixels per unit of a page canvas on a window of <paramref name="screen"/> pixels.</summary>
    public static float Scale(Vector2 screen)
    {
        var reference = Reference(screen);
        return MathF.Min(screen.X / reference.X, screen.Y / reference.Y);
    }
}
