namespace ToyHeap.Game.Script.Ads;

public partial class AdmobController
{
    /// <summary>The ad unit ids of one store.</summary>
    public class PlacementIdGroup
    {
        public string banner = string.Empty;
        public string video = string.Empty;
        public string reward = string.Empty;
        public string openAd = string.Empty;
    }
}
