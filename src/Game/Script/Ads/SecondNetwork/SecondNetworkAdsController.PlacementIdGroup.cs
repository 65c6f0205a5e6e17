namespace ToyHeap.Game.Script.Ads;

public partial class SecondNetworkAdsController
{
    /// <summary>The placement ids of one store.</summary>
    public class PlacementIdGroup
    {
        public string banner = string.Empty;
        public string video = string.Empty;
        public string reward = string.Empty;
    }
}
