/*
 * Buys shop tiles and offers by tapping a price and answering the store's card, then compares the
 * wallet, the booster counts and the end of unlimited energy with what was sold. A test calls
 * BuildPages first and then Open for the page it needs; Tap on a price brings up the card, TapCard
 * answers it, and a few steps let the grant and any popup or closing page follow. Extra presses on
 * the price or on the card's Buy check that one purchase grants once. The countdown test buys
 * nothing and moves the clock instead.
 */
using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Script.Inventory;

namespace ToyHeap.Game.Tests.Home;

/// <summary>The shop's packages and the two offers, bought through the stand-in store's card by tapping.</summary>
public sealed class ShopPageTests : HomePagesTest
{
    // A new player starts with these boosters: extra time 1, magnet 1, hint 2, shuffle 2.
    private static int Count(AssetKey<BoosterID> kind) => Boosters.GetBoosterRemain(Assets.Get(kind));

    /// <summary>
    /// The offers hand out boosters of random kinds, so their tests compare this sum before and
    /// after the purchase.
    /// </summary>
    private static int AllBoosters() =>
        Count(PlayerDataAssets.BoosterExtraTime) + Count(PlayerDataAssets.BoosterMagnet) + Count(PlayerDataAssets.BoosterHint) + Count(PlayerDataAssets.BoosterShuffle);

    public static TheoryData<int, string, int> CoinPackages => new()
    {
        { 0, "$0.99", 500 },
        { 1, "$1.99", 1200 },
        { 2, "$4.99", 3000 },
    };

    [Fact]
    public void Every_home_page_builds_with_no_component_marked_failed()
    {
        BuildPages();
        var components = Objects.FindAll<StandardAssetsNew.ConfiguredComponent>();
        // Without this an empty search would let the next check pass with nothing examined.
        Assert.NotEmpty(components);
        // Failed components are turned into type and object names, so that the failure message
        // says which ones they are.
        Assert.Empty(components.Where(c => c.isFailedConfig).Select(c => c.GetType().Name + " on " + c.Name));
    }

    [Theory]
    [MemberData(nameof(CoinPackages))]
    public void A_coin_package_bought_adds_its_coins_once_and_its_popup_shows_them(int tile, string price, int coins)
    {
        BuildPages();
        var shop = Open(Pages.Shop.Page);
        var coinTile = Pages.Shop.CoinTiles[tile];
        Assert.Equal("x" + coins, coinTile.coinText!.Value);

        Tap(coinTile, price);
        // A second tap while the card is up must not ask for another purchase; the request count
        // at the end stays 1.
        Tap(coinTile, price);
        Assert.Equal(price, Store.OnScreen!.Product.PriceLabel);
        TapCard(buy: true);
        // Buy is pressed once more after the card was answered. The wallet starts at 0, so a
        // second grant would show as twice the coins.
        Host.Invoke(Store.PressBuy);
        Step(4);

        Assert.Equal(coins, Wallet.GetUserCoin());
        Assert.True(Pages.Shop.CoinSuccess.canvas!.Enabled);
        Assert.Equal("x" + coins, Pages.Shop.CoinSuccess.coinText!.Value);
        // The popup has to be the last child of the parent it shares with the shop, so that it
        // comes after the shop page in the order of siblings.
        Assert.Equal(shop.Transform.Parent!.ChildCount - 1, Pages.Shop.CoinSuccess.Transform.SiblingIndex);

        Tap(Pages.Shop.CoinSuccess, "OK");
        Assert.False(Pages.Shop.CoinSuccess.canvas.Enabled);
        Assert.Equal(coins, Wallet.GetUserCoin());
        Assert.Equal(1, Store.PurchasesRequested);
    }

    [Theory]
    [InlineData(0, "$2.99", 1000, 2, 1, 2, 2, 0)]
    [InlineData(1, "$9.99", 5000, 5, 3, 5, 5, 24)]
    public void A_bundle_bought_adds_coins_every_booster_kind_and_its_hours(int tile, string price, int coins, int extra, int magnet, int hint, int shuffle, int hours)
    {
        BuildPages();
        Open(Pages.Shop.Page);
        var bundle = Pages.Shop.BundleTiles[tile];
        Assert.Equal(hours > 0, bundle.unlimitEnergySession!.ActiveSelf);
        // The hours text is filled in even for the bundle without hours, where it reads "0h"
        // inside a hidden part.
        Assert.Equal(hours + "h", bundle.unlimitEnergyText!.Value);

        Tap(bundle, price);
        TapCard(buy: true);
        Step(2);

        Assert.Equal(coins, Wallet.GetUserCoin());
        // The bundle adds to the starting boosters. For the $9.99 bundle that gives 1 + 5 extra
        // time, 1 + 3 magnets, 2 + 5 hints and 2 + 5 shuffles.
        Assert.Equal(1 + extra, Count(PlayerDataAssets.BoosterExtraTime));
        Assert.Equal(1 + magnet, Count(PlayerDataAssets.BoosterMagnet));
        Assert.Equal(2 + hint, Count(PlayerDataAssets.BoosterHint));
        Assert.Equal(2 + shuffle, Count(PlayerDataAssets.BoosterShuffle));
        Assert.Equal(hours > 0, Unlimited.IsInUnlimitEnergyDuration());
        if (hours > 0) Assert.Equal(Now.AddHours(hours), Unlimited.GetExpireUnlimitEnergyTime());

        // The receipt: every item granted under its own icon.
        var popup = Pages.Shop.PackSuccess;
        Assert.True(popup.canvas!.Enabled);
        // Listed in the order of the icons read below, with extra time under "Clock" and hint
        // under "Bulb". A bundle without hours expects null, meaning the heart's box is hidden.
        string?[] expected = ["x" + coins, "x" + extra, "x" + shuffle, "x" + hint, "x" + magnet, hours > 0 ? hours + "h" : null];
        Assert.Equal(expected, (string?[])[Receipt("Coin"), Receipt("Clock"), Receipt("Shuffle"), Receipt("Bulb"), Receipt("Magnet"), Receipt("Heart Unlimited")]);
    }

    // The amount shown under the icon named <paramref name="icon"/> on the bundle's receipt, or null when that item is not shown.
    private string? Receipt(string icon)
    {
        // Inactive boxes are searched too and Single throws when there is no match, so null can
        // mean hidden but not missing.
        var box = Pages.Shop.PackSuccess.SceneObject.GetComponentsInChildren<RectTransform>(includeInactive: true).Single(r => r.Name == "Amount " + icon);
        return box.SceneObject.ActiveSelf ? box.SceneObject.GetComponentsInChildren<Text>(includeInactive: true).Single().Value : null;
    }

    [Fact]
    public void Unlimited_hours_bought_during_a_running_period_extend_it_from_its_end()
    {
        BuildPages();
        Host.Invoke(() => Unlimited.ExpandUnlimitDuration(2));
        Open(Pages.Shop.Page);
        Tap(Pages.Shop.BundleTiles[1], "$9.99");
        TapCard(buy: true);
        Step(2);
        // 2 hours already running plus the bundle's 24 give 26; counting from the moment of
        // purchase would give 24.
        Assert.Equal(Now.AddHours(26), Unlimited.GetExpireUnlimitEnergyTime());
    }

    [Fact]
    public void Cancel_grants_nothing_and_a_purchase_whose_page_closed_grants_nothing()
    {
        BuildPages();
        var shop = Open(Pages.Shop.Page);
        Tap(Pages.Shop.CoinTiles[0], "$0.99");
        TapCard(buy: false);
        Assert.False(Pages.Shop.CoinSuccess.canvas!.Enabled);

        Tap(Pages.Shop.CoinTiles[0], "$0.99");
        // Closing the shop takes the open card down with it. The press on Buy that follows finds
        // no card and must leave the wallet at 0.
        Host.Invoke(shop.UI_CloseSelfOnly);
        Assert.Null(Store.OnScreen);
        Host.Invoke(Store.PressBuy);
        Step(64);

        Assert.Equal(0, Wallet.GetUserCoin());
        Assert.False(Pages.Shop.CoinSuccess.canvas.Enabled);
    }

    [Fact]
    public void The_limited_offer_gives_coins_and_random_boosters_and_closes()
    {
        BuildPages();
        int before = AllBoosters();
        var page = Open(Pages.LimitOffer);
        Tap(Pages.LimitOffer, "$3.99");
        TapCard(buy: true);
        // A second press after the purchase; coins and boosters below still show a single grant of
        // 2000 and 6.
        Host.Invoke(Store.PressBuy);
        // Enough steps for the page to finish closing, which the last check reads from its canvas.
        Step(32);

        Assert.Equal(2000, Wallet.GetUserCoin());
        Assert.Equal(before + 6, AllBoosters());
        Assert.False(Unlimited.IsInUnlimitEnergyDuration());
        Assert.False(page.CacheCanvas.Enabled);
    }

    [Fact]
    public void The_nolimit_offer_gives_coins_random_boosters_and_unlimited_hours_and_closes()
    {
        BuildPages();
        int before = AllBoosters();
        var page = Open(Pages.NolimitOffer);
        Tap(Pages.NolimitOffer, "$5.99");
        TapCard(buy: true);
        Step(32);

        Assert.Equal(3000, Wallet.GetUserCoin());
        Assert.Equal(before + 8, AllBoosters());
        // No period was running, so the 12 hours count from now.
        Assert.Equal(Now.AddHours(12), Unlimited.GetExpireUnlimitEnergyTime());
        Assert.False(page.CacheCanvas.Enabled);
    }

    [Fact]
    public void The_limited_offer_counts_down_to_its_end_and_starts_a_full_period_again()
    {
        BuildPages();
        Open(Pages.LimitOffer);
        var text = Pages.LimitOffer.SceneObject.GetComponentInChildren<UserLimitOfferTimerText>()!.targetText!;
        Seconds(1);
        // 47:59:59 are left of the 48 hours, and whole days are dropped from the display.
        Assert.Equal("23:59:59", text.Value);

        // Two seconds before the end, 48 hours after the first load.
        Advance(TimeSpan.FromHours(48) - TimeSpan.FromSeconds(4));
        // One second had gone before the jump, so 47:59:57 have now passed and 3 seconds are left.
        // The first reading, a second later, is therefore 2.
        var shown = new List<string>();
        for (int i = 0; i < 5; i++)
        {
            Seconds(1);
            shown.Add(text.Value);
        }

        // At the end itself no time is left; a tick later the offer has started again: on this still clock exactly
        // 48 hours are left, shown without the days; then the new period counts down.
        Assert.Equal(["00:00:02", "00:00:01", "00:00:00", "00:00:00", "23:59:59"], shown);
        Seconds(1);
        Assert.Equal("23:59:58", text.Value);
    }
}
