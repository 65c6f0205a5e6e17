namespace ToyHeap.Engine;

/// <summary>How a purchase ended.</summary>
public enum PurchaseOutcome
{
    /// <summary>The buyer confirmed: the product is theirs.</summary>
    Granted,
    /// <summary>The buyer cancelled: nothing is theirs.</summary>
    Cancelled,
}
