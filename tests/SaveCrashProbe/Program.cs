using ToyHeap.Engine;
using ToyHeap.Game;
using ToyHeap.Game.Content;
using ToyHeap.Game.Script.Inventory;

// Saves every persisted asset in rounds, forever, in the data folder given as the only argument, and prints
// "round N" after each whole round, N being the coin balance. The crash test kills it at random moments.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: ToyHeap.SaveCrashProbe DATA_DIR");
    return 2;
}

EngineLog.ToConsole = false;
int errors = 0;
EngineLog.Written += (level, message) =>
{
    if (level != LogLevel.Error) return;
    errors++;
    Console.Error.WriteLine(message);
};
using var host = new EngineHost(options: new EngineOptions { DataFolder = args[0], InMemorySettings = true });
GameContent.Install(host);

T Get<T>(string name) where T : DataAsset => Assets.Get<T>(name);
var coins = Get<UserCoinInventory>(PlayerDataAssets.UserCoinInventory);
var stars = Get<UserStarInventory>(PlayerDataAssets.UserStarInventory);
var level = Get<UserLevelScoreInventory>(PlayerDataAssets.UserLevelScoreInventory);
var piggy = Get<UserPiggyBankInventory>(PlayerDataAssets.UserPiggyBankInventory);
var removeAds = Get<UserRemoveAdsInventory>(PlayerDataAssets.UserRemoveAdsInventory);
var boosters = Get<UserBoosterInventory>(PlayerDataAssets.UserBoosterInventory);
var hint = Get<BoosterID>(PlayerDataAssets.BoosterHint);
var energy = Get<UserEnergyInventory>(PlayerDataAssets.UserEnergyInventory);
var unlimited = Get<UserUnlimitEnergyInventory>(PlayerDataAssets.UserUnlimitEnergyInventory);
var starChest = Get<UserStarChestInventory>(PlayerDataAssets.UserStarChestInventory);
var levelChest = Get<UserLevelChestInventory>(PlayerDataAssets.UserLevelChestInventory);
var freeGold = Get<UserFreeGoldInventory>(PlayerDataAssets.UserFreeGoldInventory);
var luckyDraw = Get<UserLuckyDrawInventory>(PlayerDataAssets.UserLuckyDrawInventory);
var revives = Get<UserWatchAdsToReviveInventory>(PlayerDataAssets.UserWatchAdsToReviveInventory);
var dailyReward = Get<UserDailyRewardInventory>(PlayerDataAssets.UserDailyRewardInventory);
var offer = Get<UserLimitOfferInventory>(PlayerDataAssets.UserLimitOfferInventory);
var streak = Get<UserWinStreakData>(PlayerDataAssets.UserWinStreakData);
if (errors > 0) return 1;

while (true)
{
    coins.IncreaseCoin(1);
    stars.IncreaseStars(1);
    level.IncreaseCurrentLevel();
    piggy.SetCoin(piggy.GetCurrentCoin() + 1);
    removeAds.PurchasedRemoveAdsSuccess();
    boosters.AddBooster(hint, 1);
    energy.DecreaseOneEnergy();
    energy.IncreaseEnergyAndKeepCurrentTime();
    unlimited.ExpandUnlimitDuration(1);
    starChest.AddStarsUserHasEarnMoreFromLevels(1);
    levelChest.ResetClaimAndSaveLastPreviousLevel(level.GetCurrentReachLevel());
    freeGold.IncreaseFreeAdsOpenUsed();
    luckyDraw.IncreaseAdsWatchedCount();
    revives.IncreaseAdsWatched();
    dailyReward.MarkUserClaimCurrentReward();
    offer.SaveToDisk();
    streak.OnUserWinLevel();
    Console.WriteLine($"round {coins.GetUserCoin()}");
}
