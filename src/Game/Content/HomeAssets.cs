using ToyHeap.Engine;
using ToyHeap.Game.Content.Art;
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.Script.Home;
using ToyHeap.Game.StandardAssetsNew;
using static ToyHeap.Game.Content.PlayerDataAssets;

namespace ToyHeap.Game.Content;

/// <summary>
/// The home screen's shared assets, each key declared once with its authored values: the chests' claim events,
/// the booster icons, the lucky wheel's prizes, the price of a life and the levels the pre-game boosters unlock at.
/// </summary>
public static class HomeAssets
{
    public static readonly AssetKey<GameEvent> UserClaimLevelChestEvent = new(nameof(UserClaimLevelChestEvent), () => new GameEvent());
    public static readonly AssetKey<GameEvent> UserClaimStarChestEvent = new(nameof(UserClaimStarChestEvent), () => new GameEvent());

    public static readonly AssetKey<IntegerVariable> CoinToBuyFullLife = Setting(nameof(CoinToBuyFullLife), 100);

    /// <summary>The zero-based levels from which the pre-game boosters may be picked.</summary>
    public static readonly AssetKey<IntegerVariable> ExtraTimeUnlockLevel = Setting(nameof(ExtraTimeUnlockLevel), 1);
    public static readonly AssetKey<IntegerVariable> MagnetUnlockLevel = Setting(nameof(MagnetUnlockLevel), 2);

    public static readonly AssetKey<BoosterToSpriteMapper> BoosterToSpriteMapper = new(nameof(BoosterToSpriteMapper), () => new BoosterToSpriteMapper
    {
        data =
        [
            Icon(BoosterExtraTime, GameSprites.Clock),
            Icon(BoosterMagnet, GameSprites.Magnet),
            Icon(BoosterHint, GameSprites.Bulb),
            Icon(BoosterShuffle, GameSprites.Shuffle),
        ],
    });

    /// <summary>The wheel's eight prizes clockwise from the pointer; the weights add up to 100.</summary>
    public static readonly AssetKey<LuckyDrawRewardList> LuckyDrawRewards = new(nameof(LuckyDrawRewards), () => new LuckyDrawRewardList
    {
        rewardList =
        [
            Coins(50, 28),
            Booster(BoosterHint, 1, 14),
            Coins(100, 20),
            Booster(BoosterShuffle, 1, 14),
            Coins(200, 10),
            Booster(BoosterExtraTime, 1, 6),
            Coins(500, 3),
            Booster(BoosterMagnet, 1, 5),
        ],
    });

    /// <summary>Declares every asset above in the running host's catalogue.</summary>
    public static void Declare() => Assets.Declare(
        UserClaimLevelChestEvent, UserClaimStarChestEvent, CoinToBuyFullLife, ExtraTimeUnlockLevel, MagnetUnlockLevel,
        BoosterToSpriteMapper, LuckyDrawRewards);

    private static AssetKey<IntegerVariable> Setting(string name, int value) =>
        new(name, () => new IntegerVariable { _value = value, protectedType = IntegerVariable.ProtectType.ReadOnly });

    private static BoosterToSpriteMapper.BoosterAndSprite Icon(AssetKey<Script.Inventory.BoosterID> kind, Sprite sprite) =>
        new() { boosterID = Assets.Get(kind), sprite = sprite };

    private static LuckyDrawRewardList.Reward Coins(int amount, int weight) => new() { useCoin = true, coinAmount = amount, weight = weight };

    private static LuckyDrawRewardList.Reward Booster(AssetKey<Script.Inventory.BoosterID> kind, int amount, int weight) =>
        new() { boosterID = Assets.Get(kind), boosterAmount = amount, weight = weight };
}
