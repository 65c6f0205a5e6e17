using System.Numerics;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>A shared 3D vector; every set notifies.</summary>
public class Vector3Variable : StructVariable<Vector3>
{
}
