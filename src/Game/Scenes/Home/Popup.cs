using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Content.Art;
using ToyHeap.Game.Content.UI;
using ToyHeap.Game.Script.Shop;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Scenes.Home;

/// <summary>
/// The home's popup pages: a dim backdrop that takes every tap, a cream panel with a ribbon title, and a close
/// button; the panel pops in and its content rises after it.
/// </summary>
internal static class Popup
{
    public static readonly Color Ribbon = Color.FromRgb(0xFF6FA8);

    /// <summary>A popup page under <paramref name="parent"/>, in <paramref name="controller"/>'s list; <paramref name="closable"/> adds the close cross.</summary>
    public static PopupParts Build(Transform parent, UIPageController controller, string name, string title, Vector2 size, bool closable = true)
    {
        var page = PageKit.Page(parent, name);
        controller.pageList.Add(page);
        page.controller = controller;

        var backdrop = UIKit.Backdrop(page.Transform);
        PageKit.AddTo(page, PageKit.Element(backdrop.SceneObject, [PageKit.Fade(0f, 1f, 0.2f)], [PageKit.Fade(1f, 0f, 0.2f)]));

        var panel = UIKit.Rect(page.Transform, name + " Panel", size, new Vector2(0f, -30f));
        UIKit.Panel(panel, GameSprites.Panel, ArtColors.Cream, Vector2.Zero, Vector2.One);
        var ribbon = UIKit.Rect(panel, name + " Ribbon", new Vector2(MathF.Min(size.X - 40f, 820f), 190f), new Vector2(0f, size.Y / 2f));
        UIKit.Panel(ribbon, GameSprites.Ribbon, Ribbon, Vector2.Zero, Vector2.One);
        UIKit.Label(ribbon, title, 84f).RectTransform!.AnchoredPosition = new Vector2(0f, 14f);
        if (closable)
        {
            var close = UIKit.IconButton(panel, GameSprites.Close, ButtonStyle.Pay, 120f);
            ((RectTransform)close.Transform).SetAnchors(Vector2.One);
            ((RectTransform)close.Transform).AnchoredPosition = new Vector2(-30f, -20f);
            close.onClick.Add(page.UI_CloseSelfOnly);
        }

        PageKit.AddTo(page, PageKit.Element(panel.SceneObject,
            [PageKit.Zoom(0.5f, 1f, 0.3f), PageKit.Fade(0f, 1f, 0.15f)],
            [PageKit.Zoom(1f, 0.8f, 0.2f, TweenEaseType.easeInQuad), PageKit.Fade(1f, 0f, 0.2f)]));
        page.hideOrder = ShowHideOrderType.Revert;
        return new PopupParts(page, panel);
    }

    /// <summary>A text of <paramref name="size"/> in a box of <paramref name="box"/> at <paramref name="at"/> in <paramref name="parent"/>.</summary>
    public static Text Text(Transform parent, string text, float size, Vector2 box, Vector2 at, Color? color = null)
    {
        var rect = UIKit.Rect(parent, "Text " + text, box, at);
        return UIKit.Label(rect, text, size, color);
    }

    /// <summary>A dark text without outline, for captions on the cream panel.</summary>
    public static Text Caption(Transform parent, string text, float size, Vector2 box, Vector2 at)
    {
        var label = Text(parent, text, size, box, at, ArtColors.Ink);
        label.OutlineColor = Color.Clear;
        label.ShadowColor = Color.Clear;
        return label;
    }

    /// <summary>An icon with an amount under or beside it ("x5"); returns the amount's text.</summary>
    public static Text Amount(Transform parent, Sprite icon, string text, Vector2 at, float iconSize = 150f, float? textSize = null)
    {
        float size = textSize ?? iconSize * 0.42f;
        var box = UIKit.Rect(parent, "Amount " + icon.Name, new Vector2(iconSize * 1.4f, iconSize + size), at);
        UIKit.Icon(box, icon, iconSize, new Vector2(0f, size * 0.5f));
        return Text(box, text, size, new Vector2(iconSize * 1.6f, size * 1.2f), new Vector2(0f, -iconSize * 0.5f));
    }

    /// <summary>A button at <paramref name="at"/> with a fixed size.</summary>
    public static Button Button(Transform parent, string label, ButtonStyle style, Vector2 size, Vector2 at)
    {
        var button = UIKit.Button(parent, label, style, size);
        ((RectTransform)button.Transform).AnchoredPosition = at;
        return button;
    }

    /// <summary>An orange buy button showing <paramref name="product"/>'s price; a press asks the store, and a page that hides stops waiting.</summary>
    public static StorePurchaseButton BuyButton(UIPage page, Transform parent, StoreProductConfig product, Vector2 size, Vector2 at)
    {
        var button = Button(parent, product.priceLabel, ButtonStyle.Pay, size, at);
        var purchase = button.SceneObject.AddComponent<StorePurchaseButton>();
        purchase.product = product;
        button.onClick.Add(purchase.In_OnPressBuy);
        page.OnHideStart.Add(purchase.ClearPendingPurchase);
        return purchase;
    }

    /// <summary>A sunk, tinted slot the size of <paramref name="size"/> for grouping content on the panel.</summary>
    public static RectTransform Well(Transform parent, string name, Vector2 size, Vector2 at, Color color)
    {
        var rect = UIKit.Rect(parent, name, size, at);
        UIKit.Panel(rect, GameSprites.BoxTile, color, Vector2.Zero, Vector2.One);
        return rect;
    }
}
