namespace ToyHeap.Engine;

/// <summary>A product the store sells: its id, the title shown on the purchase card and its price as the player reads it.</summary>
public sealed record StoreProduct(string Id, string Title, string PriceLabel);
