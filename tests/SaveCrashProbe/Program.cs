/*
 * Builds an engine host over a null backend, fetches the player's data assets once, then changes
 * or saves them one after another in an endless loop. No frame is ever stepped, so the direct
 * calls in the loop do all the work. Exit code 2 means wrong arguments and 1 means an error was
 * logged during setup; after that the loop has no exit of its own.
 */
using ToyHeap.Engine;
using ToyHeap.Game;
using ToyHeap.Game.Content;
using ToyHeap.Testing;

// Saves every persisted asset in rounds, forever, in the data folder given as the only argument, and prints
// "round N" after each whole round, N being the coin balance. The crash test kills it at random moments.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: ToyHeap.SaveCrashProbe DATA_DIR");
    return 2;
}

EngineLog.ToConsole = false;
int errors = 0;
// Subscribed before the host exists, so errors logged while it is built and the assets are fetched
// count too.
EngineLog.Written += (level, message) =>
{
    if (level != LogLevel.Error) return;
    errors++;
    Console.Error.WriteLine(message);
};
using var host = new EngineHost(new NullBackend(), new EngineOptions { DataFolder = args[0], InMemorySettings = true });
GameContent.Install(host);

T Get<T>(AssetKey<T> key) where T : DataAsset => Assets.Get(key);
var coins = Get(PlayerDataAssets.UserCoinInventory);
var stars = Get(PlayerDataAssets.UserStarInventory);
var level = Get(PlayerDataAssets.UserLevelScoreInventory);
var piggy = Get(PlayerDataAssets.UserPiggyBankInventory);
var removeAds = Get(PlayerDataAssets.UserRemoveAdsInventory);
var boosters = Get(PlayerDataAssets.UserBoosterInventory);
var hint = Get(PlayerDataAssets.BoosterHint);
var energy = Get(PlayerDataAssets.UserEnergyInventory);
var unlimited = Get(PlayerDataAssets.UserUnlimitEnergyInventory);
var starChest = Get(PlayerDataAssets.UserStarChestInventory);
var levelChest = Get(PlayerDataAssets.UserLevelChestInventory);
var freeGold = Get(PlayerDataAssets.UserFreeGoldInventory);
var luckyDraw = Get(PlayerDataAssets.UserLuckyDrawInventory);
var revives = Get(PlayerDataAssets.UserWatchAdsToReviveInventory);
var dailyReward = Get(PlayerDataAssets.UserDailyRewardInventory);
var offer = Get(PlayerDataAssets.UserLimitOfferInventory);
var streak = Get(PlayerDataAssets.UserWinStreakData);
// Checked once, before the first round changes anything; errors logged later only reach stderr.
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
    // Takes the level already raised earlier in this round.
    levelChest.ResetClaimAndSaveLastPreviousLevel(level.GetCurrentReachLevel());
    freeGold.IncreaseFreeAdsOpenUsed();
    luckyDraw.IncreaseAdsWatchedCount();
    revives.IncreaseAdsWatched();
    dailyReward.MarkUserClaimCurrentReward();
    offer.SaveToDisk();
    streak.OnUserWinLevel();
    // Reached only when every call above has returned. A kill after "round 7" can find the coins
    // already at 8 and later assets still at round 7.
    Console.WriteLine($"round {coins.GetUserCoin()}");
}
