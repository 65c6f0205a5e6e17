using ToyHeap.Engine;

namespace ToyHeap.Game.Script.Shop;

/// <summary>A shop bundle: coins, boosters of each kind, optionally hours of unlimited energy, and its chest picture.</summary>
public class ShopBundlePackageDefine : DataAsset
{
    public string productName = string.Empty;
    public int coinAmount;
    public int boosterExtraTimeAmount;
    public int boosterShuffleAmount;
    public int boosterHintAmount;
    public int boosterMagnetAmount;

    /// <summary>Hours of unlimited energy; 0 for none.</summary>
    public int unlimitEnergyDuration;

    public Sprite? chestSprite;
    public bool isFailedConfig;
}
