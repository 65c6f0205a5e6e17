/*
 * Drops items on layers the camera does not draw, fills two parallel arrays with sort keys and
 * items, sorts them together and copies the items out. The arrays are kept between calls, so one
 * instance cannot run two sorts at once.
 */
using System.Numerics;

namespace ToyHeap.Engine;

/// <summary>Sorts the world sprites or texts a camera sees into drawing order, reusing its buffers.</summary>
internal sealed class DrawOrderSorter<T> where T : Component
{
    private DrawOrderKey[] _keys = new DrawOrderKey[64];
    private T[] _items = new T[64];

    public void Sort(Camera camera, List<T> source, Func<T, int> sortingOrder, List<T> results)
    {
        results.Clear();
        if (_keys.Length < source.Count)
        {
            _keys = new DrawOrderKey[source.Count * 2];
            _items = new T[source.Count * 2];
        }
        var toCamera = camera.WorldToCameraMatrix;
        int count = 0;
        for (int i = 0; i < source.Count; i++)
        {
            var item = source[i];
            if (!camera.SeesLayer(item.SceneObject.Layer)) continue;
            float depth = Vector3.Transform(item.Transform.Position, toCamera).Z;
            // Array.Sort is unstable, so the source index i settles ties and keeps equal items in
            // source order.
            _keys[count] = new DrawOrderKey(sortingOrder(item), depth, i);
            _items[count++] = item;
        }
        Array.Sort(_keys, _items, 0, count);
        for (int i = 0; i < count; i++) results.Add(_items[i]);
        // Otherwise the reused buffer would keep these components reachable after the sort.
        Array.Clear(_items, 0, count);
    }
}
