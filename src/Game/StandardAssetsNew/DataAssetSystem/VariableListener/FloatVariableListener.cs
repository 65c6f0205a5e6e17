namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>Forwards every change of a shared float to a wired event.</summary>
public class FloatVariableListener : StructVariableListener<FloatVariable, float>
{
}
