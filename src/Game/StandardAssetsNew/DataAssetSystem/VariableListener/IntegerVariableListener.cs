namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>Forwards every change of a shared integer to a wired event.</summary>
public class IntegerVariableListener : StructVariableListener<IntegerVariable, int>
{
}
