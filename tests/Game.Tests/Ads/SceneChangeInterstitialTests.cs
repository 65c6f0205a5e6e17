/*
 * Runs the installed game through five loading-screen covers and notes for each whether a
 * full-screen ad was up, then compares the joined notes with the expected string. A subscription
 * to the screen-covered event counts the covers. The loop waits for that count, and then for the
 * end of the change, before it asks for the next one.
 */
using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Scenes;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.Ads;

/// <summary>The real game changing scenes: the first covers pass without an ad, every later one shows an interstitial, none while ads are removed.</summary>
public sealed class SceneChangeInterstitialTests : GameHostTest
{
    [Theory]
    [InlineData(false, "-,-,-,ad,ad")]
    [InlineData(true, "-,-,-,-,-")]
    public void Interstitials_come_after_the_free_covers_and_never_with_ads_removed(bool removeAds, string perCover)
    {
        GameContent.Install(Host);
        var script = TestAds.Current.Admob.Script(AdFormat.Interstitial);
        // The viewer watches the half-second countdown to its end, so the ad goes away without a
        // press from the test.
        script.Viewer = TestAdViewer.WatchesToEnd;
        script.CountdownSeconds = 0.5f;
        if (removeAds) Assets.Get(PlayerDataAssets.UserRemoveAdsInventory).In_PurchasedAdsSuccess();
        int covers = 0;
        var covered = Assets.Get(GameAssets.ScreenCoveredEvent);
        Assets.KeepAlive(covered);
        covered.Subscribe(() => covers++);
        SceneLoader.Load(SceneNames.Start);

        var seen = new List<string>();
        for (int cover = 1; cover <= 5; cover++)
        {
            // The first change is the start scene's own route to the level.
            if (cover > 1) Host.Invoke(() => LoadingScreen.Instance!.Load(SceneNames.Level));
            Assert.True(Host.StepUntil(() => covers == cover, 64 * 10, Frame), $"cover {cover} never came");
            Step();
            var shown = TestAds.Current.FullScreen;
            seen.Add(shown == null ? "-" : "ad");
            if (shown != null) Assert.Equal(0f, Clock.TimeScale);
            Assert.True(Host.StepUntil(() => !LoadingScreen.Instance!.IsAlreadyRunLoadingSceneProcess(), 64 * 10, Frame), "the change never ended");
            // The ad must be gone when the change ends, or it could be taken for one of the next
            // cover.
            Assert.Null(TestAds.Current.FullScreen);
        }

        Assert.Equal(perCover, string.Join(",", seen));
        Assert.Equal(SceneNames.Level, SceneLoader.ActiveSceneName);
    }
}
