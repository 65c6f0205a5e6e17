/*
 * Drives the test store through purchases answered by direct presses, by an automatic buyer or by
 * taps on the card. Buy asks for a product and notes each reported outcome with its frame number
 * in _heard. An answer closes the card's question at once but is reported only in a later frame,
 * so the tests step the host before they look at the result. Until that report, or a withdrawal,
 * the store takes no other purchase.
 */
using System.Numerics;

namespace ToyHeap.Engine.Tests.Store;

/// <summary>The stand-in store: a card on screen, one outcome per purchase, reported in a later frame.</summary>
public sealed class TestStoreTests : HostTest
{
    private static readonly StoreProduct Coins = new("coins_small", "1000 coins", "$0.99");
    private readonly List<(PurchaseOutcome Outcome, long Frame)> _heard = new();

    private static TestStore Store => TestStore.Current;

    private Vector2 ScreenSize => new(Host.Screen.Width, Host.Screen.Height);

    /// <summary>
    /// Gives null when the store refuses the purchase; its callback then adds nothing to _heard.
    /// </summary>
    private TestPurchase? Buy() => Store.Purchase(Coins, outcome => _heard.Add((outcome, Host.FrameCount)));

    public static TheoryData<string, PurchaseOutcome> Answers => new()
    {
        { "press buy", PurchaseOutcome.Granted },
        { "press cancel", PurchaseOutcome.Cancelled },
        { "buyer confirms", PurchaseOutcome.Granted },
        { "buyer cancels", PurchaseOutcome.Cancelled },
        { "tap buy", PurchaseOutcome.Granted },
        { "tap cancel", PurchaseOutcome.Cancelled },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void Each_answer_is_reported_once_in_a_later_frame_and_closes_the_card(string answer, PurchaseOutcome expected)
    {
        Host.StepFrames(1, Frame);
        var purchase = Buy();
        Assert.Same(purchase, Store.OnScreen);
        long asked = Host.FrameCount;
        switch (answer)
        {
            case "press buy": Store.PressBuy(); break;
            case "press cancel": Store.PressCancel(); break;
            // Set while the card is already up, so an automatic buyer must also answer a purchase
            // that is waiting.
            case "buyer confirms": Store.Buyer = TestStoreBuyer.Confirms; break;
            case "buyer cancels": Store.Buyer = TestStoreBuyer.Cancels; break;
            case "tap buy": new FakePointer(Host, Frame).Tap(TestPurchaseLayout.BuyButtonCenter(ScreenSize)); break;
            case "tap cancel": new FakePointer(Host, Frame).Tap(TestPurchaseLayout.CancelButtonCenter(ScreenSize)); break;
        }
        // Compares frame numbers instead of expecting an empty list, because an outcome from a
        // later frame would be correct here.
        Assert.DoesNotContain(_heard, h => h.Frame == asked);

        Host.StepFrames(4, Frame);
        // The purchase is over by now, so these presses must not add a second outcome.
        Store.PressBuy();
        Store.PressCancel();
        Host.StepFrames(4, Frame);

        var heard = Assert.Single(_heard);
        Assert.Equal(expected, heard.Outcome);
        Assert.True(heard.Frame > asked);
        Assert.Null(Store.OnScreen);
        Assert.True(purchase!.IsFinished);
    }

    [Fact]
    public void While_the_card_is_up_taps_elsewhere_answer_nothing_and_reach_no_scene_object()
    {
        int clicks = 0;
        var hud = SceneObject.Create<RectTransform>("Hud").AddComponent<Canvas>();
        // Stretched over the whole canvas, so any tap the card lets through would count as a
        // click.
        var under = SceneObject.Create<RectTransform>("Under", hud.Transform);
        ((RectTransform)under.Transform).StretchToParent();
        under.AddComponent<Image>();
        under.AddComponent<Button>().onClick.Add(() => clicks++);
        var pointer = new FakePointer(Host, Frame);
        Host.StepFrames(1, Frame);
        Buy();

        pointer.Tap(new Vector2(4f, 4f));
        // The middle of the screen is on neither button, so this tap must leave the purchase open
        // as well.
        pointer.Tap(ScreenSize / 2f);
        Host.StepFrames(2, Frame);

        Assert.Equal(0, clicks);
        Assert.Empty(_heard);
        Assert.NotNull(Store.OnScreen);

        Store.PressCancel();
        Host.StepFrames(2, Frame);
        // The same tap now reaches the button, which proves that the card alone had kept it away
        // before.
        pointer.Tap(new Vector2(4f, 4f));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_second_purchase_while_a_card_is_up_or_unreported_is_refused()
    {
        Assert.NotNull(Buy());
        Assert.Null(Buy());
        Store.PressBuy();
        // Answered but not yet reported, so the store is still busy.
        Assert.Null(Buy());
        Host.StepFrames(2, Frame);

        Assert.Single(_heard);
        Assert.NotNull(Buy());
        // Refused requests count too: two accepted and two refused make four.
        Assert.Equal(4, Store.PurchasesRequested);
    }

    [Fact]
    public void A_withdrawn_purchase_closes_its_card_and_reports_nothing_even_when_answered()
    {
        var first = Buy()!;
        Store.Withdraw(first);
        Assert.Null(Store.OnScreen);

        // Accepted without stepping a frame, so a withdrawal frees the store at once.
        var second = Buy()!;
        Store.PressBuy();
        // Withdrawn between the answer and the frame that would report it, so the outcome already
        // chosen must be dropped.
        Store.Withdraw(second);
        Host.StepFrames(3, Frame);

        Assert.Empty(_heard);
        Assert.True(second.IsFinished);
    }
}
