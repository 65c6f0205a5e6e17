/*
 * Follows the pages that come after a won level and the numbers they change: stars paid, unlock
 * progress, reached level. StartLevel enters a level and waits for the ready event, whose handler
 * hooks the pages so that their names are logged in opening order. A test then wins by play or by
 * raising the win event, taps its way through, and compares the log with the expected pages. Time
 * is counted in frames, 64 to the second, so a wait of 64 * 4 allows four seconds.
 */
using ToyHeap.Engine;
using ToyHeap.Game.Components;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Levels;
using ToyHeap.Game.Scenes.Level.Pages;
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.Script.Inventory;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.Level;

/// <summary>The real game after a won level: firework, star claim, toy-unlock progress, new toys, the piggy bank, then the level-clear page one level on.</summary>
public sealed class WinChainTests : GameHostTest
{
    private const int StartFrames = 64 * 12;
    private readonly FakePointer _pointer;
    private readonly PageDriver _pages;
    /// <summary>
    /// Names of the pages in the order they began to show, repeats included, so comparing the whole
    /// list also catches a page that opened twice or should not have opened.
    /// </summary>
    private readonly List<string> _opened = new();
    private int _ready, _wins;
    private long _winFrame;

    public WinChainTests()
    {
        GameContent.Install(Host);
        _pointer = new FakePointer(Host, Frame);
        _pages = new PageDriver(Host, _pointer);
        // The rewarded ad runs for one second and is watched through, so a tap on the ad button
        // ends in a payment well within the four seconds the test waits.
        var rewarded = TestAds.Current.Admob.Script(AdFormat.Rewarded);
        rewarded.Viewer = TestAdViewer.WatchesToEnd;
        rewarded.CountdownSeconds = 1f;
        Listen(GameAssets.ReadyForUserToInputEvent, () =>
        {
            _ready++;
            // The hooks sit on the page objects of the loaded scene, so they are added again at
            // each ready event. A page shown before that event is not logged.
            foreach (var page in Objects.FindAll<UIPage>()) page.OnShowStart.Add(() => _opened.Add(page.Name));
        });
        Listen(GameAssets.GameWinEvent, () => (_wins, _winFrame) = (_wins + 1, Clock.FrameCount));
    }

    private static UserStarInventory Stars => Assets.Get(PlayerDataAssets.UserStarInventory);
    private static UserStarChestInventory Chest => Assets.Get(PlayerDataAssets.UserStarChestInventory);
    private static IntegerVariable Collected => Assets.Get(ComboAssets.LevelStarCollected);
    /// <summary>
    /// Counts passed levels: 0 while the first level is played and 1 after its win pages are
    /// through.
    /// </summary>
    private static IntegerVariable Reached => Assets.Get(LevelAssets.UserCurrentLevel);
    private static ClaimRewardPage Claim => Objects.FindFirst<ClaimRewardPage>()!;

    /// <summary>
    /// Waits for a ready count of exactly 1, so it can serve only once per test; a second start has
    /// to wait for 2 itself.
    /// </summary>
    private void StartLevel(int reached)
    {
        Assert.True(SteadyLevelPlay.EnterLevel(Host, reached, Frame), "the level never loaded");
        Assert.True(Host.StepUntil(() => _ready == 1, StartFrames), "the level never started");
    }

    // adFactor 0: the plain claim; else the rewarded ad, watched while the pointer stands on that factor.
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    public void A_won_first_level_pays_its_stars_once_then_shows_the_progress_and_ends_on_the_level_clear_page(int adFactor)
    {
        StartLevel(0);
        // Both totals are noted before play, since the test checks what the win adds and not the
        // absolute sums.
        int balance = Stars.GetUserStars(), pending = Chest.GetStarUserHasEarnMoreInLevels();
        int toys = SteadyLevelPlay.Ground.Count;
        new PilePlayer(Host, _pointer, seed: 1).TapUntilClear(toys + 3);
        Assert.True(Host.StepUntil(() => _wins == 1, 128), "level 1 was not won");
        Assert.True(Objects.FindFirst<FireworkShow>()!.IsActiveAndEnabled);
        Step(64);
        Assert.True(Objects.FindAll<FireworkBurst>().Count(shell => shell.IsActiveAndEnabled) > 0, "no firework shell in the sky");

        Assert.True(_pages.WaitUntilOpen("Claim Reward Page", 64 * 10), "Claim Reward Page never opened");
        // The claim page must take input no earlier than the firework's full length after the win,
        // and at most one second later.
        Assert.InRange(Clock.FrameCount - _winFrame, (long)(WinPages.FireworkSeconds * 64), (long)(WinPages.FireworkSeconds * 64) + 64);
        int collected = Collected.Value;
        Assert.True(collected > 0, "the level's merges collected no stars");
        Assert.Equal($"+{collected}", Objects.FindAll<Text>().Single(t => t.Name == "Label" && t.Value.StartsWith('+') && IsUnder(t.Transform, Claim.Transform)).Value);
        // Reaching the claim page does not yet count the level; that happens after the piggy bank
        // page has opened.
        Assert.Equal(0, Reached.Value);

        if (adFactor == 0)
        {
            _pages.Tap("Claim Button");
        }
        else
        {
            // The factor changes as the pointer sweeps, so the test steps until it stands on the
            // wanted one and taps in that same frame.
            Assert.True(Host.StepUntil(() => Claim.CurrentMultiplyFactor == adFactor, 64 * 4), $"the pointer never reached x{adFactor}");
            _pages.Tap("Claim With Ad Button");
            Assert.True(Host.StepUntil(() => Claim.HasPaid, 64 * 4), "the rewarded ad never paid");
            Assert.Equal($"x{adFactor}", Claim.multiplyNumberText!.Value);
        }
        // Factor 0 is the plain claim and pays once: with 4 stars collected, 0 pays 4 and 3 pays
        // 12.
        int paid = Math.Max(1, adFactor) * collected;
        Step();
        Assert.Equal(balance + paid, Stars.GetUserStars());
        // The same amount goes to the star chest's pending count, so a change to the payout has to
        // keep both in step.
        Assert.Equal(pending + paid, Chest.GetStarUserHasEarnMoreInLevels());
        Assert.Equal(0, Collected.Value);

        // Whatever else arrives for this opening pays nothing more.
        Host.Invoke(Claim.In_OnClaimStarWithoutAds);
        Host.Invoke(Claim.In_OnWatchAdsSuccess);
        Assert.Equal(balance + paid, Stars.GetUserStars());

        // The piggy bank counts the level's coins in and moves on by itself before the level counts as passed.
        Assert.True(Host.StepUntil(() => Reached.Value == 1, 64 * 8), "the progress and piggy-bank pages never led on");
        Assert.True(_pages.WaitUntilOpen("Level Clear Page", 64 * 4), "the chain never ended on the level-clear page");
        Assert.Equal(["Claim Reward Page", "Toy Unlock Progress Page", "Piggy Bank Level Page", "Level Clear Page"], _opened);
        // One level passed out of a group of ten.
        Assert.Equal("10%", Objects.FindFirst<ToyUnlockProgressPage>()!.percentText!.Value);
        Assert.Equal(1, Reached.Value);
        Assert.Equal(0, Collected.Value);
    }

    [Fact]
    public void With_no_ad_to_show_the_ad_button_says_so_the_pointer_sweeps_on_and_the_plain_claim_still_pays()
    {
        // Both networks must come up empty, because an ad from either one could serve the button.
        foreach (var network in (ReadOnlySpan<TestAdNetwork>)[TestAds.Current.Admob, TestAds.Current.SecondNetwork])
            network.Script(AdFormat.Rewarded).Load = TestAdLoad.NoFill;
        StartLevel(0);
        Collected.Value = 4;
        Host.Invoke(Assets.Get(GameAssets.GameWinEvent).Raise);
        Assert.True(_pages.WaitUntilOpen("Claim Reward Page", 64 * 10), "Claim Reward Page never opened");
        int balance = Stars.GetUserStars();

        _pages.Tap("Claim With Ad Button");
        Assert.True(Objects.FindAll<Text>().Single(t => t.Name == "Ad Not Ready").IsActiveAndEnabled);
        // The pointer's place is read after the failed ad tap; a different place eight frames
        // later shows that the sweep was not left stopped.
        float x = Claim.pointerTrans!.LocalPosition.X;
        Step(8);
        Assert.NotEqual(x, Claim.pointerTrans.LocalPosition.X);
        Assert.False(Claim.HasPaid);

        _pages.Tap("Claim Button");
        // The failed ad attempt has not used up the claim, so the four stars set above are paid
        // once at the plain rate.
        Assert.Equal(balance + 4, Stars.GetUserStars());
    }

    [Fact]
    public void Stars_collected_in_a_level_that_was_lost_are_not_paid_by_the_next_one()
    {
        // The retry's scene change may show an interstitial; this player watches it to its end.
        TestAds.Current.Admob.Script(AdFormat.Interstitial).Viewer = TestAdViewer.WatchesToEnd;
        TestAds.Current.Admob.Script(AdFormat.Interstitial).CountdownSeconds = 0.5f;
        StartLevel(0);
        // Three taps are enough for a merge here, and the fixed seed keeps the choice of toys the
        // same from run to run.
        new PilePlayer(Host, _pointer, seed: 1).TapUntilClear(3);
        Assert.True(Host.StepUntil(() => Collected.Value > 0, 64 * 2), "the merge collected no stars");

        // Lost, then played again: the time-up page closed, and Retry on the level-failed page.
        Host.Invoke(Assets.Get(GameAssets.TimeUpEvent).Raise);
        TapOnPage("Time Up Page", "Close");
        TapOnPage("Level Failed Page", "Retry");
        // The counter runs on across the reload, so the retried level is ready at 2. Only then is
        // the star count read, as the old level's stars would still be there before.
        Assert.True(Host.StepUntil(() => _ready == 2, StartFrames), "the level never started again");

        Assert.Equal(0, Collected.Value);
    }

    /// <summary>
    /// The opening percentage is the last digit of the reached level times ten: 8 opens at 80% and
    /// fills to 90%, while 10 begins a new group at 0%. Levels 9 and 29 complete a group and so add
    /// the new-toy page.
    /// </summary>
    public static TheoryData<int, string, string, string[]> Progress => new()
    {
        // reached level, percent when the page opens, when it has filled, the pages in order (the piggy bank last)
        { 0, "0%", "10%", ["Claim Reward Page", "Toy Unlock Progress Page", "Piggy Bank Level Page"] },
        { 8, "80%", "90%", ["Claim Reward Page", "Toy Unlock Progress Page", "Piggy Bank Level Page"] },
        { 9, "90%", "100%", ["Claim Reward Page", "Toy Unlock Progress Page", "New Toy Page", "Piggy Bank Level Page"] },
        { 10, "0%", "10%", ["Claim Reward Page", "Toy Unlock Progress Page", "Piggy Bank Level Page"] },
        { 29, "90%", "100%", ["Claim Reward Page", "Toy Unlock Progress Page", "New Toy Page", "Piggy Bank Level Page"] },
        // Every group is unlocked: the claim leads straight on.
        { 30, "", "", ["Claim Reward Page", "Piggy Bank Level Page"] },
    };

    [Theory]
    [MemberData(nameof(Progress))]
    public void The_progress_page_fills_one_level_and_only_a_completed_group_shows_its_new_toys(int reached, string before, string after, string[] pages)
    {
        StartLevel(reached);
        Host.Invoke(Assets.Get(GameAssets.GameWinEvent).Raise);
        Assert.True(_pages.WaitUntilOpen("Claim Reward Page", 64 * 10), "Claim Reward Page never opened");
        _pages.Tap("Claim Button");

        var progress = Objects.FindFirst<ToyUnlockProgressPage>()!;
        // An empty percentage marks the row with nothing left to unlock. The page list at the end
        // then proves that no progress page came up.
        if (before != "")
        {
            Assert.True(Host.StepUntil(() => _opened.Contains("Toy Unlock Progress Page"), 64), "no progress page");
            // One frame after the page begins to show, the text must hold the old percentage;
            // waiting longer would let the bar start to fill.
            Step();
            Assert.Equal(before, progress.percentText!.Value);
            Assert.True(Host.StepUntil(() => progress.percentText.Value == after, 64 * 3), $"the bar never reached {after}");
            // Reached 8 gives (8 + 1) / 10 = 0.9, and 10 gives (0 + 1) / 10 = 0.1. The image is
            // checked as well as the text, as the two are separate values.
            Assert.Equal(after == "100%" ? 1f : (reached % 10 + 1) / 10f, progress.progressFillImage!.FillAmount, 3);
        }
        if (pages.Contains("New Toy Page"))
        {
            Assert.True(_pages.WaitUntilOpen("New Toy Page", 64 * 4), "New Toy Page never opened");
            // The button stays inactive while the toys come up, so the page taking input does not
            // mean that it can be tapped yet.
            Assert.True(Host.StepUntil(() => PageDriver.Button("OK Button").SceneObject.ActiveSelf, 64 * 3), "no OK button");
            // The level is still not counted on the new-toy page; that waits until OK has led on.
            Assert.Equal(reached, Reached.Value);
            _pages.Tap("OK Button");
        }
        Assert.True(Host.StepUntil(() => Reached.Value == reached + 1, 64 * 8), "the pages never counted the level passed");
        Assert.True(_pages.WaitUntilOpen("Level Clear Page", 64 * 4), "the chain never ended on the level-clear page");
        Assert.Equal([.. pages, "Level Clear Page"], _opened);
    }

    [Fact]
    public void A_completed_group_shows_its_own_toys_spinning_on_the_grid_and_OK_appears_when_they_are_up()
    {
        StartLevel(9);
        // Level 9 is the last of its group. The group is fetched before the win, while it is still
        // the one to be unlocked.
        var group = Assets.Get(LevelAssets.ToyStorage).GetCurrentGroupToUnlock()!;
        Host.Invoke(Assets.Get(GameAssets.GameWinEvent).Raise);
        Assert.True(_pages.WaitUntilOpen("Claim Reward Page", 64 * 10), "Claim Reward Page never opened");
        _pages.Tap("Claim Button");
        Assert.True(Host.StepUntil(() => PageDriver.TakesInput(PageDriver.Page("New Toy Page")), 64 * 6), "no new-toy page");

        var page = Objects.FindFirst<NewToyPage>()!;
        var ok = PageDriver.Button("OK Button").SceneObject;
        Assert.True(Host.StepUntil(() => page.ShowCaseToys.Count == 3, 64), "no showcase");
        // Checked as soon as the three toys exist, when the button must still be hidden.
        Assert.False(ok.ActiveSelf);
        // Copies the list, because the page empties its own on OK and the same toys are needed
        // afterwards to see that they are gone.
        var toys = page.ShowCaseToys.ToList();
        // The showcase is matched to the group by mesh and in order, so a reordered showcase fails
        // too.
        Assert.Equal(group.showCaseToyList.Select(t => t!.mainRenderer!.Mesh), toys.Select(t => t.mainRenderer!.Mesh));
        Assert.All(toys, toy => Assert.Equal(WinPages.ShowcaseLayer, toy.SceneObject.Layer));
        Assert.All(toys, toy => Assert.Equal(toys[0].Transform.Position.Y, toy.Transform.Position.Y, 3));
        // Within a thousandth: rounding both to three places fails on float noise that straddles a rounding step.
        Assert.Equal(page.leftTopToyPos!.Position.X, toys[0].Transform.Position.X, 1e-3f);
        Assert.Equal(page.rightBottomToyPos!.Position.X, toys[2].Transform.Position.X, 1e-3f);
        // The outer toys stand at the X of the two corner markers, and the middle one must lie
        // between them.
        Assert.True(toys[0].Transform.Position.X < toys[1].Transform.Position.X && toys[1].Transform.Position.X < toys[2].Transform.Position.X);

        // ToList reads the rotations now. Left lazy, the query would run after the step and
        // compare the rotations with themselves.
        var turned = toys.Select(t => t.Transform.Rotation).ToList();
        Step(16);
        Assert.All(toys.Zip(turned), pair => Assert.NotEqual(pair.Second, pair.First.Transform.Rotation));
        Assert.True(Objects.FindAll<Camera>().Single(c => c.Name == "Showcase Camera").Enabled);
        Assert.True(Host.StepUntil(() => ok.ActiveSelf, 64 * 2), "OK never appeared");

        _pages.Tap("OK Button");
        // No frame is stepped here by the test itself: the tap on OK has to have cleared the
        // showcase by the time it returns.
        Assert.Empty(page.ShowCaseToys);
        Assert.All(toys, toy => Assert.False(toy.IsAlive()));
        Assert.True(_pages.WaitUntilOpen("Level Clear Page", 64 * 8), "the chain never ended on the level-clear page");
        Assert.Equal(10, Reached.Value);
    }

    /// <summary>
    /// Waits for the page before looking for its button, and looks only on that page, since names
    /// such as Close and Retry need not be unique.
    /// </summary>
    private void TapOnPage(string page, string button)
    {
        Assert.True(_pages.WaitUntilOpen(page, 64 * 4), $"{page} never opened");
        _pages.Tap(PageDriver.FindButton(page, button) ?? throw new InvalidOperationException($"no {button} button on {page}"));
    }

    /// <summary>
    /// The root counts as under itself, and the walk ends with false when it runs out of parents.
    /// </summary>
    private static bool IsUnder(Transform transform, Transform root)
    {
        for (var t = transform; t != null; t = t.Parent)
            if (t == root) return true;
        return false;
    }

    private static void Listen(AssetKey<GameEvent> key, Action heard)
    {
        var raised = Assets.Get(key);
        // The handler hangs on this one event object, so the object is kept alive through the
        // scene loads that follow the subscription.
        Assets.KeepAlive(raised);
        raised.Subscribe(heard);
    }
}
