using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Content.Art;
using ToyHeap.Game.Script.Shop;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Ui;

/// <summary>The parts of the home's shop pages: their pink-ribbon popups, texts, amounts, buy buttons and wells.</summary>
internal static class Popup
{
    public static readonly Color Ribbon = Color.FromRgb(0xFF6FA8);

    /// <summary>
    /// A popup page with the pink ribbon under <paramref name="parent"/>, in <paramref name="controller"/>'s list;
    /// <paramref name="closable"/> adds the close cross, <paramref name="backdrop"/> says where its dim lives.
    /// </summary>
    public static PopupParts Build(Transform parent, UIPageController controller, string name, string title, Vector2 size, bool closable = true,
        PopupBackdrop backdrop = PopupBackdrop.OnPage)
    {
        var popup = PopupKit.Page(parent, name, title, size, backdrop, Ribbon);
        controller.pageList.Add(popup.Page);
        popup.Page.controller = controller;
        if (closable) PopupKit.CloseButton(popup.Panel).onClick.Add(popup.Page.UI_CloseSelfOnly);
        return popup;
    }

    /// <summary>A text of <paramref name="size"/> in a box of <paramref name="box"/> at <paramref name="at"/> in <paramref name="parent"/>.</summary>
    public static Text Text(Transform parent, string text, float size, Vector2 box, Vector2 at, Color? color = null)
    {
        var rect = UIKit.Rect(parent, "Text " + text, box, at);
        return UIKit.Label(rect, text, size, color);
    }

    /// <summary>An icon with an amount under or beside it ("x5"); returns the amount's text.</summary>
    public static Text Amount(Transform parent, Sprite icon, string text, Vector2 at, float iconSize = 150f, float? textSize = null)
    {
        float size = textSize ?? iconSize * 0.42f;
        var box = UIKit.Rect(parent, "Amount " + icon.Name, new Vector2(iconSize * 1.4f, iconSize + size), at);
        UIKit.Icon(box, icon, iconSize, new Vector2(0f, size * 0.5f));
        return Text(box, text, size, new Vector2(iconSize * 1.6f, size * 1.2f), new Vector2(0f, -iconSize * 0.5f));
    }

    /// <summary>An orange buy button showing <paramref name="product"/>'s price; a press asks the store, and a page that hides stops waiting.</summary>
    public static StorePurchaseButton BuyButton(UIPage page, Transform parent, StoreProductConfig product, Vector2 size, Vector2 at)
    {
        var button = PopupKit.Button(parent, product.priceLabel, ButtonStyle.Pay, size, at);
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
