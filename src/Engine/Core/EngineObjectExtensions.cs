namespace ToyHeap.Engine;

/// <summary>Liveness checks that treat null and destroyed objects alike.</summary>
public static class EngineObjectExtensions
{
    /// <summary>True when the reference is set and the object has not been destroyed.</summary>
    public static bool IsAlive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this EngineObject? obj) =>
        obj is { IsDestroyed: false };
}
