namespace ToyHeap.Engine;

/// <summary>Base of everything that lives in a scene and can be destroyed.</summary>
public abstract class EngineObject
{
    /// <summary>True once the object has been destroyed; a destroyed object counts as none.</summary>
    public bool IsDestroyed { get; internal set; }
}
