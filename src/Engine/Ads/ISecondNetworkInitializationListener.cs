namespace ToyHeap.Engine;

/// <summary>Hears how the second network's initialisation ended.</summary>
public interface ISecondNetworkInitializationListener
{
    /// <summary>The network has started.</summary>
    void OnInitializationComplete();

    /// <summary>The network could not start.</summary>
    void OnInitializationFailed(SecondNetworkError error, string message);
}
