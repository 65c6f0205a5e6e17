using ToyHeap.Engine;

namespace ToyHeap.Game.Script.Game;

/// <summary>When long levels take a relax break and how long its notices stay; every value is asset data.</summary>
public class RelaxAdsConfig : DataAsset
{
    /// <summary>The three lengths of a break's notices, in seconds.</summary>
    public sealed class DurationConfig
    {
        public float cornerCountDown;
        public float delayBeforeShowFullScreenNotification;
        public float fullScreen;
    }

    /// <summary>Seconds of level time below which a level takes no breaks.</summary>
    public int shortLevelDurationToSkip;

    /// <summary>Unpaused seconds from the level's start, and from each break's end, to the next break.</summary>
    public int intervalToShowAds;

    /// <summary>No break begins while the remaining-toy count is at most this.</summary>
    public float remainToyCountToSkipAds;

    public DurationConfig notificationDuration = new();
}
