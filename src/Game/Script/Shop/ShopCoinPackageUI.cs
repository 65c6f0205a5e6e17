using ToyHeap.Engine;
using ToyHeap.Game.Script.Inventory;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Shop;

/// <summary>A coin package's tile: shows its coins and, when the package is granted, adds them and asks for the success popup.</summary>
public class ShopCoinPackageUI : ConfiguredComponent
{
    /// <summary>The success popup's request, carrying the package.</summary>
    public sealed class EditorEventCoinPackage : WiredCallList<Action<ShopCoinPackageDefine>>
    {
        public void Invoke(ShopCoinPackageDefine package)
        {
            for (int i = 0; i < Calls.Count; i++) Calls[i](package);
        }

        protected override WiredCallList<Action<ShopCoinPackageDefine>> CreateEmpty() => new EditorEventCoinPackage();
    }

    public ShopCoinPackageDefine? targetPackage;
    public UserCoinInventory? userCoin;
    public Text? coinText;
    public EditorEventCoinPackage requestPurchaseCoinSuccessContent = new();

    protected override void Awake() => ShowTexts();

    protected override void OnEnable() => ShowTexts();

    public void In_OnPurchaseSuccess()
    {
        if (isFailedConfig) return;
        userCoin!.IncreaseCoin(targetPackage!.coinAmount);
        requestPurchaseCoinSuccessContent.Invoke(targetPackage);
    }

    protected override bool IsConfigFailed() => base.IsConfigFailed() || targetPackage!.isFailedConfig;

    private void ShowTexts()
    {
        if (isFailedConfig) return;
        coinText!.Value = ShopTexts.Times(targetPackage!.coinAmount);
    }
}
