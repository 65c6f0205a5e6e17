namespace ToyHeap.Game.Ui;

/// <summary>What a button does, which fixes its colour.</summary>
public enum ButtonStyle
{
    /// <summary>Green: play, continue, claim.</summary>
    Go,
    /// <summary>Orange: spend coins or money.</summary>
    Pay,
    /// <summary>Blue: watch an ad for a reward.</summary>
    Ad,
    /// <summary>Grey: not now, no thanks.</summary>
    Later,
    /// <summary>Red: the close cross of every page.</summary>
    Close,
}
