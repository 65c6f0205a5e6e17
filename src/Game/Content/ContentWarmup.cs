using ToyHeap.Game.Content.Art;
using ToyHeap.Game.Content.Sounds;
using ToyHeap.Game.Content.Toys;

namespace ToyHeap.Game.Content;

/// <summary>
/// Makes the content that needs no engine (the toy meshes, the interface art, the synthesised sounds) on a worker thread ahead of
/// its first use, so the first level's build does not stop for a quarter of a second to make its music.
/// Each piece is made once per process; a use before the worker is done waits for that piece only.
/// </summary>
public static class ContentWarmup
{
    private static readonly Lazy<Task> Warming = new(() => Task.Run(static () =>
    {
        _ = ToyShapes.All;
        _ = GameSprites.All;
        _ = GameSounds.All;
    }));

    /// <summary>Starts the worker once per process; later calls return the same task.</summary>
    public static Task Start() => Warming.Value;
}
