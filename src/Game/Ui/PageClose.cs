namespace ToyHeap.Game.Ui;

/// <summary>Whether a page has the close cross in its panel's corner, and who says what it does.</summary>
public enum PageClose
{
    /// <summary>The cross closes the page.</summary>
    Cross,
    /// <summary>The cross, wired by the page: the losing pages give the level up with it.</summary>
    CrossWiredByPage,
    /// <summary>No cross: the page's own buttons lead on.</summary>
    None,
}
