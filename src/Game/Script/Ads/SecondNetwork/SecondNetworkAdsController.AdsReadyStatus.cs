/*
 * Backs the controller's readiness answers: SetAdsReadyStatus changes one flag at a time, while
 * loading or unloading the controller clears all three.
 */
namespace ToyHeap.Game.Script.Ads;

public partial class SecondNetworkAdsController
{
    /// <summary>One ready flag per format.</summary>
    public class AdsReadyStatus
    {
        public bool isBannerReady;
        public bool isVideoReady;
        public bool isRewardReady;

        public void ResetAll(bool resetValue) => isBannerReady = isVideoReady = isRewardReady = resetValue;
    }
}
