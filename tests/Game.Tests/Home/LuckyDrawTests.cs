/*
 * Checks the lucky wheel in two ways: the weighted pick alone on a reward list, and the popup
 * driven by taps through OpenWheel and SpinAndCollect. A spin counts as ended once
 * receiveRewardPage is active, so the tests step frames until then. Prize weights and ad scripts
 * are set before StartHome, and the day changes when a test advances Clock. The slow-down test
 * builds the popup in a scene of its own, to hand it a spin config. Wheel angles pass through
 * Degrees and Normal, which bring them into one turn before they are compared.
 */
using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Scenes.Home.Popups;
using ToyHeap.Game.Script.Home;
using ToyHeap.Game.StandardAssetsNew;
using ToyHeap.Game.Ui;

namespace ToyHeap.Game.Tests.Home;

/// <summary>The lucky wheel on the real home: the prize drawn by weight, the wheel stopping on it, and the day's free spins and spins paid by a watched test ad.</summary>
public sealed class LuckyDrawTests : HomeTest
{
    private static LuckyDrawRewardList Rewards => Assets.Get(HomeAssets.LuckyDrawRewards);

    [Fact]
    public void Ten_thousand_seeded_draws_follow_the_weights_of_the_prizes()
    {
        var rewards = Rewards;
        int total = rewards.rewardList.Sum(r => r.weight);
        var counts = new int[rewards.rewardList.Length];

        for (int i = 0; i < 10_000; i++) counts[rewards.PickRandomRewardIndexBaseOnTheirWeight()]++;

        // The share of a prize in 10,000 draws has a standard deviation of at most 0.5 / 100 =
        // 0.005, so the tolerance of 0.015 is at least three deviations wide.
        for (int i = 0; i < counts.Length; i++)
            Assert.InRange(counts[i] / 10_000.0, rewards.rewardList[i].weight / (double)total - 0.015, rewards.rewardList[i].weight / (double)total + 0.015);
    }

    /// <summary>
    /// Weights 1, 0, 3, 0 may give only the indexes 0 and 2. When all weights are zero the pick
    /// falls back to index 0 and does not throw.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 0, 3, 0 }, new[] { 0, 2 })]
    [InlineData(new[] { 0, 0, 0 }, new[] { 0 })]
    [InlineData(new[] { 0, 5 }, new[] { 1 })]
    public void A_prize_of_weight_zero_never_comes_unless_every_weight_is_zero(int[] weights, int[] drawn)
    {
        var list = new LuckyDrawRewardList { rewardList = [.. weights.Select(w => new LuckyDrawRewardList.Reward { useCoin = true, weight = w })] };

        // With 400 draws even the weight of 1 in 4 is practically certain to appear. Order makes
        // the sequence comparable with the ascending expected indexes.
        var seen = Enumerable.Range(0, 400).Select(_ => list.PickRandomRewardIndexBaseOnTheirWeight()).Distinct().Order();

        Assert.Equal(drawn, seen);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void The_wheel_always_turns_forwards_and_stops_with_the_drawn_prize_under_the_pointer(int prize)
    {
        // The weights are changed before the home loads and read again after the spin, so the same
        // list has to last through the scene change.
        Assets.KeepAlive(Rewards);
        // A single weight of 1 among zeros makes the draw certain, so each data row can name the
        // prize it expects.
        for (int i = 0; i < Rewards.rewardList.Length; i++) Rewards.rewardList[i].weight = i == prize ? 1 : 0;
        var before = Assets.Get(PlayerDataAssets.UserCoinInventory).GetUserCoin();
        StartHome(reached: 1);
        OpenWheel();
        var popup = Objects.FindFirst<LuckyDrawPopup>()!;
        var wheel = popup.luckyBoardRootItem!;

        Ui.Tap(Ui.PageButton("Lucky Draw Page", "SPIN"));
        // Tap has already stepped two frames, so the turning is measured from here and leaves out
        // what the wheel did in them.
        float last = Degrees(wheel), turned = 0f;
        // Frames of a 60 Hz display, which do not divide the spin's phases evenly.
        for (int frame = 0; frame < 60 * 8 && !popup.receiveRewardPage!.ActiveSelf; frame++)
        {
            Host.StepFrames(1, 1f / 60f);
            // The difference is taken within one turn, so a step back of 2 degrees reads as 358
            // and fails the check below, while a step forwards past 360 stays small. This works as
            // long as the wheel turns less than half a turn in a frame.
            float step = Normal(Degrees(wheel) - last);
            Assert.True(step < 180f, $"the wheel turned back {360f - step:0.##} degrees in frame {frame}");
            turned += step;
            last = Degrees(wheel);
        }

        Assert.True(popup.receiveRewardPage!.ActiveSelf, "no prize was shown");
        Assert.Equal(prize, popup.LastPickedIndex);
        // Segment k sits 45 k degrees clockwise of the wheel's zero, so the wheel at +45 k brings it under the pointer.
        Assert.Equal(0f, Normal(Degrees(wheel) - 45f * prize + 180f) - 180f, 0.01f);
        var segment = wheel.GetChild(prize);
        // Checks the same stop against the segment's own rotation, so a wheel whose segments are
        // laid out in another order fails even if the 45-degree formula holds.
        Assert.Equal(0f, Normal(Degrees(wheel) + segment.LocalEulerAngles.Z + 180f) - 180f, 0.01f);
        Assert.True(turned > 6 * 360f, $"the wheel turned only {turned:0} degrees");
        var reward = Rewards.rewardList[prize];
        Assert.Equal($"+{(reward.useCoin ? reward.coinAmount : reward.boosterAmount)}", popup.receiveRewardDisplayItem!.rewardAmountText!.Value);
        // Coins are compared only for a coin prize; for a booster the amount shown is the check.
        if (reward.useCoin) Assert.Equal(before + reward.coinAmount, Ui.Coins);
    }

    [Fact]
    public void The_day_gives_one_free_spin_then_three_ad_spins_then_none_and_the_next_day_starts_again()
    {
        var ad = WatchedAds(TestAdViewer.WatchesToEnd);
        StartHome(reached: 1);
        OpenWheel();
        var popup = Objects.FindFirst<LuckyDrawPopup>()!;
        Assert.Equal((true, false, "SPIN (0/1)"), (popup.freeSpinButton!.SceneObject.ActiveSelf, popup.watchAdsToSpinButton!.SceneObject.ActiveSelf, popup.freeDrawRemainText!.Value));

        SpinAndCollect(popup, "SPIN");
        // The label is read before each spin, so the passes expect (0/3), (1/3) and (2/3), with
        // the ad button in the place of the free one.
        for (int watched = 0; watched < 3; watched++)
        {
            Assert.Equal((false, true, true, $"({watched}/3)"), (popup.freeSpinButton.SceneObject.ActiveSelf,
                popup.watchAdsToSpinButton.SceneObject.ActiveSelf, popup.watchAdsToSpinButton.Interactable, popup.freeAdsRemainText!.Value));
            SpinAndCollect(popup, "Ad spin");
        }
        Assert.Equal((false, "(3/3)"), (popup.watchAdsToSpinButton.Interactable, popup.freeAdsRemainText!.Value));
        // Three shows for four spins: the free spin asked for no ad.
        Assert.Equal(3, ad.ShowsRequested);

        // The popup is closed and opened again after the day has moved on, so the labels are
        // checked as a player returning the next day finds them.
        Clock.Advance(TimeSpan.FromDays(1));
        Ui.Tap(Ui.PageButton("Lucky Draw Page", "Close"));
        Step(64);
        OpenWheel();
        Assert.Equal((true, false, "SPIN (0/1)"), (popup.freeSpinButton.SceneObject.ActiveSelf, popup.watchAdsToSpinButton.SceneObject.ActiveSelf, popup.freeDrawRemainText.Value));
    }

    [Theory]
    [InlineData(TestAdViewer.ClosesEarly, false, "Watch to the end to spin")]
    [InlineData(TestAdViewer.WatchesToEnd, true, "No ad right now, try again soon")]
    public void An_ad_spin_turns_the_wheel_only_for_an_ad_watched_to_its_end(TestAdViewer viewer, bool noFill, string notice)
    {
        var ad = WatchedAds(viewer);
        // Both networks have to be empty, or the second could serve the ad that the first lacks.
        if (noFill)
            foreach (var network in (ReadOnlySpan<TestAdNetwork>)[TestAds.Current.Admob, TestAds.Current.SecondNetwork])
                network.Script(AdFormat.Rewarded).Load = TestAdLoad.NoFill;
        StartHome(reached: 1);
        OpenWheel();
        var popup = Objects.FindFirst<LuckyDrawPopup>()!;
        // The free spin has to be used up first, because the ad button is offered only after it.
        // The coins and boosters are read after its prize is paid.
        SpinAndCollect(popup, "SPIN");
        int coins = Ui.Coins, boosters = Ui.Boosters;

        Ui.Tap(Ui.PageButton("Lucky Draw Page", "Ad spin"));
        var said = Objects.FindAll<Text>(includeInactive: true).Single(t => t.Name == "Ad Notice");
        Assert.True(Host.StepUntil(() => said.IsActiveAndEnabled, 64 * 2), "the popup never said why the wheel did not turn");
        Assert.Equal(notice, said.Value);
        // Gives a wheel that turned in spite of the notice time to show itself before the checks
        // that nothing was paid or counted.
        Step(64 * 6);

        var draw = Assets.Get(PlayerDataAssets.UserLuckyDrawInventory);
        Assert.Equal((0, false), (draw.GetAdsWatchedCount(), popup.receiveRewardPage!.ActiveSelf));
        Assert.Equal((coins, boosters, "(0/3)"), (Ui.Coins, Ui.Boosters, popup.freeAdsRemainText!.Value));
        Assert.True(popup.watchAdsToSpinButton!.Interactable, "a spin the player did not get used up the allowance");
        Assert.Equal(noFill ? 0 : 1, ad.ShowsRequested);
    }

    /// <summary>
    /// The rows fit an even slow-down from the steady speed to a stop. In the first, 3 turns in 1.5
    /// s are 2 turns a second, which over 4 s cover 2 * 4 / 2 = 4 turns: 4 are allowed and it
    /// passes, while the third row allows 3 and fails. The second needs 1 * 3 / 2 = 1.5 turns of
    /// its 2. A steady phase of no length gives no speed and is refused.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 3, 4, 4f, false)]
    [InlineData(2f, 2, 2, 3f, false)]
    [InlineData(1.5f, 3, 3, 4f, true)]
    [InlineData(0f, 3, 4, 4f, true)]
    public void A_slow_down_that_would_turn_the_wheel_back_is_a_configuration_error(float constant, int turns, int moreTurns, float slowDown, bool failed)
    {
        var spin = new LuckyDrawPopup.SpinConfig
        {
            duration = constant, circleToRotateBeforeSlowingDown = turns, circleToRoateMoreBeforeStop = moreTurns, slowDownToResultDuration = slowDown,
        };
        LuckyDrawPopup? built = null;
        LoadScene(() =>
        {
            var pages = UIKit.Canvas("Canvas", 0).SceneObject.AddComponent<UIPageController>();
            built = WheelPopup.Build(pages).SceneObject.GetComponent<LuckyDrawPopup>();
            // Set while the scene is being built, so the popup judges this config and not its
            // default one.
            built!.spinConfig = spin;
        });

        Assert.Equal(failed, built!.isFailedConfig);
    }

    /// <summary>
    /// The two rows leave the home at different moments of the spin, 30 and 192 frames after the
    /// tap has been handled.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(64 * 3)]
    public void Leaving_home_in_the_middle_of_a_spin_leaves_the_gone_page_untouched_and_logs_no_error(int frames)
    {
        StartHome(reached: 1);
        OpenWheel();
        var popup = Objects.FindFirst<LuckyDrawPopup>()!;
        using var log = new ErrorLog();
        Ui.Tap(Ui.PageButton("Lucky Draw Page", "SPIN"));
        Step(frames);

        LoadScene(() => { });
        // As many frames as a whole spin is given elsewhere, so a continuation still waiting on
        // the old page would have run by now.
        Step(64 * 8);

        Assert.Empty(log.Errors);
        Assert.False(popup.receiveRewardPage!.ActiveSelf, "the spin went on in the page that was gone");
        // The spin counts as used although its prize was never shown, so leaving the home does not
        // give it back.
        Assert.Equal(1, Assets.Get(PlayerDataAssets.UserLuckyDrawInventory).GetFreeDrawUsedCount());
    }

    // The rewarded ads of the first network, watched by this viewer for a short countdown.
    private static TestAdScript WatchedAds(TestAdViewer viewer)
    {
        var ad = TestAds.Current.Admob.Script(AdFormat.Rewarded);
        ad.Viewer = viewer;
        ad.CountdownSeconds = 0.25f;
        return ad;
    }

    [Fact]
    public void Every_prize_on_the_wheel_reads_upright_before_during_and_after_a_spin()
    {
        StartHome(reached: 1);
        OpenWheel();
        var popup = Objects.FindFirst<LuckyDrawPopup>()!;
        var wheel = popup.luckyBoardRootItem!;

        AssertUpright(wheel, "before the spin");
        Ui.Tap(Ui.PageButton("Lucky Draw Page", "SPIN"));
        for (int frame = 1; !popup.receiveRewardPage!.ActiveSelf; frame++)
        {
            // Keeps a spin that never ends from hanging the test run.
            Assert.True(frame < 64 * 8, "the spin never ended");
            Step();
            if (frame % 16 == 0) AssertUpright(wheel, $"{frame} frames into the spin");
        }
        AssertUpright(wheel, "after the spin");
    }

    private void AssertUpright(Transform wheel, string when)
    {
        var texts = DrawnTexts.Under(Host, wheel);
        // Without the count, a wheel that drew no amounts would pass the loop below unchecked.
        Assert.Equal(Rewards.rewardList.Length, texts.Count);
        foreach (var text in texts)
            Assert.True(MathF.Abs(text.Degrees) < 0.5f, $"{when}: the amount {text.Text.Value} is turned {text.Degrees:0.#} degrees");
    }

    /// <summary>
    /// Needs the wheel open and the named button ready for a tap. Returns with the prize collected
    /// and its page hidden, so spins can follow one another.
    /// </summary>
    private void SpinAndCollect(LuckyDrawPopup popup, string button)
    {
        Ui.Tap(Ui.PageButton("Lucky Draw Page", button));
        Assert.True(Host.StepUntil(() => popup.receiveRewardPage!.ActiveSelf, 64 * 8), "the spin never ended");
        Ui.Tap(Ui.PageButton("Lucky Draw Page", "Collect"));
        Assert.False(popup.receiveRewardPage!.ActiveSelf);
    }

    private void OpenWheel()
    {
        Ui.Tap(Ui.HomeButton("Wheel"));
        Assert.True(Ui.WaitForPage("Lucky Draw Page"), "the wheel never opened");
    }

    private static float Degrees(Transform wheel) => Normal(wheel.LocalEulerAngles.Z);

    /// <summary>
    /// The remainder keeps the sign of its input, so a turn is added and the remainder taken again:
    /// -30 becomes 330, and 390 becomes 30. The result is at least 0 and below 360.
    /// </summary>
    private static float Normal(float degrees) => (degrees % 360f + 360f) % 360f;
}
