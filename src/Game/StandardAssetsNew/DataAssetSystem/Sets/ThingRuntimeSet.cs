namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>The set that <see cref="Thing"/> members join.</summary>
public class ThingRuntimeSet : RuntimeSet<Thing>
{
}
