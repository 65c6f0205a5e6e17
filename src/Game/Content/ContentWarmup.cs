using ToyHeap.Game.Content.Art;
using ToyHeap.Game.Content.Sounds;
using ToyHeap.Game.Content.Toys;

namespace ToyHeap.Game.Content;

/// <summary>
/// Makes the content that needs no engine (the toy meshes, the interface art, the synthesised sounds) on worker threads ahead of
/// its first use, so the first level's build does not stop for a quarter of a second to make its music.
/// Each piece is made once per process; a use before the worker is done waits for that piece only.
/// </summary>
public static class ContentWarmup
{
    // The sprites take about twice the music's time on one core; on this many they are ready before it, without
    // a worker (its stack and its scratch memory) for every core.
    private const int SpriteWorkers = 4;

    // The pieces need nothing of each other, so they are made on workers side by side, the music (the longest) on
    // its own, and all are ready about when the slowest is, near the first frame.
    private static readonly Lazy<Task> Warming = new(static async () =>
    {
        await Task.WhenAll(
            Task.Run(static () => _ = ToyShapes.All),
            Task.Run(static () => Parallel.ForEach(GameSprites.Makers, new ParallelOptions { MaxDegreeOfParallelism = SpriteWorkers }, static sprite => _ = sprite.Value)),
            Task.Run(static () => _ = GameSounds.Music),
            Task.Run(static () => _ = GameSounds.Effects)).ConfigureAwait(false);
        ReleaseScratch();
    });

    /// <summary>Starts the workers once per process; later calls return the same task.</summary>
    public static Task Start() => Warming.Value;

    // Making the content leaves some twenty megabytes of dead scratch (canvases, mixing buffers) that the collector
    // keeps committed for the process's life, as steady play allocates nothing and so never collects. One full
    // collection, a few milliseconds once while the start's cover shows, hands it back to the system.
    private static void ReleaseScratch() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
}
