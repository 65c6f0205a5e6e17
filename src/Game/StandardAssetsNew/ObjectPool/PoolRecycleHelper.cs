using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>Sits on every pooled copy and sends it back to the pool whenever it is deactivated.</summary>
public class PoolRecycleHelper : Component
{
    public SceneObject? keyTemplateWasUsedToClone;

    public void BackToPool()
    {
        if (keyTemplateWasUsedToClone is not null) ObjectPool.RecyleObject(keyTemplateWasUsedToClone, SceneObject);
    }

    protected override void OnDisable() => BackToPool();
}
