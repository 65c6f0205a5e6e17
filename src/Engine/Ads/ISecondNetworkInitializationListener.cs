namespace ToyHeap.Engine;

/// <summary>Hears how the second network's initialisation ended.</summary>
public interface ISecondNetworkInitializationListener
{
    void OnInitializationComplete();

    void OnInitializationFailed(SecondNetworkError error, string message);
}
