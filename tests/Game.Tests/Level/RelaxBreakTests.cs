/*
 * Plays the first level with shortened break settings and checks when a relax break comes, in what
 * order its messages appear and what ends it. Once the level is ready, a watcher on the corner
 * label and a callback on the notice page both write into one list, which therefore holds the
 * order of events across the two. StartLevel sets the conditions before it enters the level, and
 * the tests then step past the decision time and read the list and the interstitial's show count.
 */
using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Levels;
using ToyHeap.Game.Script.Game;

namespace ToyHeap.Game.Tests.Level;

/// <summary>
/// Relax breaks in the real first level (60 s, 9 toys, 7 boxes), with short break settings: a decision 2 s after
/// the start, a 1 s corner countdown, half a second of "Take a break", a 1 s notice, then the interstitial.
/// </summary>
public sealed class RelaxBreakTests : GameHostTest
{
    private readonly List<string> _seen = new();
    private int _ready;

    public RelaxBreakTests()
    {
        GameContent.Install(Host);
        ShortRelaxBreaks.Install(interval: 2);
        var ready = Assets.Get(GameAssets.ReadyForUserToInputEvent);
        Assets.KeepAlive(ready);
        // The watchers are attached only when the level is ready, because the label and the page
        // are looked up among the loaded scene's objects.
        ready.Subscribe(() =>
        {
            _ready++;
            var corner = Objects.FindFirst<RelaxAdsCornerNotificationUI>()!.contentText!;
            corner.SceneObject.AddComponent<StringWatcher>().Watch(corner, _seen);
            PageDriver.Page("Relax Notice Page").OnShowStart.Add(() => _seen.Add("notice"));
        });
    }

    private static RelaxAdsConfig Config => Assets.Get(RelaxAdsAssets.Config);
    private static TestAdScript Interstitials => TestAds.Current.Admob.Script(AdFormat.Interstitial);

    /// <summary>
    /// Sets everything the break decision depends on first, then enters the level and waits for its
    /// start. The 60 s check at the end guards the theory's rows, whose 60 and 61 lie on either
    /// side of that length.
    /// </summary>
    private void StartLevel(int shortest, float toysToSkip, bool adReady, bool removeAds)
    {
        Config.shortLevelDurationToSkip = shortest;
        Config.remainToyCountToSkipAds = toysToSkip;
        // Both networks are set to NoFill, so neither can supply an interstitial.
        if (!adReady)
            foreach (var network in (ReadOnlySpan<TestAdNetwork>)[TestAds.Current.Admob, TestAds.Current.SecondNetwork])
                network.Script(AdFormat.Interstitial).Load = TestAdLoad.NoFill;
        if (removeAds) Assets.Get(PlayerDataAssets.UserRemoveAdsInventory).In_PurchasedAdsSuccess();
        Assert.True(SteadyLevelPlay.EnterLevel(Host, 0, Frame), "the level never loaded");
        Assert.True(Host.StepUntil(() => _ready == 1, 64 * 12), "the level never started");
        Assert.Equal(60, Assets.Get(LevelAssets.LevelTime).Value);
    }

    /// <summary>
    /// The toy limits straddle 9 + 7 = 16: at 16 no break begins, at 15 one does.
    /// </summary>
    public static TheoryData<int, float, bool, bool, bool> Breaks => new()
    {
        // shortest level that breaks, remaining toys (ground + 7 boxes) at or below which none begins, ad ready, ads removed, a break
        { 61, 10f, true, false, false },
        { 60, 10f, true, false, true },
        { 60, 16f, true, false, false },
        { 60, 15f, true, false, true },
        { 60, 10f, false, false, false },
        { 60, 10f, true, true, false },
    };

    [Theory]
    [MemberData(nameof(Breaks))]
    public void A_break_comes_only_in_a_long_enough_level_with_toys_left_an_ad_ready_and_ads_not_removed(
        int shortest, float toysToSkip, bool adReady, bool removeAds, bool breaks)
    {
        StartLevel(shortest, toysToSkip, adReady, removeAds);
        var remain = Assets.Get(GameAssets.RemainTimeInSecond);
        // Shows are compared with this count, so requests made earlier do not matter.
        int shownBefore = Interstitials.ShowsRequested;

        // Eight steps beyond the 2 s decision, at 64 steps to the second: the first countdown text
        // is in the list by then if a break began.
        Step(64 * 2 + 8);
        Assert.Equal(breaks, _seen.Count > 0);
        if (!breaks)
        {
            Step(64 * 4);
            Assert.Empty(_seen);
            Assert.Equal(shownBefore, Interstitials.ShowsRequested);
            return;
        }
        Assert.Equal("Ad will appear in 1s", _seen[0]);
        Assert.True(Host.StepUntil(() => _seen.Contains("notice"), 64 * 2), "no notice");
        Assert.Equal(["Ad will appear in 1s", "Ad will appear in 0s", "Take a break", "notice"], _seen);
        // The notice pauses the clock while it covers the level.
        Step(16);
        int stood = remain.Value;
        // With the 16 steps before it this makes 56, which stays within the notice's 1 s of about
        // 64 steps.
        Step(40);
        Assert.Equal(stood, remain.Value);
        Assert.True(Host.StepUntil(() => TestAds.Current.FullScreen != null, 64), "no interstitial after the notice");
        Assert.Equal(shownBefore + 1, Interstitials.ShowsRequested);
        Assert.False(PageDriver.TakesInput(PageDriver.Page("Relax Notice Page")));
    }

    [Fact]
    public void A_win_during_the_corner_countdown_ends_the_break_so_no_notice_covers_the_win_pages()
    {
        StartLevel(60, 10f, adReady: true, removeAds: false);
        int shownBefore = Interstitials.ShowsRequested;
        Step(64 * 2 + 4);
        Assert.Equal(["Ad will appear in 1s", "Ad will appear in 0s"], _seen);

        // Raises the win directly instead of clearing the pile, so it falls inside the countdown.
        Host.Invoke(Assets.Get(GameAssets.GameWinEvent).Raise);
        Step(64 * 4);

        Assert.DoesNotContain("notice", _seen);
        Assert.Equal(shownBefore, Interstitials.ShowsRequested);
        Assert.False(Objects.FindFirst<RelaxAdsController>()!.IsInBreak);
        var corner = Objects.FindFirst<RelaxAdsCornerNotificationUI>()!;
        Assert.Equal(0f, CanvasGroup.CombinedAlpha(corner.SceneObject), 2);
    }

    /// <summary>Writes down each new text a label shows.</summary>
    private sealed class StringWatcher : Component
    {
        private Text? _text;
        private List<string>? _seen;
        private string? _last;

        /// <summary>
        /// Takes the current text as already seen, so only later changes are listed.
        /// </summary>
        public void Watch(Text text, List<string> seen) => (_text, _seen, _last) = (text, seen, text.Value);

        protected override void LateUpdate()
        {
            // Does nothing until Watch has been called. The text is compared once per call, so of
            // two changes between calls only the later is listed.
            if (_text == null || _text.Value == _last) return;
            _last = _text.Value;
            _seen!.Add(_last);
        }
    }
}
