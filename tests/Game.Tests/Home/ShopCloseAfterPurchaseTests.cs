using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Content;

namespace ToyHeap.Game.Tests.Home;

/// <summary>
/// The shop's close pressed in the frames around a coin purchase's answer on the test card: whatever came of the
/// purchase, the shop closes when its close is pressed (after the success popup's OK, where one came up).
/// </summary>
public sealed class ShopCloseAfterPurchaseTests : HomeTest
{
    private const string Shop = "Shop Page";

    public enum Road { HomeShop, OutOfLives }

    public static TheoryData<int, int, bool, Road> Timings => new()
    {
        // frames from the release on the card's Buy to the press on the shop's close (negative: the press came
        // first), frames the press is held, whether the card is answered with Buy (else Cancel), how the shop opened
        { -2, 1, true, Road.HomeShop }, { -1, 1, true, Road.HomeShop }, { -1, 2, true, Road.HomeShop }, { 0, 0, true, Road.HomeShop },
        { 0, 1, true, Road.HomeShop }, { 1, 0, true, Road.HomeShop }, { 1, 1, true, Road.HomeShop }, { 2, 1, true, Road.HomeShop },
        { 3, 1, true, Road.HomeShop }, { 4, 1, true, Road.HomeShop }, { 0, 1, false, Road.HomeShop }, { 1, 1, false, Road.HomeShop },
        { -1, 2, false, Road.HomeShop },
        // Over the out-of-lives page, which a player short of coins for a life is sent from.
        { -1, 2, true, Road.OutOfLives }, { 0, 1, true, Road.OutOfLives }, { 1, 1, true, Road.OutOfLives }, { 2, 1, true, Road.OutOfLives },
        { 1, 1, false, Road.OutOfLives },
    };

    [Theory]
    [MemberData(nameof(Timings))]
    public void The_shop_closes_after_a_coin_purchase_answered_next_to_a_press_on_its_close(int closeAfter, int held, bool buy, Road road)
    {
        StartHome(reached: 2, lives: road == Road.OutOfLives ? 0 : null);
        int before = Ui.Coins;
        OpenShop(road);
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
        bool thanked = popup.Enabled;
        if (thanked) Ui.Tap(Ui.PageButton("Coin Success Popup", "OK"));
        if (Ui.Page(Shop)!.CacheCanvas.Enabled)
        {
            Ui.Tap(Ui.PageButton(Shop, "Close"));
            Step(64);
        }
        Assert.False(Ui.Page(Shop)!.CacheCanvas.Enabled, "the shop stayed open");
        // Bought once and thanked for, or not bought at all.
        Assert.Equal(thanked ? 500 : 0, Ui.Coins - before);

        if (road == Road.OutOfLives)
        {
            Assert.True(Ui.WaitForPage("Out Of Life Page"), "the out-of-lives page was not there again");
            Ui.Tap(Ui.PageButton("Out Of Life Page", "Close"));
            Step(64);
        }

        // And the shop opens and closes again as before.
        OpenShop(road);
        Ui.Tap(Ui.PageButton(Shop, "Close"));
        Step(64);
        Assert.False(Ui.Page(Shop)!.CacheCanvas.Enabled, "the shop stayed open the second time");
    }

    private void OpenShop(Road road)
    {
        if (road == Road.HomeShop)
        {
            Ui.Tap(Ui.HomeButton("Shop"));
        }
        else
        {
            Ui.Tap(Ui.HomeButton("Play"));
            Assert.True(Ui.WaitForPage("Out Of Life Page"));
            // 500 coins from a first purchase pay for a life; the second time the shop opens from the home.
            if (Ui.Coins >= Assets.Get(HomeAssets.CoinToBuyFullLife).Value)
            {
                Ui.Tap(Ui.PageButton("Out Of Life Page", "Close"));
                Step(64);
                Ui.Tap(Ui.HomeButton("Shop"));
            }
            else
            {
                Ui.Tap(Ui.PageButton("Out Of Life Page", "Buy a life"));
            }
        }
        Assert.True(Ui.WaitForPage(Shop), "the shop did not open");
    }

    private static Vector2 ScreenPoint(Component target) => ((RectTransform)target.Transform).ScreenPosition;
}
