using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Shop;

/// <summary>The popup after a bundle was granted: its coins and three of its booster amounts.</summary>
public class PurchasePackSuccessPopup : ConfiguredComponent
{
    public Canvas? canvas;
    public Text? coinText;
    public Text? hintText;
    public Text? shuffleText;
    public Text? skinText;

    public void In_ActiveAndConfigContent(ShopBundlePackageDefine package)
    {
        if (isFailedConfig) return;
        canvas!.Enabled = true;
        Transform.SetAsLastSibling();
        coinText!.Value = ShopTexts.Times(package.coinAmount);
        // The popup's boxes were laid out for extra time, shuffle and hint in these three texts.
        hintText!.Value = ShopTexts.Times(package.boosterExtraTimeAmount);
        shuffleText!.Value = ShopTexts.Times(package.boosterShuffleAmount);
        skinText!.Value = ShopTexts.Times(package.boosterHintAmount);
    }

    protected override void OnBuilt()
    {
        canvas ??= GetComponent<Canvas>();
        base.OnBuilt();
    }
}
