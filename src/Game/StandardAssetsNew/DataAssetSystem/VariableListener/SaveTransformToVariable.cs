using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>Publishes its own transform in a shared variable while enabled; on disable it clears the variable only if it still holds that transform.</summary>
public class SaveTransformToVariable : Component
{
    public TransformVariable? saveToVar;

    public bool IsFailedConfig() => saveToVar is null;

    protected override void OnEnable()
    {
        if (!IsFailedConfig()) saveToVar!.Value = Transform;
    }

    protected override void OnDisable()
    {
        if (!IsFailedConfig() && ReferenceEquals(saveToVar!.Value, Transform)) saveToVar.Value = null;
    }
}
