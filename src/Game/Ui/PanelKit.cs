using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Content.Art;
using ToyHeap.Game.Script.Shop;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Ui;

/// <summary>Parts for a page's panel beyond buttons and captions: sunk wells, amounts under their icons, buy buttons.</summary>
public static class PanelKit
{
    /// <summary>An icon with an amount under or beside it ("x5"); returns the amount's text.</summary>
    public static Text Amount(Transform parent, Sprite icon, string text, Vector2 at, float iconSize = 150f, float? textSize = null)
    {
        float size = textSize ?? iconSize * 0.42f;
        var box = UIKit.Rect(parent, "Amount " + icon.Name, new Vector2(iconSize * 1.4f, iconSize + size), at);
        UIKit.Icon(box, icon, iconSize, new Vector2(0f, size * 0.5f));
        return UIKit.Caption(box, text, size, new Vector2(iconSize * 1.6f, size * 1.2f), new Vector2(0f, -iconSize * 0.5f), outlined: true);
    }

    /// <summary>An orange buy button showing <paramref name="product"/>'s price; a press asks the store, and a page that hides stops waiting.</summary>
    public static StorePurchaseButton BuyButton(UIPage page, Transform parent, StoreProductConfig product, Vector2 size, Vector2 at)
    {
        var button = UIKit.Button(parent, product.priceLabel, ButtonStyle.Pay, size, at).Button;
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
