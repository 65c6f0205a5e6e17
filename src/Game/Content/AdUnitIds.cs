namespace ToyHeap.Game.Content;

/// <summary>
/// The ad networks' identifiers for this game: ad units of the first network, the game id and placements of the
/// second. On a desktop they name the stand-in networks' test units; nothing is ever contacted.
/// </summary>
public static class AdUnitIds
{
    public const string AdmobBanner = "toyheap-test/admob/banner";
    public const string AdmobInterstitial = "toyheap-test/admob/interstitial";
    public const string AdmobRewarded = "toyheap-test/admob/rewarded";
    public const string AdmobAppOpen = "toyheap-test/admob/app-open";

    public const string SecondNetworkGameId = "toyheap-test-game";
    public const string SecondNetworkBanner = "Banner_Test";
    public const string SecondNetworkInterstitial = "Interstitial_Test";
    public const string SecondNetworkRewarded = "Rewarded_Test";
}
