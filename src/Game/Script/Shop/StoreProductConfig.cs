using ToyHeap.Engine;

namespace ToyHeap.Game.Script.Shop;

/// <summary>A product of the store as configured: its id, the title on the purchase card and its price label.</summary>
public class StoreProductConfig : DataAsset
{
    public string productId = string.Empty;
    public string title = string.Empty;
    public string priceLabel = string.Empty;

    private StoreProduct? _product;

    /// <summary>The store's view of this product.</summary>
    public StoreProduct Product => _product ??= new StoreProduct(productId, title, priceLabel);
}
