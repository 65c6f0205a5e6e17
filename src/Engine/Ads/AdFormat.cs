namespace ToyHeap.Engine;

/// <summary>The kinds of ad a network serves.</summary>
public enum AdFormat
{
    /// <summary>A strip along the bottom of the window; the game goes on under it.</summary>
    Banner,
    /// <summary>A full-window ad between two moments of play.</summary>
    Interstitial,
    /// <summary>A full-window ad that earns a reward when watched to the end.</summary>
    Rewarded,
    /// <summary>A full-window ad shown when the app comes back to the foreground.</summary>
    AppOpen,
}
