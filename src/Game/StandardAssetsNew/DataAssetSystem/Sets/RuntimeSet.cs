using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>A shared collection of live members without duplicates; nobody is told of changes.</summary>
public abstract class RuntimeSet<T> : DataAsset where T : Component
{
    public List<T> Items = new();

    public void Add(T thing)
    {
        if (!Items.Contains(thing)) Items.Add(thing);
    }

    public void Remove(T thing) => Items.Remove(thing);
}
