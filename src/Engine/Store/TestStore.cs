using System.Numerics;

namespace ToyHeap.Engine;

/// <summary>
/// The stand-in store of a host. No store exists on a desktop: a purchase shows a "Test purchase" card in the window
/// with the product and its price label, charges nothing and contacts no network. The buyer's answer (a press of
/// Buy or Cancel, or the scripted <see cref="Buyer"/>) is reported once, in a frame after it was given. While the
/// card is up no pointer event reaches the scene.
/// </summary>
public sealed class TestStore : IEngineSystem
{
    private EngineHost? _host;
    private InputSystem? _input;
    private TestPurchase? _answered;

    /// <summary>The running host's stand-in store, attached on first use.</summary>
    public static TestStore Current => EngineHost.CurrentOrThrow.GetSystem<TestStore>();

    /// <summary>Who answers the card; a person unless a test scripts it.</summary>
    public TestStoreBuyer Buyer { get; set; } = TestStoreBuyer.Person;

    /// <summary>The purchase whose card is on screen, or null.</summary>
    public TestPurchase? OnScreen { get; private set; }

    /// <summary>Purchases asked for so far, refused ones included.</summary>
    public int PurchasesRequested { get; private set; }

    /// <summary>
    /// Asks to buy <paramref name="product"/>; <paramref name="onOutcome"/> hears how it ended, once, in a later frame.
    /// Null when another card is on screen: that request is refused and reports nothing.
    /// </summary>
    public TestPurchase? Purchase(StoreProduct product, Action<PurchaseOutcome> onOutcome)
    {
        ArgumentNullException.ThrowIfNull(product);
        ArgumentNullException.ThrowIfNull(onOutcome);
        PurchasesRequested++;
        if (OnScreen != null || _answered != null)
        {
            EngineLog.Warning("Test store: [{0}] refused, another purchase is open", product.Id);
            return null;
        }
        OnScreen = new TestPurchase(product, onOutcome);
        _input!.Suspend(this);
        return OnScreen;
    }

    /// <summary>Presses the card's Buy button.</summary>
    public void PressBuy() => Answer(PurchaseOutcome.Granted);

    /// <summary>Presses the card's Cancel button.</summary>
    public void PressCancel() => Answer(PurchaseOutcome.Cancelled);

    /// <summary>The asker no longer waits: its card closes and nothing is reported.</summary>
    public void Withdraw(TestPurchase purchase)
    {
        if (purchase.IsFinished) return;
        purchase.Withdraw();
        if (OnScreen == purchase) CloseCard();
        if (_answered == purchase) _answered = null;
    }

    void IEngineSystem.Attach(EngineHost host)
    {
        _host = host;
        // Attached first, so its input phase has run when ours looks at the card's buttons.
        _input = host.GetSystem<InputSystem>();
        host.AddPhaseHandler(FramePhase.Input, Step);
    }

    void IEngineSystem.Detach()
    {
        if (OnScreen != null) CloseCard();
        _answered = null;
    }

    private void Answer(PurchaseOutcome outcome)
    {
        var purchase = OnScreen;
        if (purchase == null) return;
        purchase.Decide(outcome);
        CloseCard();
        _answered = purchase;
    }

    private void CloseCard()
    {
        OnScreen = null;
        _input!.Resume(this);
    }

    private void Step()
    {
        // An answer given in an earlier frame is reported now, never inside the call that gave it.
        if (_answered is { } answered)
        {
            _answered = null;
            answered.Report();
        }
        if (OnScreen == null) return;
        switch (Buyer)
        {
            case TestStoreBuyer.Confirms:
                PressBuy();
                return;
            case TestStoreBuyer.Cancels:
                PressCancel();
                return;
        }
        var state = _input!.State;
        if (!state.UpThisFrame) return;
        var screen = new Vector2(_host!.Screen.Width, _host.Screen.Height);
        if (TestPurchaseLayout.IsOnButton(screen, TestPurchaseLayout.BuyButtonCenter(screen), state.Position)) PressBuy();
        else if (TestPurchaseLayout.IsOnButton(screen, TestPurchaseLayout.CancelButtonCenter(screen), state.Position)) PressCancel();
    }
}
