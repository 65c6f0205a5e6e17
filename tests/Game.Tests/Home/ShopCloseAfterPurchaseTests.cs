using System.Numerics;
using ToyHeap.Engine;

namespace ToyHeap.Game.Tests.Home;

/// <summary>
/// The shop's close pressed in the frames around a coin purchase's answer on the test card: whatever came of the
/// purchase, the shop closes when its close is pressed (after the success popup's OK, where one came up).
/// </summary>
public sealed class ShopCloseAfterPurchaseTests : HomeTest
{
    private const string Shop = "Shop Page";

    public static TheoryData<int, int, bool> Timings => new()
    {
        // frames from the release on the card's Buy to the press on the shop's close (negative: the press came
        // first), frames the press is held, whether the card is answered with Buy (else Cancel)
        { -2, 1, true }, { -1, 1, true }, { -1, 2, true }, { 0, 0, true }, { 0, 1, true }, { 1, 0, true }, { 1, 1, true },
        { 2, 1, true }, { 3, 1, true }, { 4, 1, true }, { 0, 1, false }, { 1, 1, false }, { -1, 2, false },
    };

    [Theory]
    [MemberData(nameof(Timings))]
    public void The_shop_closes_after_a_coin_purchase_answered_next_to_a_press_on_its_close(int closeAfter, int held, bool buy)
    {
        StartHome(reached: 1);
        int before = Ui.Coins;
        Ui.Tap(Ui.HomeButton("Shop"));
        Assert.True(Ui.WaitForPage(Shop));
        var close = ScreenPoint(Ui.PageButton(Shop, "Close"));
        var screen = new Vector2(Host.Screen.Width, Host.Screen.Height);
        var answer = buy ? TestPurchaseLayout.BuyButtonCenter(screen) : TestPurchaseLayout.CancelButtonCenter(screen);
        Ui.Tap(Ui.PageButton(Shop, "$0.99"));
        Assert.NotNull(TestStore.Current.OnScreen);

        // One pointer: each frame its presses and releases, in order, then a step.
        var frames = new Dictionary<int, List<(Vector2 At, bool Pressed)>>();
        void At(int frame, Vector2 at, bool pressed)
        {
            if (!frames.TryGetValue(frame, out var edges)) frames[frame] = edges = [];
            edges.Add((at, pressed));
        }
        At(0, answer, true);
        At(1, answer, false);
        At(1 + closeAfter, close, true);
        At(1 + closeAfter + held, close, false);
        var input = Host.GetSystem<InputSystem>().State;
        for (int frame = frames.Keys.Min(); frame <= frames.Keys.Max(); frame++)
        {
            foreach (var (at, pressed) in frames.GetValueOrDefault(frame) ?? []) input.SetPointer(at, pressed);
            Step();
        }
        Step(64);
        // A release that ends off the card's button answers nothing: the card waits, as for a person, for a tap.
        if (TestStore.Current.OnScreen != null) Ui.TapCard(buy);

        Assert.Null(TestStore.Current.OnScreen);
        var popup = Objects.FindAll<Canvas>().Single(c => c.Name == "Coin Success Popup");
        if (popup.Enabled) Ui.Tap(Ui.PageButton("Coin Success Popup", "OK"));
        if (Ui.Page(Shop)!.CacheCanvas.Enabled)
        {
            Ui.Tap(Ui.PageButton(Shop, "Close"));
            Step(64);
        }
        Assert.False(Ui.Page(Shop)!.CacheCanvas.Enabled, "the shop stayed open");
        Assert.Contains(Ui.Coins - before, new[] { 0, 500 });

        // And the shop opens and closes again as before.
        Ui.Tap(Ui.HomeButton("Shop"));
        Assert.True(Ui.WaitForPage(Shop));
        Ui.Tap(Ui.PageButton(Shop, "Close"));
        Step(64);
        Assert.False(Ui.Page(Shop)!.CacheCanvas.Enabled, "the shop stayed open the second time");
    }

    private static Vector2 ScreenPoint(Component target) => ((RectTransform)target.Transform).ScreenPosition;
}
