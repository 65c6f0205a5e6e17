using System.Numerics;
using ToyHeap.Engine;

namespace ToyHeap.Game.Ui;

/// <summary>
/// Lays a page canvas out for a shorter screen as the window turns wider than 3:4: from the full portrait
/// 1080 × 1920 down to 1080 × 1540 (the tallest page with its ribbon and a margin) at a square window and wider.
/// A tall window so keeps its pages as they were, fitted to its width; a wide one gives them its height instead
/// of a portrait strip of it, and the wide pages switch to their side-by-side arrangement (see
/// <see cref="WideArrangement"/>).
/// </summary>
public sealed class PageCanvasFit : Component
{
    private const float Width = 1080f;
    private const float TallHeight = 1920f;
    private const float ShortHeight = 1540f;
    private const float TallAspect = 0.75f;
    private const float ShortAspect = 1f;

    private Canvas? _canvas;

    /// <summary>The reference height for a window of <paramref name="aspect"/> (width over height).</summary>
    public static float ReferenceHeight(float aspect) =>
        TallHeight + (ShortHeight - TallHeight) * Math.Clamp((aspect - TallAspect) / (ShortAspect - TallAspect), 0f, 1f);

    protected override void OnEnable() => Fit();

    protected override void LateUpdate() => Fit();

    private void Fit()
    {
        _canvas ??= GetComponent<Canvas>();
        if (_canvas == null || Screen.Height <= 0) return;
        _canvas.ReferenceResolution = new Vector2(Width, ReferenceHeight(Screen.Width / (float)Screen.Height));
    }
}
