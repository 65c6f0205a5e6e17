using ToyHeap.Engine;
using ToyHeap.Game.Content.Levels;
using ToyHeap.Game.Script.Inventory;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Content;

/// <summary>
/// The player's persisted data, declared once with its authored values: the sixteen save files with their key
/// texts, the booster kinds, the variables the inventories mirror into, and the daily allowances' settings.
/// </summary>
public static class PlayerDataAssets
{
    // Inventories
    public const string UserCoinInventory = "UserCoinInventory";
    public const string UserStarInventory = "UserStarInventory";
    public const string UserLevelScoreInventory = "UserLevelScoreInventory";
    public const string UserPiggyBankInventory = "UserPiggyBankInventory";
    public const string UserRemoveAdsInventory = "UserRemoveAdsInventory";
    public const string UserBoosterInventory = "UserBoosterInventory";
    public const string UserEnergyInventory = "UserEnergyInventory";
    public const string UserUnlimitEnergyInventory = "UserUnlimitEnergyInventory";
    public const string UserStarChestInventory = "UserStarChestInventory";
    public const string UserLevelChestInventory = "UserLevelChestInventory";
    public const string UserFreeGoldInventory = "UserFreeGoldInventory";
    public const string UserLuckyDrawInventory = "UserLuckyDrawInventory";
    public const string UserWatchAdsToReviveInventory = "UserWatchAdsToReviveInventory";
    public const string UserDailyRewardInventory = "UserDailyRewardInventory";
    public const string UserLimitOfferInventory = "UserLimitOfferInventory";
    public const string UserWinStreakData = "UserWinStreakData";

    // Booster kinds and their counts
    public const string BoosterExtraTime = "BoosterExtraTime";
    public const string BoosterMagnet = "BoosterMagnet";
    public const string BoosterHint = "BoosterHint";
    public const string BoosterShuffle = "BoosterShuffle";
    public const string ExtraTimeBoosterCount = "ExtraTimeBoosterCount";
    public const string MagnetBoosterCount = "MagnetBoosterCount";
    public const string HintBoosterCount = "HintBoosterCount";
    public const string ShuffleBoosterCount = "ShuffleBoosterCount";
    public const string SelectedBooster = "SelectedBooster";
    public const string BoosterPrice = "BoosterPrice";

    // Mirrors and events
    public const string UserCoin = "UserCoin";
    public const string UserStar = "UserStar";
    public const string UserRemainEnergy = "UserRemainEnergy";
    public const string PurchasedAdsEvent = "PurchasedAdsEvent";
    public const string ExpandUnlimitDurationEvent = "ExpandUnlimitDurationEvent";

    // Daily allowances
    public const string FreeAdsToOpenPerDay = "FreeAdsToOpenPerDay";
    public const string CoinAmountPerAds = "CoinAmountPerAds";
    public const string FreeCoinPerTime = "FreeCoinPerTime";
    public const string FreeCoinCoolDownInMinute = "FreeCoinCoolDownInMinute";
    public const string AdsRemainToGetFreeCoin = "AdsRemainToGetFreeCoin";
    public const string FreeDrawPerDay = "FreeDrawPerDay";
    public const string FreeAdsToDrawPerDay = "FreeAdsToDrawPerDay";

    private static readonly (string Kind, string Title, string Count, int Start)[] Boosters =
    [
        (BoosterExtraTime, "Extra time", ExtraTimeBoosterCount, 1),
        (BoosterMagnet, "Magnet", MagnetBoosterCount, 1),
        (BoosterHint, "Hint", HintBoosterCount, 2),
        (BoosterShuffle, "Shuffle", ShuffleBoosterCount, 2),
    ];

    /// <summary>Declares every asset above in the running host's catalogue.</summary>
    public static void Declare()
    {
        DeclareVariables();
        DeclareBoosters();

        Assets.Declare(UserCoinInventory, () => new UserCoinInventory { KEY = "btng4wbty2uy", userCoinVar = Int(UserCoin) });
        Assets.Declare(UserStarInventory, () => new UserStarInventory { KEY = "3upctabix7m", userStarVar = Int(UserStar) });
        Assets.Declare(UserLevelScoreInventory, () => new UserLevelScoreInventory { KEY = "14u9pzg39kub", reachLevelVar = Assets.Get(LevelAssets.UserCurrentLevel) });
        Assets.Declare(UserPiggyBankInventory, () => new UserPiggyBankInventory { KEY = "7fqfdlxgchi" });
        Assets.Declare(UserRemoveAdsInventory, () => new UserRemoveAdsInventory
        {
            KEY = "hk273irug",
            purchasedAdsEvent = Assets.Get<GameEvent>(PurchasedAdsEvent),
        });
        Assets.Declare(UserEnergyInventory, () => new UserEnergyInventory { KEY = "sfdlt7cgkes", remainEneryVar = Int(UserRemainEnergy) });
        Assets.Declare(UserUnlimitEnergyInventory, () => new UserUnlimitEnergyInventory
        {
            KEY = "f0143vla5l",
            expandUnlimitDurationEvent = Assets.Get<GameEvent>(ExpandUnlimitDurationEvent),
        });
        Assets.Declare(UserStarChestInventory, () => new UserStarChestInventory
        {
            KEY = "iided4sc6pz",
            randomCoinRewardAmount = new RewardRange(100, 300),
            randomBoosterAmountReward = new RewardRange(1, 3),
            randomBoosterList = BoosterKinds(),
        });
        Assets.Declare(UserLevelChestInventory, () => new UserLevelChestInventory
        {
            KEY = "ogecgmy4",
            randomCoinRewardAmount = new RewardRange(50, 150),
            randomBoosterAmountReward = new RewardRange(1, 3),
            randomBoosterList = BoosterKinds(),
        });
        Assets.Declare(UserFreeGoldInventory, () => new UserFreeGoldInventory
        {
            KEY = "bbx1cf1vex",
            freeAdsToOpenPerDayVar = Int(FreeAdsToOpenPerDay),
            coinAmountPerAdsVar = Int(CoinAmountPerAds),
            freeCoinPerTimeVar = Int(FreeCoinPerTime),
            freeCoinCoolDownInMinuteVar = Int(FreeCoinCoolDownInMinute),
            adsRemainToGetFreeCoinVar = Int(AdsRemainToGetFreeCoin),
        });
        Assets.Declare(UserLuckyDrawInventory, () => new UserLuckyDrawInventory
        {
            KEY = "5y4v4qriihqh",
            freeDrawPerDayVar = Int(FreeDrawPerDay),
            freeAdsToDrawPerDayVar = Int(FreeAdsToDrawPerDay),
        });
        Assets.Declare(UserWatchAdsToReviveInventory, () => new UserWatchAdsToReviveInventory { KEY = "xrv9s4nkeyl" });
        Assets.Declare(UserDailyRewardInventory, () => new UserDailyRewardInventory { KEY = "r4sl879pqrhk5" });
        Assets.Declare(UserLimitOfferInventory, () => new UserLimitOfferInventory { KEY = "bbe4b5qevpw" });
        Assets.Declare(UserWinStreakData, () => new UserWinStreakData
        {
            saveNameEditor = "UserWinStreak-EditorNameOnly.data",
            saveNameDevice = "b3t44obx1x.data",
            KEY = "eng2tgt",
        });
    }

    /// <summary>The names of the sixteen persisted assets.</summary>
    public static IReadOnlyList<string> PersistedAssets { get; } =
    [
        UserCoinInventory, UserStarInventory, UserLevelScoreInventory, UserPiggyBankInventory, UserRemoveAdsInventory,
        UserBoosterInventory, UserEnergyInventory, UserUnlimitEnergyInventory, UserStarChestInventory, UserLevelChestInventory,
        UserFreeGoldInventory, UserLuckyDrawInventory, UserWatchAdsToReviveInventory, UserDailyRewardInventory,
        UserLimitOfferInventory, UserWinStreakData,
    ];

    private static void DeclareVariables()
    {
        foreach (var name in (ReadOnlySpan<string>)[UserCoin, UserStar, UserRemainEnergy])
            Assets.Declare(name, () => new IntegerVariable());
        foreach (var name in (ReadOnlySpan<string>)[PurchasedAdsEvent, ExpandUnlimitDurationEvent])
            Assets.Declare(name, () => new GameEvent());

        foreach (var (name, value) in (ReadOnlySpan<(string, int)>)[
                     (FreeAdsToOpenPerDay, 3), (CoinAmountPerAds, 50), (FreeCoinPerTime, 100), (FreeCoinCoolDownInMinute, 240),
                     (AdsRemainToGetFreeCoin, 0), (FreeDrawPerDay, 1), (FreeAdsToDrawPerDay, 3), (BoosterPrice, 200)])
            Assets.Declare(name, () => new IntegerVariable { _value = value, protectedType = IntegerVariable.ProtectType.ReadOnly });
    }

    private static void DeclareBoosters()
    {
        foreach (var (kind, title, count, _) in Boosters)
        {
            Assets.Declare(kind, () => new BoosterID { boosterName = title });
            Assets.Declare(count, () => new IntegerVariable());
        }
        Assets.Declare(SelectedBooster, () => new BoosterIDVariable());
        Assets.Declare(UserBoosterInventory, () => new UserBoosterInventory
        {
            KEY = "o9vfqhuqgdrz",
            allBoosterID = BoosterKinds().ToArray(),
            shareVarList = Boosters.Select(b => new UserBoosterInventory.SyncToShareVarForm
            {
                boosterID = Assets.Get<BoosterID>(b.Kind),
                variable = Int(b.Count),
            }).ToArray(),
            startingResourceList = Boosters.Select(b => new UserBoosterInventory.StartingResource
            {
                boosterID = Assets.Get<BoosterID>(b.Kind),
                startingAmount = b.Start,
            }).ToArray(),
        });
    }

    private static List<BoosterID> BoosterKinds() => Boosters.Select(b => Assets.Get<BoosterID>(b.Kind)).ToList();

    private static IntegerVariable Int(string name) => Assets.Get<IntegerVariable>(name);
}
