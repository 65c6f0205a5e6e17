using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Ui;

namespace ToyHeap.Game.Components;

/// <summary>
/// Keeps a layout (the home's column) inside its parent but clear of the banner ad's band along the parent's bottom
/// (see <see cref="ScreenBands"/>): the layout is shrunk, never grown, until its authored size fits what is left,
/// and centred in it. With <see cref="fillRoom"/> its own size then grows to fill all that room, so children
/// anchored to its sides and top stand at the window's and those anchored to its foot on the band. It follows the
/// parent's size and the band as the window changes.
/// </summary>
public class FitAboveBottomStrip : Component
{
    /// <summary>Whether the layout widens and heightens to fill the room above the band, its authored size the least.</summary>
    public bool fillRoom;

    private RectTransform? _rect;
    private Vector2? _authored;
    private Vector2 _fittedTo = new(-1f);
    private float _fittedStrip = -1f;

    protected override void OnEnable() => Fit();

    protected override void LateUpdate() => Fit();

    private void Fit()
    {
        _rect ??= Transform as RectTransform;
        if (_rect?.Parent is not RectTransform parent || _rect.RootCanvas is not { } canvas) return;
        var room = parent.Size;
        float bottomStrip = ScreenBands.BannerReserve(canvas);
        if (room == _fittedTo && bottomStrip == _fittedStrip) return;
        (_fittedTo, _fittedStrip) = (room, bottomStrip);
        var size = _authored ??= _rect.SizeDelta;
        var above = new Vector2(room.X, room.Y - bottomStrip);
        float scale = MathF.Min(1f, MathF.Min(above.X / size.X, above.Y / size.Y));
        if (!(scale > 0f)) return;
        _rect.LocalScale = new Vector3(scale, scale, 1f);
        _rect.AnchoredPosition = new Vector2(0f, bottomStrip / 2f);
        if (fillRoom) _rect.SizeDelta = new Vector2(MathF.Max(size.X, above.X / scale), MathF.Max(size.Y, above.Y / scale));
    }
}
