/*
 * Turns on the canvas, moves the popup last among its siblings and writes the granted coins, so
 * 500 shows as "x500"; with a failed configuration it leaves all of that untouched.
 */
using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Shop;

/// <summary>The popup after a coin package was granted: the coins added.</summary>
public class PurchaseCoinSuccessPopup : ConfiguredComponent
{
    public Canvas? canvas;
    public Text? coinText;

    public void In_ActiveAndConfigContent(ShopCoinPackageDefine package)
    {
        if (isFailedConfig) return;
        canvas!.Enabled = true;
        Transform.SetAsLastSibling();
        coinText!.Value = ShopTexts.Times(package.coinAmount);
    }

    protected override void OnBuilt()
    {
        canvas ??= GetComponent<Canvas>();
        base.OnBuilt();
    }
}
