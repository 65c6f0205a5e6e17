/*
 * Checks when UploadCache uploads a mesh, when it lets the copy go and that its sweep costs no
 * managed memory. The cache gets two callbacks, one making a copy and one releasing it, which here
 * only record their calls. Meshes are dropped in separate methods, then garbage is collected, and
 * only then can ReleaseUnused find them gone.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using ToyHeap.Desktop.Rendering;
using ToyHeap.Engine;

namespace ToyHeap.Game.Tests.Desktop;

public sealed class UploadCacheTests
{
    private readonly List<string> _uploaded = new();
    private readonly List<string> _released = new();
    private readonly UploadCache<string> _cache;

    public UploadCacheTests() => _cache = new UploadCache<string>(
        mesh => { _uploaded.Add(mesh.Name); return mesh.Name; },
        copy => _released.Add(copy));

    [Fact]
    public void A_mesh_is_uploaded_once_and_released_only_after_nothing_holds_it()
    {
        var kept = MakeMesh("kept");
        _cache.Get(kept);
        _cache.Get(kept);
        UploadAndDrop("dropped");

        Collect();
        _cache.ReleaseUnused();

        Assert.Equal(["kept", "dropped"], _uploaded);
        Assert.Equal(["dropped"], _released);
        Assert.Equal(1, _cache.Count);
        Assert.Equal("kept", _cache.Get(kept));
        // Keeps the mesh reachable up to here, so the sweep above cannot count it as unheld.
        GC.KeepAlive(kept);

        _cache.Dispose();
        // Dispose releases the copy still cached, and "dropped" is not released a second time.
        Assert.Equal(["dropped", "kept"], _released);
    }

    [Fact]
    public void A_sweep_that_releases_every_copy_at_once_allocates_nothing()
    {
        int released = 0;
        var cache = new UploadCache<int>(mesh => mesh.Id, _ => released++);
        UploadAndDropMany(cache, 40);
        Collect();

        // Only the sweep lies between the two readings; the release callback just raises a
        // captured counter, so it adds no bytes of its own.
        long before = GC.GetAllocatedBytesForCurrentThread();
        cache.ReleaseUnused();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(40, released);
        Assert.Equal(0, allocated);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void UploadAndDropMany(UploadCache<int> cache, int count)
    {
        for (int i = 0; i < count; i++) cache.Get(MakeMesh("dropped " + i));
    }

    // In a method of its own, so no local of the test keeps the mesh alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void UploadAndDrop(string name) => _cache.Get(MakeMesh(name));

    private static Mesh MakeMesh(string name) => Mesh.FromPrimitive(name, Primitive.Box(Vector3.One), Color.White);

    private static void Collect()
    {
        // The second collection reclaims objects that had to wait for their finalizers to run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }
}
