namespace ToyHeap.Game.Ui;

/// <summary>Where a popup's dim layer lives, which decides whether taps reach what is under it while the popup animates.</summary>
public enum PopupBackdrop
{
    /// <summary>On the page, fading with it; like the page, it takes taps only once the page has shown.</summary>
    OnPage,
    /// <summary>Beside the page, under it: it takes every tap from the page's show to the end of its hide.</summary>
    UnderPage,
    /// <summary>None of its own: the caller dims, e.g. once for a chain of pages.</summary>
    None,
}
