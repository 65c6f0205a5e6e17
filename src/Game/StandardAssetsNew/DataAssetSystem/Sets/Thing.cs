using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>A member of its <see cref="ThingRuntimeSet"/> exactly while it is enabled.</summary>
public class Thing : Component
{
    public ThingRuntimeSet? RuntimeSet;

    protected override void OnEnable() => RuntimeSet?.Add(this);

    protected override void OnDisable() => RuntimeSet?.Remove(this);
}
