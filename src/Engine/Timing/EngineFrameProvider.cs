/*
 * Steps the registered reactive work items once per Run, passing the clock's frame count, and
 * drops an item when it reports that it has finished or when it throws.
 */
using R3;

namespace ToyHeap.Engine;

/// <summary>The reactive library's frame provider, stepped once a frame by the host.</summary>
internal sealed class EngineFrameProvider : FrameProvider
{
    private readonly List<IFrameRunnerWorkItem?> _items = new();
    private readonly ClockSystem _clock;

    public EngineFrameProvider(ClockSystem clock) => _clock = clock;

    public override long GetFrameCount() => _clock.FrameCount;

    public override void Register(IFrameRunnerWorkItem callback) => _items.Add(callback);

    public void Run()
    {
        long frame = _clock.FrameCount;
        int holes = 0;
        // Read before the loop, so an item registered by a running item is first stepped in the
        // next Run.
        int count = _items.Count;
        for (int i = 0; i < count; i++)
        {
            var item = _items[i];
            if (item == null) { holes++; continue; }
            bool keep;
            try { keep = item.MoveNext(frame); }
            catch (Exception e)
            {
                EngineLog.Exception(e, null, "a reactive frame item");
                keep = false;
            }
            // Nulling the slot keeps the later indexes valid; the list is compacted once, after
            // the loop.
            if (!keep) { _items[i] = null; holes++; }
        }
        if (holes > 0) _items.RemoveAll(static item => item == null);
    }

    public void Clear() => _items.Clear();
}
