namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>The order a page shows or hides its elements in.</summary>
public enum ShowHideOrderType
{
    /// <summary>In list order.</summary>
    Normal = 0,

    /// <summary>In reverse list order.</summary>
    Revert = 1,
}
