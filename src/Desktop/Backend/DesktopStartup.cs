using ToyHeap.Engine;

namespace ToyHeap.Desktop.Backend;

/// <summary>
/// The desktop start: the window takes a tenth of a second to open, so the engine host, the font's atlas and the
/// game's content are set up on a worker meanwhile, and the first frame follows as soon as both are done.
/// </summary>
internal static class DesktopStartup
{
    /// <summary>
    /// A host on <paramref name="backend"/> with its window open and <paramref name="install"/> run on it, not yet
    /// started; throws <see cref="WindowUnavailableException"/> when no window can be opened.
    /// </summary>
    public static EngineHost Open(RaylibBackend backend, EngineOptions options, Action<EngineHost> install)
    {
        NativeHeap.Configure();
        var setup = Task.Run(() =>
        {
            var host = new EngineHost(backend, options);
            backend.PrepareFont(host.DataFolder);
            install(host);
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
