using EngineMesh = ToyHeap.Engine.Mesh;

namespace ToyHeap.Desktop.Rendering;

/// <summary>
/// GPU copies of engine meshes, made once per mesh and released once the engine mesh itself is gone (collected:
/// no renderer, template or table holds it), so meshes made for one level do not stay on the GPU for the run.
/// </summary>
internal sealed class UploadCache<T>(Func<EngineMesh, T> upload, Action<T> release) : IDisposable
{
    private readonly Dictionary<int, Entry> _entries = new();
    private readonly List<int> _gone = new();

    /// <summary>How many copies are held.</summary>
    public int Count => _entries.Count;

    /// <summary>The copy of <paramref name="mesh"/>, made on first use.</summary>
    public T Get(EngineMesh mesh)
    {
        if (_entries.TryGetValue(mesh.Id, out var entry)) return entry.Copy;
        var copy = upload(mesh);
        _entries.Add(mesh.Id, new Entry(new WeakReference<EngineMesh>(mesh), copy));
        // Room for every copy to go at once, made here with the upload, so a sweep in play never grows the list.
        _gone.EnsureCapacity(_entries.Count);
        return copy;
    }

    /// <summary>Releases the copies of meshes that have been collected since.</summary>
    public void ReleaseUnused()
    {
        foreach (var (id, entry) in _entries)
            if (!entry.Mesh.TryGetTarget(out _)) _gone.Add(id);
        foreach (int id in _gone)
        {
            release(_entries[id].Copy);
            _entries.Remove(id);
        }
        _gone.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) release(entry.Copy);
        _entries.Clear();
    }

    private readonly record struct Entry(WeakReference<EngineMesh> Mesh, T Copy);
}
