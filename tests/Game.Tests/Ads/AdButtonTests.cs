/*
 * Checks that ad buttons report exactly one outcome for each ad and stop listening afterwards.
 * BuildButton wires a rewarded button to the mediator's events, and StartNetwork makes ads
 * available; a test that skips it sees the not-ready path. Presses go through Host.Invoke and
 * StepSeconds moves time on. Events then holds the mediator's outcomes and the button's own in
 * order, so a leftover listener shows up as an extra entry.
 */
using ToyHeap.Engine;
using ToyHeap.Game.Script.Ads;

namespace ToyHeap.Game.Tests.Ads;

/// <summary>The ad buttons of pages over the first network: one outcome per ad, nothing left listening.</summary>
public sealed class AdButtonTests : AdsTest
{
    private readonly RemoveAdsSwitch _removeAds = new();
    private WatchRewardAdsButton _button = null!;

    /// <summary>
    /// The button listens to the mediator's own event objects, so a test can raise one directly and
    /// see whether the button still reacts.
    /// </summary>
    private void BuildButton()
    {
        LoadScene(() =>
        {
            _button = new SceneObject("Watch Ad").AddComponent<WatchRewardAdsButton>();
            _button.adsMediator = Mediator;
            _button.rewardAdsFinishEvent = Mediator.rewardAdsSuccessEvent;
            _button.rewardAdsFailedEvent = Mediator.rewardAdsFailedEvent;
            _button.adsNotReadyEvent.Add(() => Note("button: not ready"));
            _button.adsFailedEvent.Add(() => Note("button: failed"));
            _button.adsSuccessEvent.Add(() => Note("button: success"));
        });
    }

    /// <summary>
    /// The viewer is scripted before Init so that it is in place for the first ad. The half second
    /// lets the network start and load before a press.
    /// </summary>
    private void StartNetwork()
    {
        Ads.Admob.Script(AdFormat.Rewarded).Viewer = TestAdViewer.WatchesToEnd;
        Admob.Init();
        StepSeconds(0.5f);
    }

    [Fact]
    public void A_press_with_no_ad_anywhere_is_not_ready_at_once_and_leaves_nothing_listening()
    {
        BuildButton();
        Host.Invoke(_button.In_OnPressButton);
        Assert.Equal(["button: not ready"], Events);
        // The failed press still asks the second network for one load.
        Assert.Equal(1, Ads.SecondNetwork.Script(AdFormat.Rewarded).LoadsRequested);

        // A success that belongs to no press of this button: the mediator's outcome is noted, but
        // "button: success" must not follow.
        Host.Invoke(Mediator.rewardAdsSuccessEvent!.Raise);
        Assert.Equal(["button: not ready", "reward earned"], Events);
    }

    [Fact]
    public void Presses_while_an_ad_is_on_pay_once()
    {
        BuildButton();
        StartNetwork();
        Host.Invoke(_button.In_OnPressButton);
        // Pressed again before time moves on, while the first ad is still showing. It must neither
        // request a second show nor add a second listener, which would report success twice.
        Host.Invoke(_button.In_OnPressButton);
        StepSeconds(6f);
        Assert.Equal(["reward earned", "button: success"], Events);
        Assert.Equal(1, Ads.Admob.Script(AdFormat.Rewarded).ShowsRequested);
        Assert.Empty(OffMainThread);
    }

    [Fact]
    public void A_button_destroyed_while_it_waits_hears_nothing_more()
    {
        BuildButton();
        StartNetwork();
        Host.Invoke(_button.In_OnPressButton);
        // The ad keeps running without its button, so the reward is still noted while the
        // destroyed button stays silent.
        Objects.Destroy(_button.SceneObject);
        StepSeconds(6f);
        Assert.Equal(["reward earned"], Events);
    }

    [Fact]
    public void The_interstitial_button_shows_unless_ads_are_removed_and_reports_one_close_however_often_pressed()
    {
        Button button = null!;
        LoadScene(() =>
        {
            var obj = SceneObject.Create<RectTransform>("Interstitial Button");
            button = obj.AddComponent<Button>();
            var ads = obj.AddComponent<InterstitialAdsButton>();
            ads.userRemoveAdsInventory = _removeAds;
            ads.adsMediator = Mediator;
            ads.interstitialAdsClosedEvent = Mediator.interstitialAdsCloseEvent;
            ads.mainButton = button;
            ads.adsClosedHandler.Add(() => Note("button: closed"));
            ads.adsNotReadyHandler.Add(() => Note("button: not ready"));
        });
        _removeAds.Removed = true;
        // With ads removed the press ends without any outcome, not even "not ready".
        Host.Invoke(button.onClick.Invoke);
        Assert.Empty(Events);

        _removeAds.Removed = false;
        // No network has started yet, so this press reports not ready. A listener left behind by
        // it would double the "closed" entry below.
        Host.Invoke(button.onClick.Invoke);
        Assert.Equal(["button: not ready"], Events);
        StartNetwork();
        Host.Invoke(button.onClick.Invoke);
        Host.Invoke(button.onClick.Invoke);
        // The close is raised by hand, once for two presses, so a single "button: closed" shows
        // that the second press added no listener.
        Host.Invoke(Mediator.interstitialAdsCloseEvent!.Raise);
        Assert.Equal(["button: not ready", "interstitial closed", "button: closed"], Events);
    }
}
