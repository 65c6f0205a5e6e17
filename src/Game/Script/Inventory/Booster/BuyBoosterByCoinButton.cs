using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Inventory;

/// <summary>Buys one booster of the selected kind for the configured price in coins.</summary>
public class BuyBoosterByCoinButton : Component
{
    public UserBoosterInventory? userBoosterInventory;
    public UserCoinInventory? userCoinInventory;
    public BoosterIDVariable? selectedBoosterIDVar;
    public IntegerVariable? boosterPriceVar;
    public WiredEvent notEnoughCoinEvent = new();
    public WiredEvent buySuccessEvent = new();
    public bool isFailedConfig;

    protected override void OnBuilt() => isFailedConfig = Validator.CheckNullAllSerializedFields(this, null);

    public void In_OnPressButton()
    {
        if (isFailedConfig) return;
        int price = boosterPriceVar!.Value;
        if (!userCoinInventory!.IsEnough(price))
        {
            notEnoughCoinEvent.Invoke();
            return;
        }
        // No kind selected: nothing to buy, so nothing is spent.
        if (selectedBoosterIDVar!.Value is not { } kind) return;
        userCoinInventory.DecreaseCoin(price);
        userBoosterInventory!.AddBooster(kind, 1);
        buySuccessEvent.Invoke();
    }
}
