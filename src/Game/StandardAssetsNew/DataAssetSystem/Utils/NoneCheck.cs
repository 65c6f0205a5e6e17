using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>What the shared assets count as "no reference": null, or an engine object that has been destroyed.</summary>
public static class NoneCheck
{
    /// <summary>True when <paramref name="value"/> is null or a destroyed engine object.</summary>
    public static bool IsNone(object? value) => value is null || value is EngineObject { IsDestroyed: true };
}
