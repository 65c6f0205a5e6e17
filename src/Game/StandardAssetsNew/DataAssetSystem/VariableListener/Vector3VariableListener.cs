using System.Numerics;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>Forwards every change of a shared vector to a wired event.</summary>
public class Vector3VariableListener : StructVariableListener<Vector3Variable, Vector3>
{
}
