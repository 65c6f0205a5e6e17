using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>Ends the registry with the run of the engine host that first used it.</summary>
internal sealed class SimpleDIRunScope : IEngineSystem
{
    public void Attach(EngineHost host)
    {
    }

    public void Detach() => SimpleDI.EndRun();
}
