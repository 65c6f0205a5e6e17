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
    // The pieces need nothing of each other, so they are made on workers side by side, the music (the longest) on
    // its own, and all are ready about when the slowest is, near the first frame.
    private static readonly Lazy<Task> Warming = new(() => Task.WhenAll(
        Task.Run(static () => _ = ToyShapes.All),
        Task.Run(static () => Parallel.ForEach(GameSprites.Makers, static sprite => _ = sprite.Value)),
        Task.Run(static () => _ = GameSounds.Music),
        Task.Run(static () => _ = GameSounds.Effects)));

    /// <summary>Starts the workers once per process; later calls return the same task.</summary>
    public static Task Start() => Warming.Value;
}
