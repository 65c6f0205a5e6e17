/*
 * Forwards amounts from wired events to the booster inventory, doing nothing when the
 * configuration check failed or no kind is set.
 */
using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Inventory;

/// <summary>Entry points through which wired events add or deduct boosters of a fixed or the selected kind.</summary>
public class UserBoosterModifyHelper : Component
{
    public UserBoosterInventory? userBoosterInventory;
    public BoosterID? boosterID;
    public bool useVariable;
    public BoosterIDVariable? selectedBoosterID;
    public bool isFailedConfig;

    /// <summary>
    /// Passes the name of the kind reference that the chosen mode leaves unread, so only the other
    /// one has to be set.
    /// </summary>
    protected override void OnBuilt() =>
        isFailedConfig = Validator.CheckNullAllSerializedFields(this, [useVariable ? nameof(boosterID) : nameof(selectedBoosterID)]);

    public void In_AddBoosterAmount(int amount)
    {
        if (!isFailedConfig && Kind is { } kind) userBoosterInventory!.AddBooster(kind, amount);
    }

    public void In_DeductBoosterAmount(int amount)
    {
        if (!isFailedConfig && Kind is { } kind) userBoosterInventory!.DeductBooster(kind, amount);
    }

    /// <summary>
    /// Read anew at each call, so a changed selection applies to the next event.
    /// </summary>
    private BoosterID? Kind => useVariable ? selectedBoosterID!.Value : boosterID;
}
