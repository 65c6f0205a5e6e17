namespace ToyHeap.Engine;

/// <summary>Base of everything that lives in a scene and can be destroyed.</summary>
public abstract class EngineObject
{
    /// <summary>True once the object has been destroyed; a destroyed object counts as none.</summary>
    public bool IsDestroyed { get; internal set; }
}

/// <summary>Liveness checks that treat null and destroyed objects alike.</summary>
public static class EngineObjectExtensions
{
    /// <summary>True when the reference is set and the object has not been destroyed.</summary>
    public static bool IsAlive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this EngineObject? obj) =>
        obj is { IsDestroyed: false };
}
