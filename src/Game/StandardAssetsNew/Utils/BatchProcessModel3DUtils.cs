using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>An editing aid for preparing models; it does nothing in the game.</summary>
public class BatchProcessModel3DUtils : Component
{
}
