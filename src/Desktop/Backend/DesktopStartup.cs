using ToyHeap.Engine;

namespace ToyHeap.Desktop.Backend;

/// <summary>
/// The desktop start: the window takes a tenth of a second to open, so the engine host, the font's atlas, the
/// game's content and the first scene's build (its saves read) are set up on workers meanwhile, and the first
/// frame follows as soon as both are done.
/// </summary>
internal static class DesktopStartup
{
    /// <summary>
    /// A host on <paramref name="backend"/> with its window open, <paramref name="install"/> run on it and its first
    /// scene built, not yet started (its start wakes the scene); throws <see cref="WindowUnavailableException"/> when no window can be opened.
    /// </summary>
    public static EngineHost Open(RaylibBackend backend, EngineOptions options, Action<EngineHost> install)
    {
        var setup = Task.Run(() =>
        {
            var host = new EngineHost(backend, options);
            backend.PrepareFont(host.DataFolder);
            install(host);
            host.BuildFirstScene();
            return host;
        });
        try
        {
            // The screen's default pacing; the game's own setting is applied with the first frame.
            backend.OpenWindow(vsync: true);
        }
        catch (WindowUnavailableException)
        {
            setup.GetAwaiter().GetResult().Dispose();
            throw;
        }
        return setup.GetAwaiter().GetResult();
    }
}
