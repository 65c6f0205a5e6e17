using ToyHeap.Engine;
using ToyHeap.Game.Script.Game;

namespace ToyHeap.Game.Content;

/// <summary>The relax breaks' settings, declared once with their authored values.</summary>
public static class RelaxAdsAssets
{
    /// <summary>Levels of at least two and a half minutes break every 75 unpaused seconds while more than 9 toys lie on the ground.</summary>
    public static readonly AssetKey<RelaxAdsConfig> Config = new(nameof(RelaxAdsConfig), () => new RelaxAdsConfig
    {
        shortLevelDurationToSkip = 150,
        intervalToShowAds = 75,
        // The bar's seven entries count too, empty or not.
        remainToyCountToSkipAds = 16f,
        notificationDuration = new RelaxAdsConfig.DurationConfig
        {
            cornerCountDown = 5f,
            delayBeforeShowFullScreenNotification = 1.5f,
            fullScreen = 3f,
        },
    });

    /// <summary>Declares every asset above in the running host's catalogue.</summary>
    public static void Declare() => Assets.Declare(Config);
}
