using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>A shared reference to a scene transform.</summary>
public class TransformVariable : ClassVariable<Transform>
{
}
