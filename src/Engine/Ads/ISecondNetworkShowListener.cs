namespace ToyHeap.Engine;

/// <summary>Hears what happens to a show of a placement of the second network.</summary>
public interface ISecondNetworkShowListener
{
    /// <summary>The placement could not be shown.</summary>
    void OnSecondNetworkAdsShowFailure(string placementId, SecondNetworkError error, string message);

    /// <summary>The ad is on screen.</summary>
    void OnSecondNetworkAdsShowStart(string placementId);

    /// <summary>The player clicked the ad.</summary>
    void OnSecondNetworkAdsShowClick(string placementId);

    /// <summary>The ad has closed: watched to the end (completed) or not (skipped).</summary>
    void OnSecondNetworkAdsShowComplete(string placementId, ShowCompletionState showCompletionState);
}
