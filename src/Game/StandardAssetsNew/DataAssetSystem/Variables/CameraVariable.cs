using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>A shared reference to a camera.</summary>
public class CameraVariable : ClassVariable<Camera>
{
}
