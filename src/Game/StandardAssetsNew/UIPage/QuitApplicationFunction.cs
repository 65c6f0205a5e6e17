using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>Quits the application from a button.</summary>
public class QuitApplicationFunction : Component
{
    public void In_QuitApp() => Application.Quit();
}
