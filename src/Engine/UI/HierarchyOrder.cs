namespace ToyHeap.Engine;

/// <summary>Depth-first hierarchy order of objects: scene roots in order (the active scene before the kept one), a parent before its children.</summary>
internal static class HierarchyOrder
{
    /// <summary>Negative when <paramref name="a"/> comes before <paramref name="b"/>, zero when they are the same transform.</summary>
    public static int Compare(Transform a, Transform b)
    {
        if (a == b) return 0;
        int depthA = Depth(a), depthB = Depth(b);
        var x = a;
        var y = b;
        while (depthA > depthB) { x = x.Parent!; depthA--; }
        while (depthB > depthA) { y = y.Parent!; depthB--; }
        if (x == y) return a == x ? -1 : 1; // one is an ancestor of the other
        while (x.Parent != y.Parent)
        {
            x = x.Parent!;
            y = y.Parent!;
        }
        if (x.Parent != null) return x.SiblingIndex.CompareTo(y.SiblingIndex);
        var sceneA = x.SceneObject.Scene;
        var sceneB = y.SceneObject.Scene;
        if (sceneA != sceneB) return (sceneA?.IsKept ?? true).CompareTo(sceneB?.IsKept ?? true);
        return x.SiblingIndex.CompareTo(y.SiblingIndex);
    }

    private static int Depth(Transform t)
    {
        int depth = 0;
        for (var p = t.Parent; p != null; p = p.Parent) depth++;
        return depth;
    }
}
