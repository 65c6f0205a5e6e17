namespace ToyHeap.Game.Ui;

/// <summary>The draw order of the game's root canvases: a higher one is drawn over a lower one and takes the taps first.</summary>
public static class SortOrders
{
    /// <summary>The level's touch panel, under every button.</summary>
    public const int TouchPanel = 0;

    /// <summary>The level's HUD and the home screen.</summary>
    public const int Screen = 10;

    /// <summary>The relax break's corner countdown: over the HUD, under the pages.</summary>
    public const int Corner = 50;

    /// <summary>Pages and popups, over the HUD and the world.</summary>
    public const int Pages = 100;

    /// <summary>The loading cover, over everything else the game draws but the save notice.</summary>
    public const int Cover = 1000;

    /// <summary>The notice that saving fails: seen even over the cover, as it is said only once.</summary>
    public const int SaveNotice = 1100;
}
