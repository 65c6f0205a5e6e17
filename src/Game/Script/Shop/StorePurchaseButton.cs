using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Shop;

/// <summary>
/// A buy button: a press asks the store for <see cref="product"/>, and its outcome invokes the granted or the
/// cancelled event. One press buys once: presses while an outcome is awaited are ignored, and a purchase whose page
/// closed (or whose button was disabled) before the outcome came is withdrawn, so it grants nothing.
/// </summary>
public class StorePurchaseButton : ConfiguredComponent
{
    public StoreProductConfig? product;
    public WiredEvent purchaseGrantedEvent = new();
    public WiredEvent purchaseCancelledEvent = new();

    private TestPurchase? _pending;

    /// <summary>True between a press and its outcome.</summary>
    public bool IsWaitingForOutcome => _pending != null;

    public void In_OnPressBuy()
    {
        if (isFailedConfig || _pending != null) return;
        TestPurchase? asked = null;
        asked = TestStore.Current.Purchase(product!.Product, outcome => OnOutcome(asked!, outcome));
        _pending = asked;
    }

    /// <summary>Stops waiting; wired to the page's hide, so nothing is granted behind a closed page.</summary>
    public void ClearPendingPurchase()
    {
        var pending = _pending;
        _pending = null;
        if (pending != null) TestStore.Current.Withdraw(pending);
    }

    protected override void OnDisable() => ClearPendingPurchase();

    private void OnOutcome(TestPurchase purchase, PurchaseOutcome outcome)
    {
        if (purchase != _pending) return;
        _pending = null;
        if (outcome == PurchaseOutcome.Granted) purchaseGrantedEvent.Invoke();
        else purchaseCancelledEvent.Invoke();
    }
}
