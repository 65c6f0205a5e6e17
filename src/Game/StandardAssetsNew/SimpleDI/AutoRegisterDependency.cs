namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>Registers its target object in the service registry while it is enabled.</summary>
public class AutoRegisterDependency : ConfiguredComponent
{
    /// <summary>A component, a scene object or a data asset; registered under its runtime class.</summary>
    public object? targetObject;

    protected override void OnEnable()
    {
        if (isFailedConfig) return;
        SimpleDI.Instance.Register(targetObject);
    }

    protected override void OnDisable()
    {
        if (isFailedConfig || !SimpleDI.HasInstance()) return;
        SimpleDI.Instance.Unregister(targetObject);
    }
}
