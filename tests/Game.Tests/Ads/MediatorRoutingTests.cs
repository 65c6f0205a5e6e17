/*
 * Tests how the mediator picks a controller, using fake controllers whose readiness is fixed and
 * whose calls are written to one shared journal. Build turns a short text such as "A- B+" into
 * controllers and a declared mediator asset. The tests then query or show through the mediator and
 * compare the journal, in which order matters. Events travel the other way, from a controller's
 * result through the mediator to the subscribers. No time is stepped, since everything happens
 * inside the calls.
 */
using ToyHeap.Engine;
using ToyHeap.Game.Script.Ads;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.Ads;

/// <summary>A controller whose readiness the test sets, journalling the loads and shows it is told to do.</summary>
internal sealed class ScriptedAdsController(string name, List<string> journal) : BaseAdsController
{
    public bool Banner, Reward, Video;

    public override void Init() => journal.Add($"{name} init");
    public override bool IsBannerReady() => Banner;
    /// <summary>
    /// Banner, reward and video calls write the same text, so the journal tells which controller
    /// was called, not for which format.
    /// </summary>
    public override void LoadBanner() => journal.Add($"{name} loads");
    public override void ShowBanner() => journal.Add($"{name} shows");
    public override void HideBanner() => journal.Add($"{name} hides");
    public override bool IsRewardVideoReady() => Reward;
    public override void LoadRewardVideo() => journal.Add($"{name} loads");
    public override void ShowRewardVideo() => journal.Add($"{name} shows");
    public override bool IsVideoReady() => Video;
    public override void LoadVideo() => journal.Add($"{name} loads");
    public override void ShowVideo() => journal.Add($"{name} shows");

    /// <summary>
    /// Reports a result through the base controller's own method, which is the route by which the
    /// mediator hears it.
    /// </summary>
    public void Earned() => InvokeRewardFinishEvent();
    public void Failed() => InvokeRewardFailedEvent();
}

/// <summary>The mediator routes each request by readiness in list order and relays every controller's results.</summary>
public sealed class MediatorRoutingTests : GameHostTest
{
    private readonly List<string> _journal = new();
    /// <summary>
    /// Numbers the mediator assets, so each Build call declares a name of its own: Mediator1, then
    /// Mediator2.
    /// </summary>
    private int _assets;

    /// <summary>
    /// Sets only the flag of the format under test; the other two stay false, so a mediator that
    /// queried the wrong format would find nobody ready. An empty text gives an empty controller
    /// list, because empty entries are dropped before they are parsed.
    /// </summary>
    private (AdsMediator Mediator, ScriptedAdsController[] Controllers) Build(string readiness, AdFormat format)
    {
        // "+" ready, "-" not, one letter per controller in list order.
        var controllers = readiness.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(entry =>
        {
            // For the entry "A+", the name is "A" and the character at index 1 marks it ready.
            var controller = new ScriptedAdsController(entry[..1], _journal);
            bool ready = entry[1] == '+';
            if (format == AdFormat.Banner) controller.Banner = ready;
            else if (format == AdFormat.Rewarded) controller.Reward = ready;
            else controller.Video = ready;
            return controller;
        }).ToArray();
        string name = "Mediator" + ++_assets;
        Assets.Declare(name, () => new AdsMediator
        {
            adsControllerList = controllers,
            selectedAdsNetworkNameVar = new StringVariable(),
            rewardAdsSuccessEvent = new GameEvent(),
            rewardAdsFailedEvent = new GameEvent(),
            interstitialAdsCloseEvent = new GameEvent(),
        });
        var mediator = Assets.Get<AdsMediator>(name);
        Assets.KeepAlive(mediator);
        return (mediator, controllers);
    }

    // Controllers in list order, the format asked for, the query's answer, the loads the query caused, and what the show then did.
    [Theory]
    [InlineData("A+ B+", AdFormat.Rewarded, true, "", "A shows")]
    [InlineData("A- B+", AdFormat.Rewarded, true, "A loads", "A loads, B shows")]
    [InlineData("A- B-", AdFormat.Rewarded, false, "A loads, B loads", "A loads, B loads")]
    [InlineData("A+ B-", AdFormat.Interstitial, true, "", "A shows")]
    [InlineData("A- B+ C+", AdFormat.Interstitial, true, "A loads", "A loads, B shows")]
    [InlineData("A- B- C+", AdFormat.Interstitial, true, "A loads, B loads", "A loads, B loads, C shows")]
    [InlineData("A- B+", AdFormat.Banner, true, "A loads", "A loads, B shows")]
    [InlineData("A- B-", AdFormat.Banner, false, "A loads, B loads", "A loads, B loads")]
    [InlineData("", AdFormat.Rewarded, false, "", "")]
    public void A_show_goes_to_the_first_ready_controller_and_every_one_passed_over_is_told_to_load(
        string readiness, AdFormat format, bool ready, string queryLoads, string show)
    {
        var (mediator, _) = Build(readiness, format);
        // A query is not passive: each controller that is not ready is told to load before the
        // next is asked, and the search stops at the first ready one. For "A- B+ C+" that gives "A
        // loads", a true answer, and no call to C.
        bool answered = format switch
        {
            AdFormat.Banner => mediator.IsBannderReady(),
            AdFormat.Rewarded => mediator.IsRewardVideoAdsReady(),
            _ => mediator.IsInterstitialVideoAdsReady(),
        };
        Assert.Equal(ready, answered);
        Assert.Equal(queryLoads, string.Join(", ", _journal));
        // The show searches again from the start and repeats those loads, so the query's entries
        // must go first. For "A- B+" the show alone writes "A loads, B shows".
        _journal.Clear();

        if (format == AdFormat.Banner) mediator.ShowBanner();
        else if (format == AdFormat.Rewarded) mediator.ShowRewardVideoAds();
        else mediator.ShowInterstitialVideoAds();
        Assert.Equal(show, string.Join(", ", _journal));
    }

    [Fact]
    public void Results_of_any_controller_reach_the_shared_events_and_the_preload_asks_everyone_in_order()
    {
        var (mediator, controllers) = Build("A- B-", AdFormat.Rewarded);
        var heard = new List<string>();
        mediator.rewardAdsSuccessEvent!.Subscribe(() => heard.Add("success"));
        mediator.rewardAdsFailedEvent!.Subscribe(() => heard.Add("failed"));
        // The second controller reports first, and before Init is called, so the relay must
        // already be in place for every controller once the asset has been fetched.
        controllers[1].Earned();
        controllers[0].Failed();
        Assert.Equal(["success", "failed"], heard);

        mediator.Init();
        mediator.PreloadAllNeccessaryAds();
        mediator.HideBanner();
        // The preload asks one controller for all three formats before moving to the next, hence
        // three "A loads" and then three "B loads". Init and HideBanner reach both controllers
        // although neither is ready.
        Assert.Equal(["A init", "B init", "A loads", "A loads", "A loads", "B loads", "B loads", "B loads", "A hides", "B hides"], _journal);
    }

    [Fact]
    public void A_mediator_without_its_events_is_marked_failed_and_answers_nothing()
    {
        // The controller is ready on purpose: a working mediator would answer true and write "A
        // shows", so the false answer and the empty journal can come only from the failed
        // configuration.
        var controller = new ScriptedAdsController("A", _journal) { Reward = true };
        Assets.Declare("Broken", () => new AdsMediator { adsControllerList = [controller] });
        var mediator = Assets.Get<AdsMediator>("Broken");
        Assert.True(mediator.isFailedConfig);
        Assert.False(mediator.IsRewardVideoAdsReady());
        mediator.ShowRewardVideoAds();
        Assert.Empty(_journal);
    }
}
