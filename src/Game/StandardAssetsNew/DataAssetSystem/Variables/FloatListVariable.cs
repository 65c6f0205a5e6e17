namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>A shared list of floats.</summary>
public class FloatListVariable : StructListVariable<float>
{
}
