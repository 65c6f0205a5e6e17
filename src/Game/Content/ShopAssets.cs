/*
 * Declares the shop's contents and the store's products as two separate sets of asset keys, each
 * key holding a name and a factory that builds its asset. Nothing here links a package to its
 * product: the amounts, product titles and price labels are independent literals, so a changed
 * amount must be carried over by hand. Three private helpers build the simple assets, and the
 * bundles spell out their fields. No field initialiser reads another key, so the order of the
 * fields is free, but a new key must also be added to Declare.
 */
using ToyHeap.Engine;
using ToyHeap.Game.Content.Art;
using ToyHeap.Game.Script.Shop;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Content;

/// <summary>
/// What the shop sells and the offers give, declared once with their authored values: the coin packages and
/// bundles, the offers' rewards, the store's products with their price labels, and the game's store page.
/// </summary>
public static class ShopAssets
{
    // Coin packages and bundles
    public static readonly AssetKey<ShopCoinPackageDefine> CoinPackSmall = Coins(nameof(CoinPackSmall), 500);
    /// <summary>
    /// The amount appears again in the id and title of CoinPackMediumProduct; change 1200 here
    /// alone and the store would still offer 1200 coins.
    /// </summary>
    public static readonly AssetKey<ShopCoinPackageDefine> CoinPackMedium = Coins(nameof(CoinPackMedium), 1200);
    public static readonly AssetKey<ShopCoinPackageDefine> CoinPackLarge = Coins(nameof(CoinPackLarge), 3000);
    public static readonly AssetKey<ShopBundlePackageDefine> StarterBundle = new(nameof(StarterBundle), () => new ShopBundlePackageDefine
    {
        productName = "Starter Bundle",
        coinAmount = 1000,
        boosterExtraTimeAmount = 2,
        boosterShuffleAmount = 2,
        boosterHintAmount = 2,
        boosterMagnetAmount = 1,
        chestSprite = GameSprites.Chest,
    });
    /// <summary>
    /// Holds 18 boosters (5 + 5 + 5 + 3) against the starter bundle's 7, and is the only one of the
    /// two to set unlimitEnergyDuration; the starter bundle leaves it at the type's default.
    /// </summary>
    public static readonly AssetKey<ShopBundlePackageDefine> MegaBundle = new(nameof(MegaBundle), () => new ShopBundlePackageDefine
    {
        productName = "Mega Bundle",
        coinAmount = 5000,
        boosterExtraTimeAmount = 5,
        boosterShuffleAmount = 5,
        boosterHintAmount = 5,
        boosterMagnetAmount = 3,
        unlimitEnergyDuration = 24,
        chestSprite = GameSprites.Chest,
    });

    // The offers' rewards
    public static readonly AssetKey<IntegerVariable> LimitOfferCoins = Amount(nameof(LimitOfferCoins), 2000);
    /// <summary>
    /// One number with no booster kind attached, so the code that reads it decides how the 6 are
    /// made up.
    /// </summary>
    public static readonly AssetKey<IntegerVariable> LimitOfferBoosters = Amount(nameof(LimitOfferBoosters), 6);
    public static readonly AssetKey<IntegerVariable> NolimitOfferCoins = Amount(nameof(NolimitOfferCoins), 3000);
    public static readonly AssetKey<IntegerVariable> NolimitOfferBoosters = Amount(nameof(NolimitOfferBoosters), 8);
    /// <summary>
    /// Only this offer has a time reward; the limited offer is declared with coins and boosters
    /// alone.
    /// </summary>
    public static readonly AssetKey<IntegerVariable> NolimitOfferUnlimitHours = Amount(nameof(NolimitOfferUnlimitHours), 12);

    // The store's products and their price labels
    public static readonly AssetKey<StoreProductConfig> CoinPackSmallProduct = Product(nameof(CoinPackSmallProduct), "coins_500", "500 coins", "$0.99");
    public static readonly AssetKey<StoreProductConfig> CoinPackMediumProduct = Product(nameof(CoinPackMediumProduct), "coins_1200", "1200 coins", "$1.99");
    public static readonly AssetKey<StoreProductConfig> CoinPackLargeProduct = Product(nameof(CoinPackLargeProduct), "coins_3000", "3000 coins", "$4.99");
    /// <summary>
    /// Shares its title with the bundle's productName, but the two are separate texts and must be
    /// changed together.
    /// </summary>
    public static readonly AssetKey<StoreProductConfig> StarterBundleProduct = Product(nameof(StarterBundleProduct), "bundle_starter", "Starter Bundle", "$2.99");
    public static readonly AssetKey<StoreProductConfig> MegaBundleProduct = Product(nameof(MegaBundleProduct), "bundle_mega", "Mega Bundle", "$9.99");
    public static readonly AssetKey<StoreProductConfig> LimitOfferProduct = Product(nameof(LimitOfferProduct), "offer_limited", "Limited Offer", "$3.99");
    public static readonly AssetKey<StoreProductConfig> NolimitOfferProduct = Product(nameof(NolimitOfferProduct), "offer_nolimit", "Special Offer", "$5.99");
    /// <summary>
    /// Has no amount declared beside it, unlike the coin packs, so its contents are not set in this
    /// class.
    /// </summary>
    public static readonly AssetKey<StoreProductConfig> PiggyBankProduct = Product(nameof(PiggyBankProduct), "piggy_bank", "Piggy Bank", "$2.99");

    /// <summary>The game's page in the store, which the rate prompt opens.</summary>
    public static readonly AssetKey<StringVariable> StorePageUrl = new(nameof(StorePageUrl), () => new StringVariable { _value = "https://www.example.com/toyheap" });

    /// <summary>Declares every asset above.</summary>
    public static void Declare() => Assets.Declare(
        CoinPackSmall, CoinPackMedium, CoinPackLarge, StarterBundle, MegaBundle,
        LimitOfferCoins, LimitOfferBoosters, NolimitOfferCoins, NolimitOfferBoosters, NolimitOfferUnlimitHours,
        CoinPackSmallProduct, CoinPackMediumProduct, CoinPackLargeProduct, StarterBundleProduct, MegaBundleProduct,
        LimitOfferProduct, NolimitOfferProduct, PiggyBankProduct, StorePageUrl);

    /// <summary>
    /// Sets the coin amount only; the price belongs to the matching product.
    /// </summary>
    private static AssetKey<ShopCoinPackageDefine> Coins(string name, int coins) => new(name, () => new ShopCoinPackageDefine { coinAmount = coins });

    /// <summary>
    /// Marks the variable ReadOnly, because a reward is an authored number that play should not
    /// change.
    /// </summary>
    private static AssetKey<IntegerVariable> Amount(string name, int value) =>
        new(name, () => new IntegerVariable { _value = value, protectedType = IntegerVariable.ProtectType.ReadOnly });

    /// <summary>
    /// Keeps three texts apart: name identifies the asset inside the game, id is the store's
    /// product id, and price is a ready-made label. The label is plain text, so it is not converted
    /// to another currency here.
    /// </summary>
    private static AssetKey<StoreProductConfig> Product(string name, string id, string title, string price) =>
        new(name, () => new StoreProductConfig { productId = id, title = title, priceLabel = price });
}
