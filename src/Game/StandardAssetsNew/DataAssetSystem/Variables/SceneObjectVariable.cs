using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>A shared reference to a scene object.</summary>
public class SceneObjectVariable : ClassVariable<SceneObject>
{
}
