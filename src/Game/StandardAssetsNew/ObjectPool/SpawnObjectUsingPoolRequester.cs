using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>Spawns a pooled copy of a template at its own position, for editor-wired events.</summary>
public class SpawnObjectUsingPoolRequester : Component
{
    public void IE_Spawn(SceneObject template)
    {
        var copy = ObjectPool.SpawnObject(template);
        if (copy != null) copy.Transform.Position = Transform.Position;
    }
}
