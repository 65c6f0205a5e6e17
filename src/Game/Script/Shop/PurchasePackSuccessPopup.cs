using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Shop;

/// <summary>
/// The popup after a bundle was granted: a receipt of everything it added, each amount under its own icon; the
/// unlimited lives only for a bundle that grants hours of them.
/// </summary>
public class PurchasePackSuccessPopup : ConfiguredComponent
{
    public Canvas? canvas;
    public Text? coinText;
    public Text? hintText;
    public Text? shuffleText;

    /// <summary>Not shown: no bundle grants skins.</summary>
    public Text? skinText;

    public Text? extraTimeText;
    public Text? magnetText;
    public Text? unlimitEnergyText;

    /// <summary>The unlimited-lives item, on only when the bundle grants hours of them.</summary>
    public SceneObject? unlimitEnergySession;

    /// <summary>The coins' item: icon and amount.</summary>
    public RectTransform? coinItem;

    /// <summary>How far the coins stand left of the middle of their row when the unlimited lives stand beside them.</summary>
    public float coinShiftBesideUnlimited;

    protected override IReadOnlyCollection<string>? OptionalFields => [nameof(skinText)];

    public void In_ActiveAndConfigContent(ShopBundlePackageDefine package)
    {
        if (isFailedConfig) return;
        canvas!.Enabled = true;
        Transform.SetAsLastSibling();
        coinText!.Value = ShopTexts.Times(package.coinAmount);
        extraTimeText!.Value = ShopTexts.Times(package.boosterExtraTimeAmount);
        shuffleText!.Value = ShopTexts.Times(package.boosterShuffleAmount);
        hintText!.Value = ShopTexts.Times(package.boosterHintAmount);
        magnetText!.Value = ShopTexts.Times(package.boosterMagnetAmount);

        bool unlimited = package.unlimitEnergyDuration > 0;
        unlimitEnergySession!.SetActive(unlimited);
        unlimitEnergyText!.Value = ShopTexts.Hours(package.unlimitEnergyDuration);
        coinItem!.AnchoredPosition = new Vector2(unlimited ? -coinShiftBesideUnlimited : 0f, coinItem.AnchoredPosition.Y);
    }

    protected override void OnBuilt()
    {
        canvas ??= GetComponent<Canvas>();
        base.OnBuilt();
    }
}
