using ToyHeap.Engine;

namespace ToyHeap.Game.Script.Inventory;

/// <summary>The reward settings both chests roll from: coins, a booster amount and a booster kind.</summary>
internal static class ChestReward
{
    /// <summary>A kind drawn from <paramref name="kinds"/>, each equally likely; none from an empty list.</summary>
    public static BoosterID? RollKind(List<BoosterID> kinds) => kinds.Count == 0 ? null : kinds[GameRandom.Range(0, kinds.Count)];

    public static bool HasError(RewardRange coins, RewardRange boosters, List<BoosterID> kinds) =>
        !coins.IsOrdered || !boosters.IsOrdered || kinds.Count == 0 || kinds.Exists(k => k == null);
}
