using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Script.Ads;

namespace ToyHeap.Game.Tests.Ads;

/// <summary>
/// Base of tests that drive the game's ad code over the stand-in networks: the mediator and both controllers
/// loaded, the mediator's result events journalled, and every journal entry and log line checked to come from
/// the main thread.
/// </summary>
public abstract class AdsTest : GameHostTest
{
    private readonly int _mainThread = Environment.CurrentManagedThreadId;
    private readonly List<string> _offMain = new();

    protected AdsTest() : this(TestOptions.Create())
    {
    }

    protected AdsTest(EngineOptions options) : base(options)
    {
        EngineLog.Written += OnLog;
        AdAssets.Declare();
        Mediator = Assets.Get(AdAssets.Mediator);
        Admob = Assets.Get(AdAssets.Admob);
        Second = Assets.Get(AdAssets.SecondNetwork);
        foreach (var asset in new Engine.DataAsset[] { Mediator, Admob, Second }) Assets.KeepAlive(asset);
        Mediator.rewardAdsSuccessEvent!.Subscribe(() => Note("reward earned"));
        Mediator.rewardAdsFailedEvent!.Subscribe(() => Note("reward failed"));
        Mediator.interstitialAdsCloseEvent!.Subscribe(() => Note("interstitial closed"));
    }

    protected AdsMediator Mediator { get; }
    protected AdmobController Admob { get; }
    protected SecondNetworkAdsController Second { get; }
    protected List<string> Events { get; } = new();
    protected List<string> Logs { get; } = new();
    protected static TestAds Ads => TestAds.Current;

    /// <summary>What ran on another thread than the test's: nothing, when the hand-overs work.</summary>
    protected IReadOnlyList<string> OffMainThread
    {
        get { lock (_offMain) return _offMain.ToList(); }
    }

    protected void Note(string what)
    {
        CheckThread(what);
        Events.Add(what);
    }

    protected void StepSeconds(float seconds) => Host.StepSeconds(seconds, Frame);

    public override void Dispose()
    {
        EngineLog.Written -= OnLog;
        base.Dispose();
    }

    private void OnLog(LogLevel level, string message)
    {
        CheckThread(message);
        lock (Logs) Logs.Add(message);
    }

    private void CheckThread(string what)
    {
        if (Environment.CurrentManagedThreadId != _mainThread)
            lock (_offMain) _offMain.Add(what);
    }
}
