using System.Numerics;

namespace ToyHeap.Engine.Tests;

/// <summary>Builds the canvases and elements UI tests need.</summary>
internal static class UITestObjects
{
    public static Canvas Canvas(string name, int sortOrder = 0, Transform? parent = null)
    {
        var canvas = SceneObject.Create<RectTransform>(name, parent).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        // A nested canvas fills its parent; a root canvas has no parent rectangle to stretch to.
        if (parent != null) canvas.RectTransform!.StretchToParent();
        return canvas;
    }

    /// <summary>An element with both anchors at the parent's centre.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 size, Vector2 anchoredPosition = default)
    {
        var rect = (RectTransform)SceneObject.Create<RectTransform>(name, parent).Transform;
        rect.SizeDelta = size;
        rect.AnchoredPosition = anchoredPosition;
        return rect;
    }

    public static Image Image(string name, Transform parent, Vector2 size, Vector2 anchoredPosition = default) =>
        Rect(name, parent, size, anchoredPosition).SceneObject.AddComponent<Image>();

    /// <summary>A transparent raycast-target image over the whole parent, like the play area's touch panel.</summary>
    public static Image FullScreenImage(string name, Transform parent)
    {
        // The zero size is only a starting value, since the stretch on the next line decides the
        // final rectangle.
        var rect = Rect(name, parent, Vector2.Zero);
        rect.StretchToParent();
        var image = rect.SceneObject.AddComponent<Image>();
        image.Color = Color.Clear;
        return image;
    }

    public static Button Button(string name, Transform parent, Vector2 size, Vector2 anchoredPosition = default)
    {
        var image = Image(name, parent, size, anchoredPosition);
        return image.SceneObject.AddComponent<Button>();
    }

    /// <summary>A button over the whole screen of a fresh canvas, counting the clicks that reach the game.</summary>
    public static ClickCounter CountedScreenButton()
    {
        var canvas = SceneObject.Create<RectTransform>("Canvas").AddComponent<Canvas>();
        var button = Button("Under", canvas.Transform, new Vector2(2000f, 3000f));
        var clicks = button.SceneObject.AddComponent<ClickCounter>();
        button.onClick.Add(clicks.Count);
        return clicks;
    }

    /// <summary>
    /// Dividing by 2f keeps a half pixel: a width of 1081 gives 540.5.
    /// </summary>
    public static Vector2 ScreenCenter(EngineHost host) => new(host.Screen.Width / 2f, host.Screen.Height / 2f);
}
