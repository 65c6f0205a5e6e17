/*
 * Plays the shop side of the home as a player would: taps go through HomeUi, and results are read
 * both from the saved inventories and from the texts on screen, so coins that are paid but not
 * shown also fail. The constructor scripts the interstitial ad before a test loads a scene. Each
 * test then calls StartHome, which saves the passed levels, loads the start scene and waits for
 * the home; wins and piggy coins that must exist beforehand are set before that call.
 */
using ToyHeap.Engine;
using ToyHeap.Game.Content;

namespace ToyHeap.Game.Tests.Home;

/// <summary>
/// The shop side in the real home: its buttons open their pages, a package bought through the test store shows in
/// the top bar, and a level won through the real win chain fills the piggy bank once and counts towards the rating.
/// </summary>
public sealed class HomeShopWiringTests : HomeTest
{
    /// <summary>
    /// xunit makes a new instance for each data row, and the base constructor has installed the
    /// content by now, so the script is set again for each case before its first scene loads.
    /// </summary>
    public HomeShopWiringTests()
    {
        // Scene changes after the first three show an interstitial; this player watches each to its end.
        var interstitial = TestAds.Current.Admob.Script(AdFormat.Interstitial);
        interstitial.Viewer = TestAdViewer.WatchesToEnd;
        interstitial.CountdownSeconds = 0.5f;
    }

    private static Script.Inventory.UserPiggyBankInventory Piggy => Assets.Get(PlayerDataAssets.UserPiggyBankInventory);

    [Theory]
    [InlineData("Free Coins", "Free Coin Page")]
    [InlineData("Piggy Bank", "Piggy Bank Page")]
    [InlineData("Shop", "Shop Page")]
    [InlineData("Limited Offer", "Limit Offer Page")]
    [InlineData("Special Offer", "Nolimit Offer Page")]
    public void Each_shop_button_of_the_home_opens_its_page_and_closing_it_gives_the_home_back(string button, string page)
    {
        // One passed level is needed: a new player with none is led to the tutorial and not to the
        // home.
        StartHome(reached: 1);

        Ui.Tap(Ui.HomeButton(button));
        Assert.True(Ui.WaitForPage(page), $"{button} opened no {page}");
        Ui.Tap(Ui.PageButton(page, "Close"));
        Step(64);

        Assert.False(Ui.Page(page)!.CacheCanvas.Enabled, $"{page} stayed open");
        // A disabled canvas alone does not prove that the home takes taps again, so another of its
        // buttons has to open its page.
        Ui.Tap(Ui.HomeButton("Wheel"));
        Assert.True(Ui.WaitForPage("Lucky Draw Page"), "the home took no tap after the page closed");
    }

    [Fact]
    public void The_home_shows_the_time_the_limited_offer_still_lasts_ticking_each_second()
    {
        StartHome(reached: 1);
        var text = Objects.FindAll<Text>().Single(t => t.Transform.Parent!.SceneObject.Name == "Limited Offer Time");

        // The countdown follows the wall clock, which stands still until the test advances it. One
        // second off a full day reads 23:59:59; the frames stepped afterwards give the text time
        // to refresh.
        Clock.Advance(TimeSpan.FromSeconds(1));
        Step(64);
        Assert.Equal("23:59:59", text.Value);
        Clock.Advance(TimeSpan.FromSeconds(1));
        Step(64);
        Assert.Equal("23:59:58", text.Value);
    }

    [Theory]
    [InlineData("$0.99", 500, "Coin Success Popup")]
    [InlineData("$2.99", 1000, "Pack Success Popup")]
    public void A_package_bought_in_the_home_shop_shows_its_coins_in_the_top_bar_and_its_success_popup_until_OK(string price, int coins, string popupName)
    {
        StartHome(reached: 1);
        int before = Ui.Coins;
        Ui.Tap(Ui.HomeButton("Shop"));
        Assert.True(Ui.WaitForPage("Shop Page"));

        Ui.Tap(Ui.PageButton("Shop Page", price));
        Ui.TapCard(buy: true);

        Assert.Equal(before + coins, Ui.Coins);
        Assert.Equal((before + coins).ToString(System.Globalization.CultureInfo.InvariantCulture), Ui.CoinText);
        var popup = Objects.FindAll<Canvas>().Single(c => c.Name == popupName);
        Assert.True(popup.Enabled, "no success popup");
        // The amount has to be under the popup itself, as a text elsewhere with the same amount
        // would otherwise satisfy the check.
        Assert.Contains(Objects.FindAll<Text>(), t => t.Value == "x" + coins && IsUnder(t.Transform, popup.Transform));

        Ui.Tap(Ui.PageButton(popupName, "OK"));
        Assert.False(popup.Enabled);
        Ui.Tap(Ui.PageButton("Shop Page", "Close"));
        Step(64);
        Assert.Equal(before + coins, Ui.Coins);
    }

    [Fact]
    public void A_won_level_fills_the_piggy_once_its_fifth_win_brings_the_rate_prompt_home_and_the_home_piggy_pays_out()
    {
        var streak = Assets.Get(PlayerDataAssets.UserWinStreakData);
        // Four wins are recorded directly, so the one level really played below is the fifth.
        for (int i = 0; i < 4; i++) streak.OnUserWinLevel();
        Piggy.SetCoin(280);
        StartHome(reached: 1);
        Assert.False(Ui.Page("Rate Game Page")!.CacheCanvas.Enabled, "four wins asked for a rating");

        Ui.Tap(Ui.HomeButton("Play"));
        Assert.True(Ui.WaitForPage("Next Level Page"));
        Ui.Tap(Ui.PageButton("Next Level Page", "Play"));
        Ui.WinLevel("Lvl 2");

        // 280 and the level's 30 reach the offer's threshold: the level's page offers the piggy and waits for Later.
        var later = Ui.PageButton("Piggy Bank Level Page", "Later").SceneObject;
        // Both conditions are needed: PageButton also finds inactive buttons, and Later stays
        // hidden while the page is still counting the level in.
        Assert.True(Host.StepUntil(() => Ui.Page("Piggy Bank Level Page")!.CacheCanvas.Enabled && later.ActiveSelf, 64 * 12, Frame),
            "the piggy bank's level page never offered Later");
        Assert.Equal(310, Piggy.GetCurrentCoin());
        Ui.Tap(Ui.PageButton("Piggy Bank Level Page", "Later"));
        Ui.HomeFromLevelClear();
        Ui.WaitForHome();
        // Still 310 after the way home, so neither the remaining win pages nor the home added the
        // level's 30 again.
        Assert.Equal(310, Piggy.GetCurrentCoin());

        Assert.True(Ui.WaitForPage("Rate Game Page"), "the fifth win brought no rate prompt home");
        Ui.Tap(Ui.PageButton("Rate Game Page", "Later"));
        Step(64);

        // Read just before the purchase, so the difference checked below is the piggy's payout
        // alone.
        int coins = Ui.Coins;
        Ui.Tap(Ui.HomeButton("Piggy Bank"));
        Assert.True(Ui.WaitForPage("Piggy Bank Page"));
        var home = Objects.FindFirst<Script.Home.PiggyBankAtHomePage>()!;
        Assert.Equal("310", home.coinText!.Value);
        Ui.Tap(Ui.PageButton("Piggy Bank Page", "$2.99"));
        Ui.TapCard(buy: true);

        Assert.Equal((coins + 310, 0), (Ui.Coins, Piggy.GetCurrentCoin()));
        Assert.Equal((coins + 310).ToString(System.Globalization.CultureInfo.InvariantCulture), Ui.CoinText);
        Assert.False(home.iapButon!.ActiveSelf);
    }

    /// <summary>
    /// Walks up the parents until it meets the ancestor or runs out at the root; a transform counts
    /// as being under itself.
    /// </summary>
    private static bool IsUnder(Transform transform, Transform ancestor)
    {
        for (var t = transform; t != null; t = t.Parent)
            if (t == ancestor) return true;
        return false;
    }
}
