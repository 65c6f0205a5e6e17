using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Content.Art;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Ui;

/// <summary>What the level's result and notice pages share: lines of ink text across a panel, the page controller.</summary>
public static class PagePanels
{
    /// <summary>The controller of the level's pages: it sits on the canvas above <paramref name="levelPage"/>.</summary>
    public static UIPageController ControllerOf(UIPage levelPage) =>
        levelPage.Transform.Parent?.SceneObject.GetComponent<UIPageController>()
        ?? throw new InvalidOperationException("The level's pages have no controller.");

    /// <summary>A band of dark text without outline across <paramref name="panel"/>, <paramref name="height"/> tall, its middle at <paramref name="y"/>.</summary>
    public static Text InkLine(RectTransform panel, string text, float size, float height, float y, Color? color = null)
    {
        var label = UIKit.Label(panel, text, size, color ?? ArtColors.Ink);
        label.OutlineWidth = 0f;
        label.ShadowColor = Color.Clear;
        label.RectTransform!.SizeDelta = new Vector2(-60f, height - panel.SizeDelta.Y);
        label.RectTransform.AnchoredPosition = new Vector2(0f, y);
        return label;
    }
}
