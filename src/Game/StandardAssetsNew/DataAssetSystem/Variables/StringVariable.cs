namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>A shared text.</summary>
public class StringVariable : ClassVariable<string>
{
}
