using System.Numerics;
using ToyHeap.Engine;

namespace ToyHeap.Game.Scenes;

/// <summary>
/// Keeps a fixed-size layout (the home's portrait column) inside its parent but clear of a strip along the
/// parent's bottom, where the banner ad is drawn: the layout is centred in what is left and shrunk, never grown,
/// to fit it. It follows the parent's size as the window changes.
/// </summary>
public class FitAboveBottomStrip : Component
{
    /// <summary>The strip's height in the parent's units.</summary>
    public float bottomStrip;

    private RectTransform? _rect;
    private Vector2 _fittedTo = new(-1f);

    protected override void OnEnable() => Fit();

    protected override void LateUpdate() => Fit();

    private void Fit()
    {
        _rect ??= Transform as RectTransform;
        if (_rect?.Parent is not RectTransform parent) return;
        var room = parent.Size;
        if (room == _fittedTo) return;
        _fittedTo = room;
        var size = _rect.SizeDelta;
        float scale = MathF.Min(1f, MathF.Min(room.X / size.X, (room.Y - bottomStrip) / size.Y));
        if (!(scale > 0f)) return;
        _rect.LocalScale = new Vector3(scale, scale, 1f);
        _rect.AnchoredPosition = new Vector2(0f, bottomStrip / 2f);
    }
}
