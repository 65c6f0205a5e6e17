using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>Removes its object, with its children, at its first frame in a build without the Log facade.</summary>
public class DestroyIfNotUseLog : Component
{
    protected override void Start()
    {
#if !USE_LOG
        Objects.Destroy(SceneObject);
#endif
    }
}
