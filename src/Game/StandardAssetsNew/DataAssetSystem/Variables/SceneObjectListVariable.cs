using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>A shared list of scene objects.</summary>
public class SceneObjectListVariable : ClassListVariable<SceneObject>
{
}
