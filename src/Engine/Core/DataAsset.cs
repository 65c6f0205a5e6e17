namespace ToyHeap.Engine;

/// <summary>
/// Shared data that lives outside any scene: events, variables, lists, inventories, configurations.
/// An asset is created once from its authored values, loaded while a scene or the keep-alive set refers
/// to it, and unloaded (then forgotten, so the next use starts fresh) when nothing refers to it any more.
/// </summary>
public abstract class DataAsset
{
    /// <summary>The name the asset is declared under.</summary>
    public string Name { get; internal set; } = string.Empty;

    /// <summary>True between the load and unload hooks.</summary>
    public bool IsLoaded { get; internal set; }

    /// <summary>Called once after the asset is created with its authored values.</summary>
    protected internal virtual void OnCreated() { }

    /// <summary>Called when the asset is loaded, before the components that refer to it wake.</summary>
    protected internal virtual void OnLoaded() { }

    /// <summary>Called when the asset is unloaded: after a scene change that left it unused, and at exit.</summary>
    protected internal virtual void OnUnloaded() { }

    /// <inheritdoc />
    public override string ToString() => $"{GetType().Name} '{Name}'";
}
