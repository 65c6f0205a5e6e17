using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Game;

/// <summary>A shared reference to one toy, such as the toy the player just picked.</summary>
public class ToyViewVariable : ClassVariable<ToyView>
{
}
