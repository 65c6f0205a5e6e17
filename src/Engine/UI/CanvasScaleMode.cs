namespace ToyHeap.Engine;

/// <summary>How a root canvas turns its reference resolution into a scale for the actual screen.</summary>
public enum CanvasScaleMode
{
    /// <summary>The smaller of the width and height ratios: the whole reference rectangle fits on the screen.</summary>
    Fit,
    /// <summary>Screen width over reference width.</summary>
    MatchWidth,
    /// <summary>Screen height over reference height.</summary>
    MatchHeight,
    /// <summary>A fixed <see cref="Canvas.ConstantScale"/> pixels per canvas unit.</summary>
    ConstantPixelSize,
}
