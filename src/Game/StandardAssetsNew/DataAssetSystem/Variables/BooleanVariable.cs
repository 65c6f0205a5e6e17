namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>A shared flag; every set notifies, also when the value is unchanged.</summary>
public class BooleanVariable : StructVariable<bool>
{
}
