namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>A shared mask of physics layers (bit n is layer n); every set notifies.</summary>
public class LayerMaskVariable : StructVariable<int>
{
}
