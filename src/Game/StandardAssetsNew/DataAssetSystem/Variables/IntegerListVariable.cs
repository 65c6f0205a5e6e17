namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>A shared list of 32-bit integers.</summary>
public class IntegerListVariable : StructListVariable<int>
{
}
