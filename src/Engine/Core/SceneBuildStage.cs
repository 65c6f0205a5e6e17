namespace ToyHeap.Engine;

/// <summary>Where a scene build spread over frames stands.</summary>
internal enum SceneBuildStage
{
    /// <summary>Its steps run, one a frame.</summary>
    Building,

    /// <summary>Built: a load loads its assets, a rehearsal throws it away.</summary>
    Built,

    /// <summary>Its assets loaded: it becomes the active scene and wakes.</summary>
    Waking,
}
