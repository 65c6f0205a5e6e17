using System.Numerics;

namespace ToyHeap.Engine;

/// <summary>
/// The transform of a UI element: a rectangle placed inside its parent's rectangle by anchors, pivot, size delta
/// and anchored position, in canvas units. A root canvas's rectangle is the whole screen. The local position's x
/// and y are the anchored position, so moving the local position (as tweens do) moves the element; the local
/// scale and the rotation about z turn and scale it about its pivot. <see cref="Position"/> is the pivot's world
/// point as the canvas's camera sees it; the matrix members of <see cref="Transform"/> mean nothing for UI.
/// Create UI objects with <c>SceneObject.Create&lt;RectTransform&gt;(name, parent)</c>.
/// </summary>
public sealed class RectTransform : Transform
{
    /// <summary>Lower-left anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    /// <summary>Upper-right anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point the element is placed, scaled and turned by, as a fraction of its own size from its bottom-left.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>How much larger the rectangle is than the span between its anchors, in canvas units.</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The pivot's offset from the anchors' reference point, in canvas units (the local position's x and y).</summary>
    public Vector2 AnchoredPosition
    {
        get => new(LocalPosition.X, LocalPosition.Y);
        set => LocalPosition = new Vector3(value, LocalPosition.Z);
    }

    /// <summary>Sets both anchors to one point.</summary>
    public void SetAnchors(Vector2 anchor) => (AnchorMin, AnchorMax) = (anchor, anchor);

    /// <summary>Stretches the element over its whole parent: anchors at the corners, no size delta, no offset.</summary>
    public void StretchToParent()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>The rectangle's width and height in canvas units.</summary>
    public Vector2 Size => ComputeLayout().Size;

    /// <summary>The axis-aligned box around the drawn rectangle, in screen pixels (origin bottom-left, y up).</summary>
    public PixelRect ScreenRect => ComputeLayout().ScreenBounds();

    /// <summary>The pivot's screen point in pixels.</summary>
    public Vector2 ScreenPosition => ComputeLayout().ToScreen.Translation;

    /// <summary>Writes the corners bottom-left, top-left, top-right, bottom-right in screen pixels into four slots.</summary>
    public void GetScreenCorners(Span<Vector2> corners) => ComputeLayout().GetScreenCorners(corners);

    /// <summary>True when the screen point lies on the rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) => ComputeLayout().Contains(screenPoint);

    /// <summary>Moves the element (its anchored position) so that its pivot lands on a screen point; a root canvas does not move.</summary>
    public void SetScreenPosition(Vector2 screenPoint)
    {
        if (IsRootCanvas) return;
        var parent = ParentLayout();
        if (!Matrix3x2.Invert(parent.ToScreen, out var toParent)) return;
        var target = Vector2.Transform(screenPoint, toParent);
        AnchoredPosition += target - PivotInParent(parent);
    }

    /// <summary>
    /// The world point on the plane z = <paramref name="planeZ"/> that <paramref name="camera"/> shows under the
    /// pivot (its near-plane point when the camera looks along that plane).
    /// </summary>
    public Vector3 GetWorldPoint(Camera camera, float planeZ)
    {
        var screen = ScreenPosition;
        return camera.TryScreenToPlaneZ(screen, planeZ, out var world) ? world : camera.ScreenPointToRay(screen).Origin;
    }

    /// <summary>Moves the element so that its pivot shows over <paramref name="world"/> as <paramref name="camera"/> sees it.</summary>
    public void SetWorldPoint(Camera camera, Vector3 world)
    {
        var screen = camera.WorldToScreenPoint(world);
        SetScreenPosition(new Vector2(screen.X, screen.Y));
    }

    /// <summary>
    /// The pivot's world point on the canvas plane: <see cref="Canvas.PlaneDistance"/> in front of the canvas's
    /// <see cref="Canvas.WorldCamera"/>, or of <see cref="Camera.Main"/> when it has none. With no camera at all,
    /// the screen point with z = 0. Setting it moves the element over the given world point.
    /// </summary>
    public override Vector3 Position
    {
        get
        {
            var screen = ScreenPosition;
            var camera = ViewCamera(out float distance);
            return camera?.ScreenToWorldPoint(new Vector3(screen, distance)) ?? new Vector3(screen, 0f);
        }
        set
        {
            var camera = ViewCamera(out _);
            if (camera == null) SetScreenPosition(new Vector2(value.X, value.Y));
            else SetWorldPoint(camera, value);
        }
    }

    /// <summary>The nearest canvas on this object or above it, enabled or not; null outside every canvas.</summary>
    public Canvas? Canvas
    {
        get
        {
            for (Transform? t = this; t != null; t = t.Parent)
                if (t.SceneObject.GetComponent<Canvas>() is { } canvas) return canvas;
            return null;
        }
    }

    /// <summary>The top-most canvas above this element: the one whose sort order and scaler apply.</summary>
    public Canvas? RootCanvas
    {
        get
        {
            Canvas? root = null;
            for (Transform? t = this; t != null; t = t.Parent)
                if (t.SceneObject.GetComponent<Canvas>() is { } canvas) root = canvas;
            return root;
        }
    }

    internal bool IsRootCanvas
    {
        get
        {
            if (SceneObject.GetComponent<Canvas>() == null) return false;
            for (var t = Parent; t != null; t = t.Parent)
                if (t.SceneObject.GetComponent<Canvas>() != null) return false;
            return true;
        }
    }

    /// <summary>This element's layout, walking up to its root canvas.</summary>
    internal UILayout ComputeLayout()
    {
        if (IsRootCanvas) return RootCanvasLayout(SceneObject.GetComponent<Canvas>()!.ScaleFactor);
        return LayoutIn(ParentLayout());
    }

    /// <summary>This element's layout inside a parent's layout.</summary>
    internal UILayout LayoutIn(in UILayout parent)
    {
        var size = (AnchorMax - AnchorMin) * parent.Size + SizeDelta;
        var pivotPosition = PivotInParent(parent);
        var rotation = LocalRotation;
        var scale = LocalScale;
        var axisX = Vector3.Transform(Vector3.UnitX, rotation) * scale.X;
        var axisY = Vector3.Transform(Vector3.UnitY, rotation) * scale.Y;
        var toParent = new Matrix3x2(axisX.X, axisX.Y, axisY.X, axisY.Y, pivotPosition.X, pivotPosition.Y);
        return new UILayout(toParent * parent.ToScreen, size, Pivot);
    }

    /// <summary>The layout of a root canvas: the whole screen in canvas units of <paramref name="scaleFactor"/> pixels.</summary>
    internal UILayout RootCanvasLayout(float scaleFactor)
    {
        var screen = UIScreen.Size;
        var toScreen = Matrix3x2.CreateScale(scaleFactor) * Matrix3x2.CreateTranslation(Pivot * screen);
        return new UILayout(toScreen, screen / scaleFactor, Pivot);
    }

    internal override Transform CreateSameKind() => new RectTransform();

    internal override void CopyPoseFrom(Transform source)
    {
        base.CopyPoseFrom(source);
        if (source is not RectTransform rect) return;
        AnchorMin = rect.AnchorMin;
        AnchorMax = rect.AnchorMax;
        Pivot = rect.Pivot;
        SizeDelta = rect.SizeDelta;
    }

    private UILayout ParentLayout() =>
        Parent is RectTransform parent ? parent.ComputeLayout() : UILayout.Screen(UIScreen.Size);

    private Vector2 PivotInParent(in UILayout parent)
    {
        var parentMin = parent.LocalMin;
        var anchorMin = parentMin + AnchorMin * parent.Size;
        var anchorMax = parentMin + AnchorMax * parent.Size;
        return anchorMin + (anchorMax - anchorMin) * Pivot + AnchoredPosition;
    }

    private Camera? ViewCamera(out float distance)
    {
        var root = RootCanvas;
        distance = root?.PlaneDistance ?? Canvas.DefaultPlaneDistance;
        return root?.DrawCamera ?? Camera.Main;
    }
}
