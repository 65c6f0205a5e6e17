namespace ToyHeap.Engine;

/// <summary>Hears how a load of a placement of the second network ended.</summary>
public interface ISecondNetworkLoadListener
{
    /// <summary>An ad of the placement has arrived and can be shown.</summary>
    void OnSecondNetworkAdsAdLoaded(string placementId);

    /// <summary>No ad of the placement arrived.</summary>
    void OnSecondNetworkAdsFailedToLoad(string placementId, SecondNetworkError error, string message);
}
