using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Inventory;

/// <summary>A shared reference to a booster kind.</summary>
public class BoosterIDVariable : ClassVariable<BoosterID>
{
}
