namespace ToyHeap.Engine;

/// <summary>Hears how a load of a placement of the second network ended.</summary>
public interface ISecondNetworkLoadListener
{
    void OnSecondNetworkAdsAdLoaded(string placementId);

    void OnSecondNetworkAdsFailedToLoad(string placementId, SecondNetworkError error, string message);
}
