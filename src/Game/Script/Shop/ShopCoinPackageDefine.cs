using ToyHeap.Engine;

namespace ToyHeap.Game.Script.Shop;

/// <summary>A shop package of coins.</summary>
public class ShopCoinPackageDefine : DataAsset
{
    public int coinAmount;
    public bool isFailedConfig;
}
