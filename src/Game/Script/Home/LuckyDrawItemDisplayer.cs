using System.Globalization;
using ToyHeap.Engine;
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Home;

/// <summary>One lucky-draw prize: its icon (a coin or the booster's) and "+amount". A wheel segment and the reward page show one each.</summary>
public class LuckyDrawItemDisplayer : ConfiguredComponent
{
    public BoosterToSpriteMapper? boosterToSpriteMapper;
    public Sprite? coinIconSprite;
    public Image? rewardIconImage;
    public Text? rewardAmountText;

    public void ConfigContentFollowReward(LuckyDrawRewardList.Reward reward)
    {
        if (isFailedConfig) return;
        rewardIconImage!.Sprite = reward.useCoin ? coinIconSprite : boosterToSpriteMapper!.GetSprite(reward.boosterID);
        rewardAmountText!.Value = string.Format(CultureInfo.InvariantCulture, "+{0}", reward.useCoin ? reward.coinAmount : reward.boosterAmount);
    }
}
