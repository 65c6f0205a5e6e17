using System.Numerics;
using ToyHeap.Engine;

namespace ToyHeap.Game.Scenes;

/// <summary>Small builders of configured UI objects for scene code.</summary>
public static class Ui
{
    /// <summary>A centred image of <paramref name="color"/> (and <paramref name="sprite"/> when given, drawn sliced).</summary>
    public static SceneObject Panel(string name, Transform parent, Color color, Sprite? sprite = null)
    {
        var obj = SceneObject.Create<RectTransform>(name, parent);
        var image = obj.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = false;
        if (sprite != null)
        {
            image.Sprite = sprite;
            image.Type = ImageType.Sliced;
        }
        return obj;
    }

    /// <summary>White bold text with a dark outline, at <paramref name="position"/> from its parent's centre.</summary>
    public static Text Label(string name, Transform parent, string value, float size, Vector2 position, Vector2 box)
    {
        var obj = SceneObject.Create<RectTransform>(name, parent);
        var rect = (RectTransform)obj.Transform;
        rect.AnchoredPosition = position;
        rect.SizeDelta = box;
        var text = obj.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Bold = true;
        text.Color = Color.White;
        text.OutlineColor = LevelStyle.TextOutline;
        text.OutlineWidth = size / 14f;
        return text;
    }

    /// <summary>Places a rectangle by its anchors, pivot, size and position.</summary>
    public static RectTransform Place(SceneObject obj, Vector2 anchor, Vector2 pivot, Vector2 size, Vector2 position)
    {
        var rect = (RectTransform)obj.Transform;
        rect.SetAnchors(anchor);
        rect.Pivot = pivot;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }
}
