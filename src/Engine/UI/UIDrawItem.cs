using System.Numerics;

namespace ToyHeap.Engine;

/// <summary>
/// One UI graphic to draw, with everything resolved: where it lies on the screen (pixels, origin bottom-left,
/// y up), its final colour (canvas-group alpha applied) and the look of the button or toggle it belongs to.
/// A backend draws <see cref="Graphic"/> (an <see cref="Image"/> or a <see cref="Text"/>) into the rotated
/// rectangle given by <see cref="Center"/>, <see cref="Size"/> and <see cref="Rotation"/>.
/// </summary>
public readonly struct UIDrawItem
{
    internal UIDrawItem(Graphic graphic, Canvas canvas, Matrix3x2 localToScreen, Vector2 localMin, Vector2 localSize, Color color, SelectableLook look)
    {
        Graphic = graphic;
        Canvas = canvas;
        LocalToScreen = localToScreen;
        LocalMin = localMin;
        LocalSize = localSize;
        Color = color;
        Look = look;
    }

    /// <summary>The image or text to draw.</summary>
    public Graphic Graphic { get; }

    /// <summary>The root canvas it belongs to.</summary>
    public Canvas Canvas { get; }

    /// <summary>The graphic's colour with the combined canvas-group alpha multiplied into its alpha.</summary>
    public Color Color { get; }

    /// <summary>Normal, pressed (draw darker; the shrink is already applied) or disabled (draw grey and flat).</summary>
    public SelectableLook Look { get; }

    /// <summary>Matrix from the element's own space (canvas units) to screen pixels.</summary>
    public Matrix3x2 LocalToScreen { get; }

    /// <summary>Bottom-left of the drawn rectangle in the element's own space (after preserve-aspect fitting).</summary>
    public Vector2 LocalMin { get; }

    /// <summary>Size of the drawn rectangle in the element's own space.</summary>
    public Vector2 LocalSize { get; }

    /// <summary>The screen point at a fraction of the drawn rectangle (0,0 bottom-left, 1,1 top-right); use it for fill shapes.</summary>
    public Vector2 PointAt(Vector2 fraction) => Vector2.Transform(LocalMin + fraction * LocalSize, LocalToScreen);

    /// <summary>Centre of the drawn rectangle in screen pixels.</summary>
    public Vector2 Center => PointAt(new Vector2(0.5f));

    /// <summary>Width and height of the drawn rectangle in screen pixels.</summary>
    public Vector2 Size => new(AxisX.Length() * LocalSize.X, AxisY.Length() * LocalSize.Y);

    /// <summary>Counter-clockwise turn of the rectangle about its centre, in degrees.</summary>
    public float Rotation => MathF.Atan2(LocalToScreen.M12, LocalToScreen.M11) * (180f / MathF.PI);

    /// <summary>Screen pixels per canvas unit: multiply font sizes, outline widths and shadow offsets by it.</summary>
    public float Scale => AxisX.Length();

    /// <summary>
    /// Screen pixels per sprite border pixel for sliced images: a 100-pixels-per-unit sprite keeps its border at
    /// one canvas unit per pixel.
    /// </summary>
    public float SliceScale => Graphic is Image { Sprite: { } sprite } ? Scale * 100f / sprite.PixelsPerUnit : Scale;

    /// <summary>The axis-aligned box around the drawn rectangle, in screen pixels.</summary>
    public PixelRect ScreenBounds =>
        new UILayout(Matrix3x2.CreateTranslation(LocalMin) * LocalToScreen, LocalSize, Vector2.Zero).ScreenBounds();

    private Vector2 AxisX => new(LocalToScreen.M11, LocalToScreen.M12);

    private Vector2 AxisY => new(LocalToScreen.M21, LocalToScreen.M22);
}
