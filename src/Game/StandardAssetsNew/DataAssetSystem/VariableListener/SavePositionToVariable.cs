using System.Numerics;
using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>
/// Writes its world position into a shared vector when enabled (later moves are not followed) and the zero vector
/// when disabled, whoever wrote the variable since.
/// </summary>
public class SavePositionToVariable : ConfiguredComponent
{
    public Vector3Variable? saveToVar;

    protected override void OnEnable()
    {
        if (!isFailedConfig) saveToVar!.Value = Transform.Position;
    }

    protected override void OnDisable()
    {
        if (!isFailedConfig) saveToVar!.Value = Vector3.Zero;
    }
}
