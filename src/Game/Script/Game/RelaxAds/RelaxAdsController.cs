using ToyHeap.Engine;
using ToyHeap.Game.Script.Ads;
using ToyHeap.Game.Script.Utils;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Game;

/// <summary>
/// Interrupts a long level for relax breaks: every <see cref="RelaxAdsConfig.intervalToShowAds"/> unpaused seconds
/// a corner countdown, a full-screen notice, then an interstitial. Breaks run only in levels long enough, while
/// enough toys remain and an interstitial is ready, never with ads removed; they end with the level's result and start again when the player pays to go on.
/// </summary>
public class RelaxAdsController : ConfiguredComponent
{
    public IRemoveAdsInventory? userRemoveAdsInventory;
    public AdsMediator? adsMediator;
    public RelaxAdsConfig? config;
    public IntegerVariable? levelDurationVar;
    public ToyViewClassListVariable? activeToyListVar;
    public ToyViewClassListVariable? toyInBoxListVar;
    public GameEvent? readyForPlayerToStartInput;
    public GameEvent? gamePauseEvent;
    public GameEvent? gameUnPauseEvent;

    /// <summary>The level's results (win, time-up, full bar): a break never runs on over a result page.</summary>
    public GameEvent[] levelEndEvents = [];

    /// <summary>The paid continuations of a time-up or a full bar: the level goes on, and so do its breaks.</summary>
    public GameEvent[] levelContinueEvents = [];

    private bool _gamePaused;
    private bool _longLevel;
    private bool _subscribed;
    private readonly TaskTokenHelper _disableToken = new();
    private RelaxAdsCornerNotificationUI? _corner;
    private RelaxAdsFullScreenNotificationUI? _fullScreen;

    /// <summary>True while a break's notices are up, from the corner countdown to the interstitial request.</summary>
    public bool IsInBreak => _corner != null;

    protected override bool IsConfigFailed() => base.IsConfigFailed() || Array.Exists(levelEndEvents, e => e == null)
        || Array.Exists(levelContinueEvents, e => e == null);

    protected override void OnEnable()
    {
        if (isFailedConfig || userRemoveAdsInventory!.HasPurchased()) return;
        readyForPlayerToStartInput!.Subscribe(OnGameReadyForPlayer);
        gamePauseEvent!.Subscribe(OnGamePause);
        gameUnPauseEvent!.Subscribe(OnGameUnPause);
        foreach (var end in levelEndEvents) end.Subscribe(OnLevelEnd);
        foreach (var next in levelContinueEvents) next.Subscribe(OnLevelContinue);
        _subscribed = true;
    }

    protected override void OnDisable()
    {
        if (isFailedConfig) return;
        if (_subscribed)
        {
            readyForPlayerToStartInput!.Unsubscribe(OnGameReadyForPlayer);
            gamePauseEvent!.Unsubscribe(OnGamePause);
            gameUnPauseEvent!.Unsubscribe(OnGameUnPause);
            foreach (var end in levelEndEvents) end.Unsubscribe(OnLevelEnd);
            foreach (var next in levelContinueEvents) next.Unsubscribe(OnLevelContinue);
            _subscribed = false;
        }
        ClearRunningTasks();
    }

    public void ClearRunningTasks() => _disableToken.ClearRunningTasks();

    /// <summary>True when the registry exists and holds both notices.</summary>
    public bool IsEnoughDependencies() =>
        SimpleDI.HasInstance()
        && SimpleDI.Instance.Contains<RelaxAdsCornerNotificationUI>()
        && SimpleDI.Instance.Contains<RelaxAdsFullScreenNotificationUI>();

    private void OnGameReadyForPlayer()
    {
        _longLevel = levelDurationVar!.Value >= config!.shortLevelDurationToSkip;
        if (_longLevel) RunBreaksAsync(_disableToken.Token).Forget();
    }

    private void OnGamePause() => _gamePaused = true;

    private void OnGameUnPause() => _gamePaused = false;

    // The Part lets the loop run on over the result pages; the notices would then cover them.
    private void OnLevelEnd()
    {
        ClearRunningTasks();
        if (_corner.IsAlive()) _corner.Hide();
        if (_fullScreen.IsAlive()) _fullScreen.uiPage!.UI_ForceCloseSelf();
        ForgetNotices();
    }

    // The interval starts again from the continuation, as it does from the level's start.
    private void OnLevelContinue()
    {
        if (!_longLevel) return;
        ClearRunningTasks();
        RunBreaksAsync(_disableToken.Token).Forget();
    }

    private async Task RunBreaksAsync(CancellationToken token)
    {
        var durations = config!.notificationDuration;
        while (true)
        {
            int timer = config.intervalToShowAds;
            do
            {
                await GameTask.DelayMilliseconds(1000, token, owner: this);
                if (!_gamePaused) timer--;
            } while (timer > 0);

            if (!adsMediator!.IsInterstitialVideoAdsReady()) return;
            if (activeToyListVar!.Count + toyInBoxListVar!.Count <= config.remainToyCountToSkipAds) return;
            if (!IsEnoughDependencies()) return;
            // Ads bought during the level end its breaks too.
            if (userRemoveAdsInventory!.HasPurchased()) return;

            _corner = SimpleDI.Instance.Get<RelaxAdsCornerNotificationUI>();
            _fullScreen = SimpleDI.Instance.Get<RelaxAdsFullScreenNotificationUI>();
            _corner!.Show(durations.cornerCountDown);
            await GameTask.Delay(durations.cornerCountDown + durations.delayBeforeShowFullScreenNotification, token, owner: this);
            _corner.Hide();
            var page = _fullScreen!.uiPage!;
            page.UI_KeepSelfAndOpenPage(page);
            await GameTask.Delay(durations.fullScreen, token, owner: this);
            page.UI_CloseSelfOnly();
            adsMediator.ShowInterstitialVideoAds();
            ForgetNotices();
        }
    }

    private void ForgetNotices()
    {
        _corner = null;
        _fullScreen = null;
    }
}
