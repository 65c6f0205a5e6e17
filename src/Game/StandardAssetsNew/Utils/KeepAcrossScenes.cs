using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>Keeps its object across scene loads from its first frame.</summary>
public class KeepAcrossScenes : Component
{
    protected override void Start() => Objects.KeepAcrossLoads(SceneObject);
}
