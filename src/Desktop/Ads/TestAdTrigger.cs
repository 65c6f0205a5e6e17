using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Scenes;

namespace ToyHeap.Desktop.Ads;

/// <summary>
/// For screenshots of the test ads: with TOYHEAP_TEST_AD set to "interstitial" or "rewarded", the program asks the
/// game's mediator for that ad once a level has been playing for a moment. Not a player's feature.
/// </summary>
internal static class TestAdTrigger
{
    public const string Variable = "TOYHEAP_TEST_AD";

    private const float SecondsIntoLevel = 1.5f;

    public static void InstallFromEnvironment(EngineHost host)
    {
        string? wanted = Environment.GetEnvironmentVariable(Variable)?.Trim().ToLowerInvariant();
        if (string.IsNullOrEmpty(wanted)) return;
        if (wanted is not ("interstitial" or "rewarded"))
        {
            Console.Error.WriteLine($"ToyHeap: {Variable} must be \"interstitial\" or \"rewarded\", not \"{wanted}\"; no test ad is asked for");
            return;
        }
        bool done = false;
        float inLevel = 0f;
        host.AddPhaseHandler(FramePhase.AfterLateUpdate, () =>
        {
            if (done || SceneLoader.ActiveSceneName != SceneNames.Level) return;
            inLevel += Clock.UnscaledDeltaTime;
            if (inLevel < SecondsIntoLevel) return;
            var mediator = Assets.Get(AdAssets.Mediator);
            if (wanted == "rewarded" && mediator.IsRewardVideoAdsReady()) mediator.ShowRewardVideoAds();
            else if (wanted == "interstitial" && mediator.IsInterstitialVideoAdsReady()) mediator.ShowInterstitialVideoAds();
            else return;
            done = true;
        });
    }
}
