using ToyHeap.Engine;
using ToyHeap.Game.Script.Inventory;

namespace ToyHeap.Game.Script.Home;

/// <summary>The lucky wheel's prizes, one per segment in order, each with its relative chance.</summary>
public class LuckyDrawRewardList : DataAsset
{
    public sealed class Reward
    {
        public bool useCoin;
        public int coinAmount;
        public BoosterID? boosterID;
        public int boosterAmount;
        public int weight;
    }

    public Reward[] rewardList = [];

    /// <summary>The index of a prize drawn by weight; a prize of weight 0 comes only when every weight is 0, and then prize 0 does.</summary>
    public int PickRandomRewardIndexBaseOnTheirWeight()
    {
        int total = 0;
        foreach (var reward in rewardList) total += Math.Max(0, reward.weight);
        int r = GameRandom.Range(0, total);
        int upper = 0;
        for (int i = 0; i < rewardList.Length; i++)
        {
            upper += Math.Max(0, rewardList[i].weight);
            if (r < upper) return i;
        }
        return 0;
    }
}
