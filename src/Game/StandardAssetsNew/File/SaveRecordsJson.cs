using System.Text.Json.Serialization;
using ToyHeap.Game.Script.Inventory;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>
/// The save records' JSON, written at build time: reading them by reflection compiled a reader and a writer for
/// every field at run time, on the start's path, and kept the reflection machinery resident for the whole game.
/// Each record is named for its inventory, as all of them are called SaveForm.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(UserBoosterInventory.SaveForm), TypeInfoPropertyName = "UserBoosterInventory")]
[JsonSerializable(typeof(UserCoinInventory.SaveForm), TypeInfoPropertyName = "UserCoinInventory")]
[JsonSerializable(typeof(UserDailyRewardInventory.SaveForm), TypeInfoPropertyName = "UserDailyRewardInventory")]
[JsonSerializable(typeof(UserEnergyInventory.SaveForm), TypeInfoPropertyName = "UserEnergyInventory")]
[JsonSerializable(typeof(UserFreeGoldInventory.SaveForm), TypeInfoPropertyName = "UserFreeGoldInventory")]
[JsonSerializable(typeof(UserLevelChestInventory.SaveForm), TypeInfoPropertyName = "UserLevelChestInventory")]
[JsonSerializable(typeof(UserLevelScoreInventory.SaveForm), TypeInfoPropertyName = "UserLevelScoreInventory")]
[JsonSerializable(typeof(UserLimitOfferInventory.SaveForm), TypeInfoPropertyName = "UserLimitOfferInventory")]
[JsonSerializable(typeof(UserLuckyDrawInventory.SaveForm), TypeInfoPropertyName = "UserLuckyDrawInventory")]
[JsonSerializable(typeof(UserPiggyBankInventory.SaveForm), TypeInfoPropertyName = "UserPiggyBankInventory")]
[JsonSerializable(typeof(UserRemoveAdsInventory.SaveForm), TypeInfoPropertyName = "UserRemoveAdsInventory")]
[JsonSerializable(typeof(UserStarChestInventory.SaveForm), TypeInfoPropertyName = "UserStarChestInventory")]
[JsonSerializable(typeof(UserStarInventory.SaveForm), TypeInfoPropertyName = "UserStarInventory")]
[JsonSerializable(typeof(UserUnlimitEnergyInventory.SaveForm), TypeInfoPropertyName = "UserUnlimitEnergyInventory")]
[JsonSerializable(typeof(UserWatchAdsToReviveInventory.SaveForm), TypeInfoPropertyName = "UserWatchAdsToReviveInventory")]
[JsonSerializable(typeof(UserWinStreakData.SaveForm), TypeInfoPropertyName = "UserWinStreakData")]
internal sealed partial class SaveRecordsJson : JsonSerializerContext;
