/*
 * Loses levels on purpose and checks what each way out costs, where it leads and how often the
 * loss is counted. Time is lost by starting the clock at a few seconds, the bar by having a
 * `PilePlayer` tap toys that do not match. The base class starts the level, pays on the open page
 * and counts wins and losses; the tests then read the top page, coins, clock and toy lists. A page
 * must have been waited for before it is tapped, since it takes input only once it is fully open.
 */
using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Scenes;

namespace ToyHeap.Game.Tests.Level;

/// <summary>The roads out of a lost level in the real game: time-up, full bar, level failed.</summary>
public sealed class LosingRoadTests : LevelRoadTest
{
    /// <summary>
    /// `PayOn` compares against this same text to choose which coin price to tap, so the two must
    /// change together.
    /// </summary>
    private const string TimeUp = "Time Up Page";
    private const string OutOfBox = "Out Of Box Page";
    private const string Failed = "Level Failed Page";

    /// <summary>A level with more kinds than fit the bar twice over, so the bar can fill without a match.</summary>
    private const int ManyKindsLevel = 3;

    /// <summary>
    /// Both the time-up and the full-bar theory run on these rows. The last two straddle the price:
    /// 100 coins are spent down to 0, while 99 buy nothing.
    /// </summary>
    public static TheoryData<int, int, Pay, bool> Continuations => new()
    {
        // ads watched today, coins, how the player pays, whether the level goes on
        { 0, 0, Pay.AdWatched, true },
        { 0, 0, Pay.AdClosedEarly, false },
        { 1, 100, Pay.Coins, true },
        { 1, 99, Pay.Coins, false },
    };

    [Theory]
    [MemberData(nameof(Continuations))]
    public void A_time_up_offers_more_time_for_an_ad_while_the_allowance_lasts_else_for_coins(int adsWatched, int coins, Pay pay, bool goesOn)
    {
        StartLevel(coins: coins, adsWatched: adsWatched, seconds: 3);
        RunOutOfTime();
        Assert.True(WaitForPage(TimeUp));
        AssertOffers(TimeUp, adOffered: adsWatched == 0);

        PayOn(TimeUp, pay, "+30s");

        // Null means that no page is left open and play has resumed.
        Assert.Equal(goesOn ? null : TimeUp, TopPage);
        Assert.Equal(0, Losses);
        Assert.Equal(pay == Pay.Coins && goesOn ? 0 : coins, Coins.GetUserCoin());
        // The day's free ad is used up by an earlier revive or by one watched to its end; closing
        // an ad early leaves it available.
        Assert.Equal(adsWatched > 0 || pay == Pay.AdWatched, Revives.IsReachFreeAdsToRevivePerDay());
        if (!goesOn)
        {
            Assert.Equal(pay == Pay.Coins ? "Not enough coins" : "Watch to the end to go on", Notice(TimeUp));
            return;
        }
        // The range leaves room for the frames that `PayOn` steps after the ad or the purchase.
        // The next line then proves that the clock is really running and not just showing a new
        // value.
        Assert.InRange(RemainSeconds, 29, 31);
        Assert.True(Host.StepUntil(() => RemainSeconds < 29, 64 * 3), "the clock did not go on");
    }

    [Fact]
    public void A_second_time_up_in_the_level_fails_it_and_the_loss_is_counted_once()
    {
        StartLevel(seconds: 3);
        // Shortens the time granted by the revive so that the second run-out comes quickly. The
        // button is still found by its "+30s" label.
        Assets.Get(GameAssets.LevelTimeAfterRevive).Value = 2;
        RunOutOfTime();
        Assert.True(WaitForPage(TimeUp));
        PayOn(TimeUp, Pay.AdWatched, "+30s");
        Assert.Null(TopPage);

        RunOutOfTime();

        Assert.True(WaitForPage(Failed));
        Assert.Equal(1, Losses);
        Assert.False(Assets.Get<Script.Inventory.UserWinStreakData>(PlayerDataAssets.UserWinStreakData).IsLastPlayWasWin());
    }

    [Fact]
    public void Closing_the_time_up_page_gives_the_level_up_and_a_full_bar_meanwhile_changes_nothing()
    {
        StartLevel(seconds: 3);
        RunOutOfTime();
        Assert.True(WaitForPage(TimeUp));
        // A toy that reached the last box just as the time ran out.
        Host.Invoke(Assets.Get(GameAssets.ToyBoxFullEvent).Raise);
        Step(32);
        // The time-up page must stay on top: the full bar's event may not replace it or open a
        // second offer.
        Assert.Equal(TimeUp, TopPage);

        TapOn(TimeUp, "Close");

        Assert.True(WaitForPage(Failed));
        Assert.Equal(1, Losses);
    }

    [Theory]
    [MemberData(nameof(Continuations))]
    public void A_full_bar_offers_to_clear_it_on_the_same_terms_and_a_cleared_level_can_be_won(int adsWatched, int coins, Pay pay, bool goesOn)
    {
        // The long clock keeps the time from running out during the many taps, which would open
        // the other page.
        StartLevel(level: ManyKindsLevel, coins: coins, adsWatched: adsWatched, seconds: 900);
        var solver = new PilePlayer(Host, Pointer, seed: 1);
        Assert.Equal(7, solver.TapBadly(7));
        Assert.True(WaitForPage(OutOfBox));
        AssertOffers(OutOfBox, adOffered: adsWatched == 0);
        // Taken while the seven toys are in the bar, so a clearing that returns them all must give
        // this count plus 7.
        int ground = Ground.Count;

        PayOn(OutOfBox, pay, "Clear");

        Assert.Equal(0, Losses);
        if (!goesOn)
        {
            Assert.Equal(OutOfBox, TopPage);
            Assert.Equal(7, Bar.Count(t => t.IsAlive()));
            return;
        }
        Assert.Null(TopPage);
        Step(64 * 3);
        // The list keeps its seven slots when it is emptied, with null in each, so its length
        // alone does not tell whether the bar is full.
        Assert.Equal(7, Bar.Count);
        Assert.All(Bar, Assert.Null);
        Assert.Equal(ground + 7, Ground.Count);
        // The count above would still match if one toy were returned twice and another lost; this
        // rules that out.
        Assert.Equal(Ground.Count, Ground.Value.Distinct().Count());
        AssertInsideWalls("after the clearing");
        // A toy returned with a disabled collider would no longer take part in the pile's physics.
        Assert.All(Ground.Value, toy => Assert.All(toy!.SceneObject.GetComponentsInChildren<Collider>(), part => Assert.True(part.Enabled)));

        solver.TapUntilClear(200);
        Assert.True(Host.StepUntil(() => Wins == 1, 64 * 3), "the level was not won");
    }

    [Fact]
    public void A_second_full_bar_after_an_ad_clearing_offers_only_coins_and_its_close_fails_the_level()
    {
        StartLevel(level: ManyKindsLevel, seconds: 900);
        var solver = new PilePlayer(Host, Pointer, seed: 1);
        Assert.Equal(7, solver.TapBadly(7));
        Assert.True(WaitForPage(OutOfBox));
        PayOn(OutOfBox, Pay.AdWatched, "Clear");
        // Gives the cleared toys time to come back to the ground before the player picks among
        // them again.
        Step(64 * 2);

        Assert.Equal(7, solver.TapBadly(7));
        Assert.True(WaitForPage(OutOfBox));
        AssertOffers(OutOfBox, adOffered: false);
        TapOn(OutOfBox, "Close");

        Assert.True(WaitForPage(Failed));
        Assert.Equal(1, Losses);
    }

    [Theory]
    [InlineData("Retry", false, 1, SceneNames.Level)]
    [InlineData("Retry", true, 0, SceneNames.Level)]
    [InlineData("Home", false, 1, SceneNames.Home)]
    [InlineData("Home", true, 0, SceneNames.Home)]
    public void Leaving_the_level_failed_page_shows_at_most_one_interstitial_and_leads_where_its_button_says(
        string button, bool adsRemoved, int interstitials, string scene)
    {
        StartLevel(seconds: 3);
        if (adsRemoved) Assets.Get<Script.Inventory.UserRemoveAdsInventory>(PlayerDataAssets.UserRemoveAdsInventory).PurchasedRemoveAdsSuccess();
        var ads = TestAds.Current;
        ads.Admob.Script(AdFormat.Interstitial).Viewer = TestAdViewer.WatchesToEnd;
        ads.Admob.Script(AdFormat.Interstitial).CountdownSeconds = 0.5f;
        var mediator = Assets.Get(AdAssets.Mediator);
        // Waited for even when ads are removed, so that an expected count of 0 cannot come merely
        // from having no ad loaded.
        Assert.True(Host.StepUntil(mediator.IsInterstitialVideoAdsReady, 64 * 10), "no interstitial loaded");
        RunOutOfTime();
        Assert.True(WaitForPage(TimeUp));
        TapOn(TimeUp, "Close");
        Assert.True(WaitForPage(Failed));
        // Retry leads to a scene of the same name, so only a different scene instance proves that
        // the level was left.
        var level = SceneLoader.ActiveScene;
        // The same show is seen on many frames; the set counts it once.
        var shown = new HashSet<TestAdShow>();
        // As after many levels: every scene change now shows an interstitial of its own.
        Objects.FindFirst<Script.Ads.OpenInterstitialAdsWhenScreenIsCovered>()!.ignoreSomeFirstLoadingCount = 0;

        // Pressed twice, and the scene change that follows covers the screen: still one ad at the most.
        TapOn(Failed, button);
        if (ads.FullScreen is { } first) shown.Add(first);
        TapOn(Failed, button);
        // Steps a fixed number of frames without stopping at the first ad, so that a second one
        // during the scene change would be caught.
        for (int frame = 0; frame < 64 * 12; frame++)
        {
            Step();
            if (ads.FullScreen is { } show) shown.Add(show);
        }

        Assert.NotSame(level, SceneLoader.ActiveScene);
        Assert.Equal(scene, SceneLoader.ActiveSceneName);
        Assert.Equal(interstitials, shown.Count);
        Assert.Equal(1, Losses);
    }

    private static void AssertOffers(string page, bool adOffered)
    {
        var root = Page(page).Transform;
        Assert.Equal(adOffered, Offer(root, "Watch Ad Content"));
        Assert.Equal(!adOffered, Offer(root, "Use Coin Content"));
    }

    /// <summary>
    /// The offer that is not made is inactive, so inactive objects must be searched or `Single`
    /// would throw.
    /// </summary>
    private static bool Offer(Transform page, string content) =>
        page.SceneObject.GetComponentsInChildren<RectTransform>(includeInactive: true).Single(r => r.Name == content).SceneObject.ActiveSelf;
}
