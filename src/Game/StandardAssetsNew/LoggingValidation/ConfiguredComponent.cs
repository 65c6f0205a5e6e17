using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>
/// Base of the components whose settings are checked when their scene is built: the verdict stays in
/// <see cref="isFailedConfig"/>, and a component that failed does nothing at play.
/// </summary>
public abstract class ConfiguredComponent : Component
{
    /// <summary>True when a required setting held no reference at build time.</summary>
    public bool isFailedConfig;

    /// <summary>The settings that may stay empty; every other public reference setting is required.</summary>
    protected virtual IReadOnlyCollection<string>? OptionalFields => null;

    /// <summary>Checks the settings now: true when a required one holds no reference or a destroyed object.</summary>
    protected virtual bool IsConfigFailed() => Validator.CheckNullAllSerializedFields(this, OptionalFields);

    protected override void OnBuilt() => isFailedConfig = IsConfigFailed();
}
