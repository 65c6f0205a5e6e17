namespace ToyHeap.Engine;

/// <summary>Where an outline shows.</summary>
public enum OutlineMode
{
    /// <summary>All around the silhouette, also where other things cover the object.</summary>
    All,
    /// <summary>Only where the object itself is visible.</summary>
    VisibleOnly,
    /// <summary>Only where other things cover the object.</summary>
    HiddenOnly,
}
