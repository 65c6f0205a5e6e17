using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Content.Art;
using ToyHeap.Game.Content.UI;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Scenes;

/// <summary>The parts the level's result and notice pages share: the cream panel under a ribbon, lines of ink text, the page controller.</summary>
public static class PagePanels
{
    /// <summary>The controller of the level's pages: it sits on the canvas above <paramref name="levelPage"/>.</summary>
    public static UIPageController ControllerOf(UIPage levelPage) =>
        levelPage.Transform.Parent?.SceneObject.GetComponent<UIPageController>()
        ?? throw new InvalidOperationException("The level's pages have no controller.");

    /// <summary>A cream panel of <paramref name="size"/> on <paramref name="page"/>, a little below the middle, with a ribbon reading <paramref name="heading"/> across its top.</summary>
    public static RectTransform Panel(UIPage page, string name, Vector2 size, string heading)
    {
        var panel = UIKit.Rect(page.Transform, name, size, new Vector2(0f, -20f));
        UIKit.Panel(panel, GameSprites.Panel, ArtColors.Cream, Vector2.Zero, Vector2.One);
        var ribbon = UIKit.Rect(panel, name + " Ribbon", new Vector2(Math.Min(820f, size.X - 40f), 200f), new Vector2(0f, size.Y / 2f));
        UIKit.Panel(ribbon, GameSprites.Ribbon, LevelStyle.Header, Vector2.Zero, Vector2.One);
        UIKit.Label(ribbon, heading, 84f).RectTransform!.AnchoredPosition = new Vector2(0f, 14f);
        return panel;
    }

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
