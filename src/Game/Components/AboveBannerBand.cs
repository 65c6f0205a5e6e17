using ToyHeap.Engine;
using ToyHeap.Game.Ui;

namespace ToyHeap.Game.Components;

/// <summary>
/// Holds an element anchored to its canvas's bottom edge <see cref="height"/> canvas units above the banner ad's
/// band, which changes with the window (see <see cref="ScreenBands"/>): its anchored position stands there, or with
/// <see cref="reachDown"/> it reaches from the bottom edge up to there, as the level's footer does. It follows the
/// band before the late updates that fit the level to the window read it.
/// </summary>
public class AboveBannerBand : Component
{
    /// <summary>Canvas units from the top of the banner's band to the element's anchored position, or to its top edge.</summary>
    public float height;

    /// <summary>Whether the element spans from the bottom edge up to <see cref="height"/> above the band, rather than standing there.</summary>
    public bool reachDown;

    private float _placedOn = float.NaN;
    private float _placedAt = float.NaN;

    protected override void OnEnable() => Place();

    protected override void Update() => Place();

    /// <summary>Places the element for the band and <see cref="height"/> as they are now; the level's frame fit calls it after changing the height.</summary>
    public void Place()
    {
        // A minimised window has no size: the element keeps its place.
        if (Transform is not RectTransform { RootCanvas: { } canvas } rect || Screen.Width <= 0 || Screen.Height <= 0) return;
        float band = ScreenBands.BannerReserve(canvas);
        if (band == _placedOn && height == _placedAt) return;
        (_placedOn, _placedAt) = (band, height);
        if (!reachDown)
        {
            rect.AnchoredPosition = rect.AnchoredPosition with { Y = band + height };
            return;
        }
        float top = band + height;
        rect.SizeDelta = rect.SizeDelta with { Y = top };
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = top * rect.Pivot.Y };
    }
}
