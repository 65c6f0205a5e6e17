using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Art;
using ToyHeap.Game.Content.UI;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Scenes;

/// <summary>
/// The home's popups share one look: a dim backdrop, a cream panel that pops in, a ribbon with the title that swings
/// into place, a close cross in the corner, and content that rises into view.
/// </summary>
public static class PopupPanel
{
    /// <summary>A page named <paramref name="name"/> on <paramref name="canvas"/> with its backdrop, panel and ribbon; returns the page and the panel.</summary>
    public static (UIPage Page, RectTransform Panel, Text Title) Build(Transform canvas, string name, string title, Vector2 size)
    {
        var page = PageKit.Page(canvas, name);
        var backdrop = UIKit.Backdrop(page.Transform);
        PageKit.AddTo(page, PageKit.Element(backdrop.SceneObject, [PageKit.Fade(0f, 1f, 0.2f)], [PageKit.Fade(1f, 0f, 0.2f)]));

        var panel = UIKit.Rect(page.Transform, name + " Panel", size, new Vector2(0f, -20f));
        UIKit.Panel(panel, GameSprites.Panel, ArtColors.Cream, Vector2.Zero, Vector2.One);
        var ribbon = UIKit.Rect(panel, name + " Ribbon", new Vector2(MathF.Min(size.X - 40f, 780f), 200f), new Vector2(0f, size.Y / 2f));
        UIKit.Panel(ribbon, GameSprites.Ribbon, LevelStyle.Header, Vector2.Zero, Vector2.One);
        var label = UIKit.Label(ribbon, title, 88f);
        label.RectTransform!.AnchoredPosition = new Vector2(0f, 14f);

        PageKit.AddTo(page, PageKit.Element(panel.SceneObject,
            [PageKit.Zoom(0.5f, 1f, 0.3f), PageKit.Fade(0f, 1f, 0.15f)],
            [PageKit.Zoom(1f, 0.8f, 0.2f, TweenEaseType.easeInQuad), PageKit.Fade(1f, 0f, 0.2f)]), delayShowNext: 0.1f);
        PageKit.AddTo(page, PageKit.Element(ribbon.SceneObject,
            [PageKit.Zoom(0f, 1f, 0.3f), PageKit.Turn(-10f, 0f, 0.3f)],
            [PageKit.Fade(1f, 0f, 0.15f)]), delayShowNext: 0.05f);
        page.hideOrder = ShowHideOrderType.Revert;
        return (page, panel, label);
    }

    /// <summary>An empty group in the panel for the popup's content, animated to rise in after the ribbon.</summary>
    public static RectTransform Content(UIPage page, RectTransform panel, string name)
    {
        var content = UIKit.Rect(panel, name, Vector2.Zero);
        content.StretchToParent();
        PageKit.AddTo(page, PageKit.Element(content.SceneObject,
            [PageKit.MoveY(-80f, 0f, 0.25f), PageKit.Fade(0f, 1f, 0.25f)],
            [PageKit.Fade(1f, 0f, 0.15f)]));
        return content;
    }

    /// <summary>A round close cross on the panel's top right corner.</summary>
    public static Button CloseButton(RectTransform panel)
    {
        var close = UIKit.IconButton(panel, GameSprites.Close, ButtonStyle.Pay, 120f);
        var rect = (RectTransform)close.Transform;
        rect.SetAnchors(Vector2.One);
        rect.AnchoredPosition = new Vector2(-40f, -40f);
        return close;
    }

    /// <summary>A dark label for text on the cream panel.</summary>
    public static Text InkLabel(Transform parent, string text, float size, Vector2 position, Vector2 area)
    {
        var rect = UIKit.Rect(parent, text + " Text", area, position);
        var label = UIKit.Label(rect, text, size, ArtColors.Ink);
        label.OutlineColor = Color.Clear;
        label.ShadowColor = Color.Clear;
        return label;
    }
}
