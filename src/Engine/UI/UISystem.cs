using System.Numerics;

namespace ToyHeap.Engine;

/// <summary>
/// The screen UI: the enabled canvases, their drawing order, the draw list a backend reads and the pointer hit
/// test. Drawing order: for each enabled camera from the lowest depth, the root canvases drawn with that camera;
/// then the root canvases drawn over everything; each group by sort order, equal orders in hierarchy order (so
/// moving a canvas to the last sibling brings it forward); inside a canvas depth-first in hierarchy order, a
/// parent before its children. Later means on top.
/// </summary>
public sealed class UISystem : IEngineSystem
{
    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _sorted = new();
    private readonly List<Canvas> _drawOrder = new();
    private EngineHost? _host;

    internal static UISystem Current => EngineHost.CurrentOrThrow.GetSystem<UISystem>();

    /// <summary>How texts are measured; the backend installs its font's measurer, headless runs use an estimate.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = ApproximateTextMeasurer.Instance;

    /// <summary>The enabled root canvases in drawing order (see the class summary).</summary>
    public IReadOnlyList<Canvas> RootCanvasesInDrawOrder
    {
        get
        {
            BuildDrawOrder();
            return _drawOrder;
        }
    }

    /// <summary>
    /// Fills <paramref name="items"/> with what to draw, in order, for the root canvases drawn with
    /// <paramref name="camera"/> (right after its world), or with null for the canvases drawn over everything.
    /// Invisible elements (inactive, disabled, under a disabled canvas, fully transparent) are left out.
    /// </summary>
    public void CollectDrawItems(Camera? camera, List<UIDrawItem> items)
    {
        items.Clear();
        BuildDrawOrder();
        foreach (var canvas in _drawOrder)
        {
            if (canvas.DrawCamera != camera) continue;
            var root = canvas.RectTransform!;
            Collect(root, root.RootCanvasLayout(canvas.ScaleFactor), 1f, SelectableLook.Normal, canvas, items);
        }
    }

    /// <summary>
    /// The top-most graphic under a screen point that takes pointer hits: a raycast target on an active object,
    /// in an enabled canvas, under no canvas group that stops blocking raycasts; null when there is none.
    /// </summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        BuildDrawOrder();
        for (int i = _drawOrder.Count - 1; i >= 0; i--)
        {
            var canvas = _drawOrder[i];
            var root = canvas.RectTransform!;
            var hit = HitIn(root, root.RootCanvasLayout(canvas.ScaleFactor), screenPoint);
            if (hit != null) return hit;
        }
        return null;
    }

    void IEngineSystem.Attach(EngineHost host)
    {
        _host = host;
        // Pointer events reach UI elements through the input system; make sure it runs.
        host.GetSystem<InputSystem>();
    }

    void IEngineSystem.Detach()
    {
        _canvases.Clear();
        _sorted.Clear();
        _drawOrder.Clear();
    }

    internal void Add(Canvas canvas) => _canvases.Add(canvas);

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);

    private void BuildDrawOrder()
    {
        _sorted.Clear();
        foreach (var canvas in _canvases)
            if (canvas.RectTransform != null && canvas.IsRootCanvas) InsertSorted(canvas);

        _drawOrder.Clear();
        var cameras = _host?.FindSystem<RenderingSystem>()?.Cameras;
        for (int i = 0; cameras != null && i < cameras.Count; i++)
            foreach (var canvas in _sorted)
                if (canvas.DrawCamera == cameras[i]) _drawOrder.Add(canvas);
        foreach (var canvas in _sorted)
            if (canvas.DrawCamera == null) _drawOrder.Add(canvas);
    }

    private void InsertSorted(Canvas canvas)
    {
        int index = _sorted.Count;
        while (index > 0 && DrawsAfter(_sorted[index - 1], canvas)) index--;
        _sorted.Insert(index, canvas);
    }

    private static bool DrawsAfter(Canvas a, Canvas b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder > b.SortOrder : HierarchyOrder.Compare(a.Transform, b.Transform) > 0;

    private static void Collect(RectTransform rect, in UILayout layout, float alpha, SelectableLook look, Canvas canvas, List<UIDrawItem> items)
    {
        var obj = rect.SceneObject;
        if (!obj.ActiveInHierarchy || obj.GetComponent<Canvas>() is { Enabled: false }) return;
        if (obj.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } group) alpha *= group.Alpha;
        if (alpha <= 0f) return;

        var drawn = layout;
        if (obj.GetComponent<Selectable>() is { IsActiveAndEnabled: true } selectable)
        {
            look = selectable.Look;
            if (look == SelectableLook.Pressed) drawn = layout.ScaledAboutCenter(selectable.PressedScale);
        }

        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic)
                items.Add(MakeItem(graphic, drawn, alpha, look, canvas));

        for (int i = 0; i < rect.ChildCount; i++)
            if (rect.GetChild(i) is RectTransform child)
                Collect(child, child.LayoutIn(drawn), alpha, look, canvas, items);
    }

    private static UIDrawItem MakeItem(Graphic graphic, in UILayout layout, float alpha, SelectableLook look, Canvas canvas)
    {
        var min = layout.LocalMin;
        var size = layout.Size;
        if (graphic is Image { PreserveAspect: true, Sprite: { } sprite } image && image.Type != ImageType.Sliced)
            FitAspect(sprite.PixelSize, ref min, ref size);
        var color = graphic.Color;
        return new UIDrawItem(graphic, canvas, layout.ToScreen, min, size, color with { A = color.A * alpha }, look);
    }

    private static void FitAspect(Vector2 picture, ref Vector2 min, ref Vector2 size)
    {
        if (picture.X <= 0f || picture.Y <= 0f || size.X <= 0f || size.Y <= 0f) return;
        float scale = MathF.Min(size.X / picture.X, size.Y / picture.Y);
        var fitted = picture * scale;
        min += (size - fitted) * 0.5f;
        size = fitted;
    }

    private static Graphic? HitIn(RectTransform rect, in UILayout layout, Vector2 point)
    {
        var obj = rect.SceneObject;
        if (!obj.ActiveInHierarchy || obj.GetComponent<Canvas>() is { Enabled: false }) return null;
        if (obj.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true, BlocksRaycasts: false }) return null;

        for (int i = rect.ChildCount - 1; i >= 0; i--)
        {
            if (rect.GetChild(i) is not RectTransform child) continue;
            var hit = HitIn(child, child.LayoutIn(layout), point);
            if (hit != null) return hit;
        }

        var components = obj.Components;
        for (int i = components.Count - 1; i >= 0; i--)
            if (components[i] is Graphic { IsActiveAndEnabled: true, RaycastTarget: true } graphic && layout.Contains(point))
                return graphic;
        return null;
    }
}
