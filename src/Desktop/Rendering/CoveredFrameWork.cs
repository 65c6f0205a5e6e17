namespace ToyHeap.Desktop.Rendering;

/// <summary>What a frame drawn under a cover does besides the cover.</summary>
internal enum CoveredFrameWork
{
    /// <summary>Only the cover (and the uploads of what comes next).</summary>
    None,

    /// <summary>A step of the warm-up of the passes that draw the world.</summary>
    PassWarmup,

    /// <summary>The edge filter's warm-up.</summary>
    FilterWarmup,

    /// <summary>A part of the new world's covered draw.</summary>
    CoveredDraw,
}
