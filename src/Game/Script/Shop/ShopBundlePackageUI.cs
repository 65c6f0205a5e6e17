/*
 * Binds one bundle asset to its tile and pays out its contents. OnEnable copies the asset's
 * amounts into the texts and picture each time the tile is enabled. In_OnPurchaseSuccess adds the
 * same amounts to the inventories and then passes the asset to the wired listeners. Both read
 * targetPackage afresh and return early when isFailedConfig is set.
 */
using ToyHeap.Engine;
using ToyHeap.Game.Script.Inventory;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Shop;

/// <summary>A bundle's tile: shows its contents and, when the bundle is granted, adds them and asks for the success popup.</summary>
public class ShopBundlePackageUI : ConfiguredComponent
{
    /// <summary>The success popup's request, carrying the bundle.</summary>
    public sealed class EditorEventCoinPackage : WiredCallList<Action<ShopBundlePackageDefine>>
    {
        /// <summary>
        /// Listeners run in list order, so an exception in one keeps the later ones from being
        /// called.
        /// </summary>
        public void Invoke(ShopBundlePackageDefine package)
        {
            for (int i = 0; i < Calls.Count; i++) Calls[i](package);
        }

        protected override WiredCallList<Action<ShopBundlePackageDefine>> CreateEmpty() => new EditorEventCoinPackage();
    }

    public ShopBundlePackageDefine? targetPackage;
    public UserCoinInventory? userCoin;
    public UserBoosterInventory? userBooster;
    public UserUnlimitEnergyInventory? userUnilimitEnergy;
    public Text? titleText;
    public Text? coinText;
    public Text? extraText;
    public Text? shuffleText;
    public Text? hintText;
    public Text? magnetText;
    public Image? chestSpriteRender;
    public SceneObject? unlimitEnergySession;
    public Text? unlimitEnergyText;
    public BoosterID? boosterIdExtraTime;
    public BoosterID? boosterIdShuffle;
    public BoosterID? boosterIdHint;
    public BoosterID? boosterIdMagnet;
    public EditorEventCoinPackage requestPurchasePackageSuccessContent = new();

    protected override void OnEnable()
    {
        if (isFailedConfig) return;
        var package = targetPackage!;
        titleText!.Value = package.productName;
        coinText!.Value = ShopTexts.Times(package.coinAmount);
        extraText!.Value = ShopTexts.Times(package.boosterExtraTimeAmount);
        shuffleText!.Value = ShopTexts.Times(package.boosterShuffleAmount);
        hintText!.Value = ShopTexts.Times(package.boosterHintAmount);
        magnetText!.Value = ShopTexts.Times(package.boosterMagnetAmount);
        // At 0 hours the section is switched off, though its text is still written, as "0h".
        unlimitEnergySession!.SetActive(package.unlimitEnergyDuration > 0);
        unlimitEnergyText!.Value = ShopTexts.Hours(package.unlimitEnergyDuration);
        chestSpriteRender!.Sprite = package.chestSprite;
    }

    /// <summary>
    /// Each call pays out the whole bundle, so the caller must invoke it once per purchase.
    /// </summary>
    public void In_OnPurchaseSuccess()
    {
        if (isFailedConfig) return;
        var package = targetPackage!;
        userCoin!.IncreaseCoin(package.coinAmount);
        // Each kind is added and saved, also at 0.
        userBooster!.AddBooster(boosterIdExtraTime!, package.boosterExtraTimeAmount);
        userBooster.AddBooster(boosterIdShuffle!, package.boosterShuffleAmount);
        userBooster.AddBooster(boosterIdHint!, package.boosterHintAmount);
        userBooster.AddBooster(boosterIdMagnet!, package.boosterMagnetAmount);
        if (package.unlimitEnergyDuration > 0) userUnilimitEnergy!.ExpandUnlimitDuration(package.unlimitEnergyDuration);
        // Comes last, so the inventories already hold the bundle when listeners react.
        requestPurchasePackageSuccessContent.Invoke(package);
    }

    /// <summary>
    /// The base check runs first; targetPackage is read only if that check passes.
    /// </summary>
    protected override bool IsConfigFailed() => base.IsConfigFailed() || targetPackage!.isFailedConfig;
}
