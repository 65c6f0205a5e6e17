namespace ToyHeap.Engine;

/// <summary>One purchase asked of the stand-in store: the product, and once answered, how it ended.</summary>
public sealed class TestPurchase
{
    private readonly Action<PurchaseOutcome> _onOutcome;

    internal TestPurchase(StoreProduct product, Action<PurchaseOutcome> onOutcome)
    {
        Product = product;
        _onOutcome = onOutcome;
    }

    /// <summary>What is being bought.</summary>
    public StoreProduct Product { get; }

    /// <summary>The buyer's answer, once given; it is reported in a later frame.</summary>
    public PurchaseOutcome? Decision { get; private set; }

    /// <summary>True once the outcome was reported (or the asker withdrew); nothing is reported after that.</summary>
    public bool IsFinished { get; private set; }

    internal bool Withdrawn { get; private set; }

    internal void Decide(PurchaseOutcome outcome) => Decision ??= outcome;

    internal void Withdraw()
    {
        Withdrawn = true;
        IsFinished = true;
    }

    internal void Report()
    {
        if (IsFinished || Decision is not { } outcome) return;
        IsFinished = true;
        try { _onOutcome(outcome); }
        catch (Exception e) { EngineLog.Exception(e, null, "a purchase's outcome"); }
    }
}
