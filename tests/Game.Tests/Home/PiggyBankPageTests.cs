/*
 * Tests the level page, which adds a level's coins to the piggy, and the home page, which only
 * shows and sells them; both work on the same saved Piggy. Each test calls BuildPages first, sets
 * the saved coins where it needs a start value, opens a page and steps frames until the counting
 * is over. NextPageRequests tells how often the level page asked to move on, and Wallet and Store
 * show what a purchase paid and how often one was requested.
 */
using ToyHeap.Game.Scenes.Home.Shop;


namespace ToyHeap.Game.Tests.Home;

/// <summary>The piggy bank with its default settings (capacity 600, 30 a level, offered from 300) on both its pages.</summary>
public sealed class PiggyBankPageTests : HomePagesTest
{

    /// <summary>
    /// 270 + 30 just reaches the offer at 300. 590 + 30 would be 620 and stops at 600, while a
    /// piggy already at 650 gains nothing but is not cut down either.
    /// </summary>
    public static TheoryData<int, int, string, bool> Gains => new()
    {
        // piggy before, piggy after, text, offer and Later shown (else the page moves on by itself)
        { 0, 30, "30", false },
        { 240, 270, "270", false },
        { 270, 300, "300", true },
        { 590, 600, "Full", true },
        { 600, 600, "Full", true },
        { 650, 650, "Full", true },
    };

    [Theory]
    [MemberData(nameof(Gains))]
    public void The_level_page_counts_the_level_in_up_to_the_capacity_then_moves_on_or_waits_for_later(int before, int after, string text, bool offered)
    {
        BuildPages();
        Host.Invoke(() => Piggy.SetCoin(before));
        Open(LevelPiggy);
        Assert.False(LevelPiggy.laterButton!.ActiveSelf);
        if (after > before)
        {
            // Part of the way through, the number must lie strictly between start and end, which
            // shows that it counts up and does not jump: from 0 to 30 it reads 1 to 29.
            Step(48);
            Assert.InRange(int.Parse(LevelPiggy.coinText!.Value), before + 1, after - 1);
        }

        Step(64 * 3);

        Assert.Equal(after, Piggy.GetCurrentCoin());
        Assert.Equal(text, LevelPiggy.coinText!.Value);
        Assert.Equal(offered, LevelPiggy.iapButon!.ActiveSelf);
        Assert.Equal(offered, LevelPiggy.laterButton!.ActiveSelf);
        Assert.Equal(offered ? 0 : 1, NextPageRequests);
        Assert.Equal(after / 600f * PiggyBankPages.BarFullSize, LevelPiggy.coinProgressBarImage!.SizeDelta.Y, 3);
    }

    [Fact]
    public void The_piggy_gains_once_per_level_however_often_its_page_opens()
    {
        BuildPages();
        var page = Open(LevelPiggy);
        Step(64 * 3);
        Host.Invoke(page.UI_CloseSelfOnly);
        Step(16);
        // The second opening adds no coins but still asks for the next page, hence 30 coins and
        // two requests.
        Open(LevelPiggy);
        Step(64 * 3);

        Assert.Equal(30, Piggy.GetCurrentCoin());
        Assert.Equal(2, NextPageRequests);

        // Newly built pages stand for the next level, so the gain is due again: 30 + 30 = 60.
        BuildPages();
        Open(LevelPiggy);
        Step(64 * 3);
        Assert.Equal(60, Piggy.GetCurrentCoin());
    }

    [Fact]
    public void Later_moves_on_and_buying_on_the_level_page_pays_the_piggy_out_once_and_moves_on()
    {
        BuildPages();
        Host.Invoke(() => Piggy.SetCoin(270));
        Open(LevelPiggy);
        Step(64 * 3);
        Tap(LevelPiggy, "Later");
        Assert.Equal(1, NextPageRequests);

        Tap(LevelPiggy, "$2.99");
        // The second tap on the price and the second press of Buy below must neither start another
        // purchase nor pay twice.
        Tap(LevelPiggy, "$2.99");
        TapCard(buy: true);
        Host.Invoke(Store.PressBuy);
        Step(4);

        Assert.Equal(300, Wallet.GetUserCoin());
        Assert.Equal(0, Piggy.GetCurrentCoin());
        Assert.Equal("0", LevelPiggy.coinText!.Value);
        // One request came from Later and one from the purchase.
        Assert.Equal(2, NextPageRequests);
        Assert.Equal(1, Store.PurchasesRequested);
    }

    /// <summary>
    /// The threshold itself counts: 299 shows no offer and 300 does.
    /// </summary>
    [Theory]
    [InlineData(299, false)]
    [InlineData(300, true)]
    [InlineData(620, true)]
    public void The_home_page_offers_the_piggy_from_the_threshold(int coins, bool offered)
    {
        BuildPages();
        Host.Invoke(() => Piggy.SetCoin(coins));
        Open(Pages.PiggyBank);
        Assert.Equal(offered, Pages.PiggyBank.iapButon!.ActiveSelf);
        Assert.Equal(coins >= 600 ? "Full" : coins.ToString(), Pages.PiggyBank.coinText!.Value);
    }

    [Fact]
    public void On_the_home_page_cancel_keeps_the_piggy_and_buy_pays_it_out_once()
    {
        BuildPages();
        Host.Invoke(() => Piggy.SetCoin(620));
        Open(Pages.PiggyBank);

        Tap(Pages.PiggyBank, "$2.99");
        TapCard(buy: false);
        Assert.Equal(620, Piggy.GetCurrentCoin());
        Assert.Equal(0, Wallet.GetUserCoin());

        Tap(Pages.PiggyBank, "$2.99");
        TapCard(buy: true);
        Host.Invoke(Store.PressBuy);
        Step(4);

        // The whole 620 is paid, including the 20 above the capacity, and the second press of Buy
        // adds nothing.
        Assert.Equal(620, Wallet.GetUserCoin());
        Assert.Equal(0, Piggy.GetCurrentCoin());
        Assert.Equal("0", Pages.PiggyBank.coinText!.Value);
        Assert.False(Pages.PiggyBank.iapButon!.ActiveSelf);
        Assert.Equal(0f, Pages.PiggyBank.coinProgressBarImage!.SizeDelta.Y);
    }
}
