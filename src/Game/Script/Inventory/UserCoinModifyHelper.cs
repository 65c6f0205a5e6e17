/*
 * Forwards coin amounts, given as a number or a shared variable, to the coin inventory, which
 * saves and mirrors the change; a failed reference check turns each call into nothing.
 */
using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Inventory;

/// <summary>Entry points through which wired events add or spend coins.</summary>
public class UserCoinModifyHelper : Component
{
    public UserCoinInventory? userCoinInventory;
    public bool isFailedConfig;

    protected override void OnBuilt() => isFailedConfig = Validator.CheckNullAllSerializedFields(this, null);

    public void In_AddCoinAmount(int amount)
    {
        if (!isFailedConfig) userCoinInventory!.IncreaseCoin(amount);
    }

    public void In_DeductCoinAmount(int amount)
    {
        // An amount above the balance is refused there without a report to the caller.
        if (!isFailedConfig) userCoinInventory!.DecreaseCoin(amount);
    }

    public void In_AddCoinByVariable(IntegerVariable coinAmountVar)
    {
        // The amount is the variable's value at the time of the call.
        if (!isFailedConfig) userCoinInventory!.IncreaseCoin(coinAmountVar);
    }

    public void In_DeductCoinByVariable(IntegerVariable coinAmountVar)
    {
        if (!isFailedConfig) userCoinInventory!.DecreaseCoin(coinAmountVar);
    }
}
