/*
 * Reads the remove-ads flag once per trigger and invokes the matching event; notifyType picks
 * Awake or OnEnable, so only one of the two notifies.
 */
using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Inventory;

/// <summary>Invokes one of two wired events by the remove-ads flag, when created or at each enable.</summary>
public class UserRemoveAdsStateNotifier : Component
{
    /// <summary>When the flag is checked.</summary>
    public enum StartType
    {
        Awoken = 0,
        /// <summary>
        /// Repeats at each enable, so a purchase made while the component was disabled is seen at
        /// the next one.
        /// </summary>
        OnEnabled = 1,
    }

    public UserRemoveAdsInventory? removeAdsInventoty;
    public StartType notifyType = StartType.Awoken;
    public WiredEvent purchasedRemoveAdsHandler = new();
    public WiredEvent notPurchasedRemoveAdsHandler = new();
    public bool isFailedConfig;

    protected override void OnBuilt() => isFailedConfig = Validator.CheckNullAllSerializedFields(this, null);

    protected override void Awake()
    {
        if (notifyType == StartType.Awoken) Notify();
    }

    protected override void OnEnable()
    {
        if (notifyType == StartType.OnEnabled) Notify();
    }

    private void Notify()
    {
        if (isFailedConfig) return;
        // An inventory whose own configuration failed answers true and so leads to the purchased
        // event; this component's own failed check invokes neither.
        if (removeAdsInventoty!.HasPurchased()) purchasedRemoveAdsHandler.Invoke();
        else notPurchasedRemoveAdsHandler.Invoke();
    }
}
