using System.Numerics;

namespace ToyHeap.Engine;

/// <summary>A UI picture: a sprite (or a plain colour when it has none) filling its rectangle.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>The picture; null draws a rectangle of <see cref="Graphic.Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>Band or pie fill, for <see cref="ImageType.Filled"/>.</summary>
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>The edge the fill starts from.</summary>
    public FillOrigin FillOrigin { get; set; } = FillOrigin.Left;

    /// <summary>Whether a radial fill grows clockwise.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>The part shown by a filled image, 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Draws the sprite at its own aspect ratio, as large as fits and centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <inheritdoc />
    public override bool RaycastTarget { get; set; } = true;

    /// <summary>
    /// Writes the shown region as a fan of points in the unit square of the rectangle (see <see cref="ImageFill"/>;
    /// at least <see cref="ImageFill.MaxPoints"/> slots) and returns the count: the whole rectangle unless the image is filled.
    /// </summary>
    public int GetFillShape(Span<Vector2> points) =>
        Type == ImageType.Filled ? ImageFill.GetShape(FillMethod, FillOrigin, FillClockwise, _fillAmount, points) : ImageFill.GetWhole(points);

    /// <summary>Sizes the rectangle to the sprite's pixels (100 sprite pixels per unit make one canvas unit per pixel).</summary>
    public void SetNativeSize()
    {
        if (Sprite == null || RectTransform == null) return;
        RectTransform.SizeDelta = Sprite.PixelSize * (100f / Sprite.PixelsPerUnit);
    }
}
