namespace ToyHeap.Engine;

/// <summary>Hears what happens to a show of a placement of the second network.</summary>
public interface ISecondNetworkShowListener
{
    void OnSecondNetworkAdsShowFailure(string placementId, SecondNetworkError error, string message);

    void OnSecondNetworkAdsShowStart(string placementId);

    void OnSecondNetworkAdsShowClick(string placementId);

    void OnSecondNetworkAdsShowComplete(string placementId, ShowCompletionState showCompletionState);
}
