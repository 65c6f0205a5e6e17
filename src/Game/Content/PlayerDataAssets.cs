/*
 * Pairs asset names with factories that build the player's data assets. The inventories' factories
 * fetch the variables, events and booster kinds they need through Assets.Get, so those links are
 * made when a factory runs, not while this class initialises. One private booster table feeds the
 * booster inventory and both chest inventories. Declare passes the keys to the catalogue and takes
 * the inventories from PersistedAssets, so a new key must join one of those two lists. Static
 * initialisers run in textual order, so the booster table and PersistedAssets must stay below the
 * keys they copy.
 */
using ToyHeap.Engine;
using ToyHeap.Game.Content.Levels;
using ToyHeap.Game.Script.Inventory;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Content;

/// <summary>
/// The player's persisted data, each key declared once with its authored values: the sixteen save files with their
/// key texts, the booster kinds, the variables the inventories mirror into, and the daily allowances' settings.
/// </summary>
public static class PlayerDataAssets
{
    // Mirrors and events
    public static readonly AssetKey<IntegerVariable> UserCoin = Int(nameof(UserCoin));
    public static readonly AssetKey<IntegerVariable> UserStar = Int(nameof(UserStar));
    /// <summary>
    /// Filled from UserEnergyInventory, which receives this variable as its remainEneryVar; the
    /// free-energy time is a separate inventory and does not use it.
    /// </summary>
    public static readonly AssetKey<IntegerVariable> UserRemainEnergy = Int(nameof(UserRemainEnergy));
    /// <summary>
    /// Handed to UserRemoveAdsInventory below. Code that wants to react to the purchase gets the
    /// same event through this key and needs no reference to the inventory.
    /// </summary>
    public static readonly AssetKey<GameEvent> PurchasedAdsEvent = new(nameof(PurchasedAdsEvent), () => new GameEvent());
    public static readonly AssetKey<GameEvent> ExpandUnlimitDurationEvent = new(nameof(ExpandUnlimitDurationEvent), () => new GameEvent());

    // Daily allowances and prices
    public static readonly AssetKey<IntegerVariable> FreeAdsToOpenPerDay = Setting(nameof(FreeAdsToOpenPerDay), 3);
    public static readonly AssetKey<IntegerVariable> CoinAmountPerAds = Setting(nameof(CoinAmountPerAds), 50);
    public static readonly AssetKey<IntegerVariable> FreeCoinPerTime = Setting(nameof(FreeCoinPerTime), 100);
    /// <summary>
    /// In minutes, so 240 is four hours.
    /// </summary>
    public static readonly AssetKey<IntegerVariable> FreeCoinCoolDownInMinute = Setting(nameof(FreeCoinCoolDownInMinute), 240);
    /// <summary>
    /// Zero is written out as an authored setting, so unlike the mirrors above the variable is also
    /// marked ReadOnly.
    /// </summary>
    public static readonly AssetKey<IntegerVariable> AdsRemainToGetFreeCoin = Setting(nameof(AdsRemainToGetFreeCoin), 0);
    /// <summary>
    /// Goes to the lucky draw inventory together with the ad-paid draws below, while the four
    /// settings before it and the ad limit go to the free gold inventory.
    /// </summary>
    public static readonly AssetKey<IntegerVariable> FreeDrawPerDay = Setting(nameof(FreeDrawPerDay), 1);
    public static readonly AssetKey<IntegerVariable> FreeAdsToDrawPerDay = Setting(nameof(FreeAdsToDrawPerDay), 3);
    public static readonly AssetKey<IntegerVariable> BoosterPrice = Setting(nameof(BoosterPrice), 200);

    // Booster kinds and their counts
    public static readonly AssetKey<BoosterID> BoosterExtraTime = Kind(nameof(BoosterExtraTime), "Extra time");
    public static readonly AssetKey<BoosterID> BoosterMagnet = Kind(nameof(BoosterMagnet), "Magnet");
    public static readonly AssetKey<BoosterID> BoosterHint = Kind(nameof(BoosterHint), "Hint");
    public static readonly AssetKey<BoosterID> BoosterShuffle = Kind(nameof(BoosterShuffle), "Shuffle");
    /// <summary>
    /// The count keys carry no link to their kind; the Boosters table pairs them. Without a row
    /// there, a count would not be passed to the booster inventory.
    /// </summary>
    public static readonly AssetKey<IntegerVariable> ExtraTimeBoosterCount = Int(nameof(ExtraTimeBoosterCount));
    public static readonly AssetKey<IntegerVariable> MagnetBoosterCount = Int(nameof(MagnetBoosterCount));
    public static readonly AssetKey<IntegerVariable> HintBoosterCount = Int(nameof(HintBoosterCount));
    public static readonly AssetKey<IntegerVariable> ShuffleBoosterCount = Int(nameof(ShuffleBoosterCount));
    /// <summary>
    /// Starts without a kind set here, so readers must be ready for no booster being selected.
    /// </summary>
    public static readonly AssetKey<BoosterIDVariable> SelectedBooster = new(nameof(SelectedBooster), () => new BoosterIDVariable());

    /// <summary>
    /// One row per booster: its kind, the variable that mirrors its count, and the amount a player
    /// starts with. The rows give 1 extra time, 1 magnet, 2 hints and 2 shuffles. A new row reaches
    /// the booster inventory's three lists and both chests by itself, but its two keys must also be
    /// added to Declare. If the table stood above the key fields, it would copy nulls, because they
    /// would not be assigned yet.
    /// </summary>
    private static readonly (AssetKey<BoosterID> Kind, AssetKey<IntegerVariable> Count, int Start)[] Boosters =
    [
        (BoosterExtraTime, ExtraTimeBoosterCount, 1),
        (BoosterMagnet, MagnetBoosterCount, 1),
        (BoosterHint, HintBoosterCount, 2),
        (BoosterShuffle, ShuffleBoosterCount, 2),
    ];

    // Inventories
    public static readonly AssetKey<UserCoinInventory> UserCoinInventory = new(nameof(UserCoinInventory),
        () => new UserCoinInventory { KEY = "btng4wbty2uy", userCoinVar = Assets.Get(UserCoin) });
    public static readonly AssetKey<UserStarInventory> UserStarInventory = new(nameof(UserStarInventory),
        () => new UserStarInventory { KEY = "3upctabix7m", userStarVar = Assets.Get(UserStar) });
    /// <summary>
    /// Mirrors into a level variable that belongs to LevelAssets, the same key LevelWiring gives
    /// the toy spawner, so the saved progress and the spawner meet there. Declare below does not
    /// cover that key; it has to be declared with the level assets.
    /// </summary>
    public static readonly AssetKey<UserLevelScoreInventory> UserLevelScoreInventory = new(nameof(UserLevelScoreInventory),
        () => new UserLevelScoreInventory { KEY = "14u9pzg39kub", reachLevelVar = Assets.Get(LevelAssets.UserCurrentLevel) });
    public static readonly AssetKey<UserPiggyBankInventory> UserPiggyBankInventory = new(nameof(UserPiggyBankInventory),
        () => new UserPiggyBankInventory { KEY = "7fqfdlxgchi" });
    public static readonly AssetKey<UserRemoveAdsInventory> UserRemoveAdsInventory = new(nameof(UserRemoveAdsInventory),
        () => new UserRemoveAdsInventory { KEY = "hk273irug", purchasedAdsEvent = Assets.Get(PurchasedAdsEvent) });
    /// <summary>
    /// Derives its three lists from the Boosters table, so they hold the same kinds in the same
    /// order. For the hint row, that means a kind in allBoosterID, a pairing with HintBoosterCount
    /// in shareVarList and a starting amount of 2. ToArray runs the queries at once, so the lookups
    /// happen inside this factory and not later when a list is read.
    /// </summary>
    public static readonly AssetKey<UserBoosterInventory> UserBoosterInventory = new(nameof(UserBoosterInventory), () => new UserBoosterInventory
    {
        KEY = "o9vfqhuqgdrz",
        allBoosterID = BoosterKinds().ToArray(),
        shareVarList = Boosters.Select(b => new UserBoosterInventory.SyncToShareVarForm
        {
            boosterID = Assets.Get(b.Kind),
            variable = Assets.Get(b.Count),
        }).ToArray(),
        startingResourceList = Boosters.Select(b => new UserBoosterInventory.StartingResource
        {
            boosterID = Assets.Get(b.Kind),
            startingAmount = b.Start,
        }).ToArray(),
    });
    public static readonly AssetKey<UserEnergyInventory> UserEnergyInventory = new(nameof(UserEnergyInventory),
        () => new UserEnergyInventory { KEY = "sfdlt7cgkes", remainEneryVar = Assets.Get(UserRemainEnergy) });
    /// <summary>
    /// Takes an event and no mirror variable, so other code learns of a longer duration through
    /// ExpandUnlimitDurationEvent.
    /// </summary>
    public static readonly AssetKey<UserUnlimitEnergyInventory> UserUnlimitEnergyInventory = new(nameof(UserUnlimitEnergyInventory),
        () => new UserUnlimitEnergyInventory { KEY = "f0143vla5l", expandUnlimitDurationEvent = Assets.Get(ExpandUnlimitDurationEvent) });
    /// <summary>
    /// Coins are drawn from 100 to 300, twice the level chest's range at both ends; the booster
    /// range is 1 to 3 in both chests.
    /// </summary>
    public static readonly AssetKey<UserStarChestInventory> UserStarChestInventory = new(nameof(UserStarChestInventory), () => new UserStarChestInventory
    {
        KEY = "iided4sc6pz",
        randomCoinRewardAmount = new RewardRange(100, 300),
        randomBoosterAmountReward = new RewardRange(1, 3),
        randomBoosterList = BoosterKinds(),
    });
    /// <summary>
    /// Calls BoosterKinds for itself, so its list is a separate object and changing it leaves the
    /// star chest's list as it was.
    /// </summary>
    public static readonly AssetKey<UserLevelChestInventory> UserLevelChestInventory = new(nameof(UserLevelChestInventory), () => new UserLevelChestInventory
    {
        KEY = "ogecgmy4",
        randomCoinRewardAmount = new RewardRange(50, 150),
        randomBoosterAmountReward = new RewardRange(1, 3),
        randomBoosterList = BoosterKinds(),
    });
    /// <summary>
    /// Receives the variables and not their numbers, so the amounts are tuned in the settings above
    /// and not here.
    /// </summary>
    public static readonly AssetKey<UserFreeGoldInventory> UserFreeGoldInventory = new(nameof(UserFreeGoldInventory), () => new UserFreeGoldInventory
    {
        KEY = "bbx1cf1vex",
        freeAdsToOpenPerDayVar = Assets.Get(FreeAdsToOpenPerDay),
        coinAmountPerAdsVar = Assets.Get(CoinAmountPerAds),
        freeCoinPerTimeVar = Assets.Get(FreeCoinPerTime),
        freeCoinCoolDownInMinuteVar = Assets.Get(FreeCoinCoolDownInMinute),
        adsRemainToGetFreeCoinVar = Assets.Get(AdsRemainToGetFreeCoin),
    });
    public static readonly AssetKey<UserLuckyDrawInventory> UserLuckyDrawInventory = new(nameof(UserLuckyDrawInventory), () => new UserLuckyDrawInventory
    {
        KEY = "5y4v4qriihqh",
        freeDrawPerDayVar = Assets.Get(FreeDrawPerDay),
        freeAdsToDrawPerDayVar = Assets.Get(FreeAdsToDrawPerDay),
    });
    public static readonly AssetKey<UserWatchAdsToReviveInventory> UserWatchAdsToReviveInventory = new(nameof(UserWatchAdsToReviveInventory),
        () => new UserWatchAdsToReviveInventory { KEY = "xrv9s4nkeyl" });
    public static readonly AssetKey<UserDailyRewardInventory> UserDailyRewardInventory = new(nameof(UserDailyRewardInventory),
        () => new UserDailyRewardInventory { KEY = "r4sl879pqrhk5" });
    public static readonly AssetKey<UserLimitOfferInventory> UserLimitOfferInventory = new(nameof(UserLimitOfferInventory),
        () => new UserLimitOfferInventory { KEY = "bbe4b5qevpw" });
    /// <summary>
    /// Names its save files itself, one for the editor and one for devices, which the other
    /// persisted assets here do not do.
    /// </summary>
    public static readonly AssetKey<UserWinStreakData> UserWinStreakData = new(nameof(UserWinStreakData), () => new UserWinStreakData
    {
        saveNameEditor = "UserWinStreak-EditorNameOnly.data",
        saveNameDevice = "b3t44obx1x.data",
        KEY = "eng2tgt",
    });

    /// <summary>The sixteen persisted assets.</summary>
    public static IReadOnlyList<AssetKey> PersistedAssets { get; } =
    [
        UserCoinInventory, UserStarInventory, UserLevelScoreInventory, UserPiggyBankInventory, UserRemoveAdsInventory,
        UserBoosterInventory, UserEnergyInventory, UserUnlimitEnergyInventory, UserStarChestInventory, UserLevelChestInventory,
        UserFreeGoldInventory, UserLuckyDrawInventory, UserWatchAdsToReviveInventory, UserDailyRewardInventory,
        UserLimitOfferInventory, UserWinStreakData,
    ];

    /// <summary>Declares every asset above in the running host's catalogue.</summary>
    public static void Declare() => Assets.Declare([
        UserCoin, UserStar, UserRemainEnergy, PurchasedAdsEvent, ExpandUnlimitDurationEvent,
        FreeAdsToOpenPerDay, CoinAmountPerAds, FreeCoinPerTime, FreeCoinCoolDownInMinute, AdsRemainToGetFreeCoin,
        FreeDrawPerDay, FreeAdsToDrawPerDay, BoosterPrice,
        BoosterExtraTime, BoosterMagnet, BoosterHint, BoosterShuffle,
        ExtraTimeBoosterCount, MagnetBoosterCount, HintBoosterCount, ShuffleBoosterCount, SelectedBooster,
        .. PersistedAssets]);

    /// <summary>
    /// Looks the kinds up in table order and builds a new list on each call. Call it only from
    /// inside a factory: run from a field initialiser, it would ask the catalogue for kinds while
    /// this class is still initialising.
    /// </summary>
    private static List<BoosterID> BoosterKinds() => Boosters.Select(b => Assets.Get(b.Kind)).ToList();

    /// <summary>
    /// For values that change in play: it sets neither a number nor a protection, so the variable
    /// keeps IntegerVariable's own defaults until an inventory mirrors into it.
    /// </summary>
    private static AssetKey<IntegerVariable> Int(string name) => new(name, () => new IntegerVariable());

    /// <summary>
    /// For authored numbers: the factory writes the _value field directly and marks the variable
    /// ReadOnly. Use Int instead for anything an inventory has to write.
    /// </summary>
    private static AssetKey<IntegerVariable> Setting(string name, int value) =>
        new(name, () => new IntegerVariable { _value = value, protectedType = IntegerVariable.ProtectType.ReadOnly });

    /// <summary>
    /// The name identifies the asset, while the title becomes boosterName; rewording a title
    /// therefore leaves the key alone.
    /// </summary>
    private static AssetKey<BoosterID> Kind(string name, string title) => new(name, () => new BoosterID { boosterName = title });
}
