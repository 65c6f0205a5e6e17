using System.Numerics;
using Raylib_cs;
using ToyHeap.Desktop.Ads;
using ToyHeap.Desktop.Store;
using ToyHeap.Desktop.Audio;
using ToyHeap.Desktop.Fonts;
using ToyHeap.Desktop.Rendering;
using ToyHeap.Desktop.UI;
using ToyHeap.Engine;

namespace ToyHeap.Desktop.Backend;

/// <summary>
/// The engine's host on a desktop through raylib: a resizable, high-DPI aware window, the mouse (or first touch)
/// as the pointer, the frame pacing the engine's screen asks for, the drawing of every frame and the sound device.
/// The window's close button ends the frame loop; Escape is the game's back key.
/// </summary>
internal sealed unsafe class RaylibBackend(WindowSettings settings) : IHostBackend
{
    private const float FirstFrameSeconds = 1f / 60f;

    private readonly DesktopAudio _audio = new();
    private SceneRenderer? _renderer;
    private TestCardPen? _testCards;
    private TestAdPainter? _ads;
    private TestPurchasePainter? _store;
    private Task<FontAtlasSource?>? _fontSource;
    private ScreenState? _screen;
    private bool _windowOpen;
    private int _appliedFrameRate = int.MinValue;
    private bool _appliedVSync;
    private long _framesDrawn;
    private bool _screenshotTaken;

    /// <summary>The signals that end the program; the loop ends, saving, on the first of them.</summary>
    public QuitSignals? Signals { get; init; }

    /// <summary>The bytes the font's atlas takes in the driver, its mipmaps included; 0 before the first frame.</summary>
    public long FontAtlasBytes => _renderer is { Font: { IsFallback: false } font } ? AtlasMipmaps.ChainBytes((int)font.AtlasWidth, (int)font.AtlasHeight, out _) : 0;

    /// <summary>The bytes of the render targets the last frame drew into (see <see cref="SceneRenderer.TargetBytes"/>).</summary>
    public long RenderTargetBytes => _renderer?.TargetBytes ?? 0;

    /// <summary>True when a screenshot was asked for and could not be written.</summary>
    public bool ScreenshotFailed { get; private set; }

    /// <inheritdoc />
    public bool CloseRequested => _windowOpen && Raylib.WindowShouldClose();

    /// <inheritdoc />
    public bool HasFocus => !_windowOpen || Raylib.IsWindowFocused();

    /// <summary>
    /// Opens the window, so the engine can be set up beside it (see <see cref="DesktopStartup"/>);
    /// <see cref="Initialize"/> opens it when this was not called. Call it on the thread that runs the frames.
    /// </summary>
    public void OpenWindow(bool vsync)
    {
        if (_windowOpen) return;
        // raylib crashes inside InitWindow when there is no display to talk to, so ask first.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            throw new WindowUnavailableException("no display to open the window on (DISPLAY is not set; try xvfb-run -a)");
        Raylib.SetTraceLogLevel(RaylibLog.Level);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow;
        if (vsync) flags |= ConfigFlags.VSyncHint;
        if (settings.Antialiasing == Antialiasing.Multisample) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        var (width, height) = settings.FitToDisplay ? WindowSizeLimit.Fit(settings.Width, settings.Height, 0, 0, out _) : (settings.Width, settings.Height);
        Raylib.InitWindow(width, height, settings.Title);
        if (!Raylib.IsWindowReady())
            throw new WindowUnavailableException("the window could not be opened: no display, or no OpenGL 3.3");
        _windowOpen = true;
        if (settings.FitToDisplay) FitToDisplay();
        _appliedVSync = vsync;
    }

    /// <summary>
    /// Starts reading or making the font's atlas on a worker (it needs no window), cached in <paramref name="dataFolder"/>;
    /// <see cref="Initialize"/> starts it when this was not called. Any thread may call it.
    /// </summary>
    public void PrepareFont(string dataFolder)
    {
        if (_renderer == null) _fontSource ??= Task.Run(() => FontAtlasSource.Prepare(settings.FontPath, dataFolder));
    }

    /// <inheritdoc />
    public void Initialize(EngineHost host)
    {
        PrepareFont(host.DataFolder);
        OpenWindow(host.Screen.VSync);
        _screen = host.Screen;
        Raylib.SetWindowMinSize(160, 160);
        // Escape is "back" for the game, which asks before it quits.
        Raylib.SetExitKey(KeyboardKey.Null);
        ApplyPacing(host.Screen);

        var pointer = host.GetSystem<InputSystem>().State;
        if (!MouseButtonEvents.Listen(pressed => pointer.SetPointer(MousePosition(), pressed)))
            EngineLog.Info("Mouse button events are not reachable here: a click shorter than a frame may be missed");

        // The upload frees the source's pixels: they live on in the texture alone.
        var font = FontAtlas.Upload(_fontSource!.GetAwaiter().GetResult(), settings.FontPath);
        _fontSource = null;
        _renderer = new SceneRenderer(font, smoothEdges: settings.Antialiasing == Antialiasing.Filter);
        _testCards = new TestCardPen(_renderer.Font, _renderer.TextShader);
        _ads = new TestAdPainter(_testCards);
        _store = new TestPurchasePainter(_testCards);
        host.GetSystem<UISystem>().TextMeasurer = _renderer.TextMeasurer;
        // The renderer draws a new world once under the cover, so the cover waits for it before it lifts.
        host.GetSystem<RenderingSystem>().DrawsWorldUnderCover = true;
        if (settings.Audio) _audio.Open();
        if (_audio.IsReady) host.GetSystem<AudioSystem>().Device = new RaylibAudioDevice();
        UpdateScreen(host);
    }

    /// <inheritdoc />
    public float BeginFrame()
    {
        if (_screen != null) ApplyPacing(_screen);
        float seconds = Raylib.GetFrameTime();
        return seconds > 0f ? seconds : FirstFrameSeconds;
    }

    /// <inheritdoc />
    public void ReadInput(EngineHost host)
    {
        if (Signals?.Received is { } signal && !host.QuitRequested)
        {
            EngineLog.Info("Quitting on {0}", signal);
            host.RequestQuit();
        }
        UpdateScreen(host);
        var state = host.GetSystem<InputSystem>().State;
        if (Raylib.IsKeyPressed(KeyboardKey.Escape)) state.PressBack();
        // One pointer: the first touch when there is one (further touches are never reported), else the mouse.
        if (Raylib.GetTouchPointCount() > 0)
        {
            var touch = Raylib.GetTouchPosition(0);
            state.SetPointer(new Vector2(touch.X, host.Screen.Height - touch.Y), true);
            return;
        }
        // Presses and releases were written as they came (see MouseButtonEvents); this adds the frame's position
        // and, where those events are not reachable, the button's state as raylib last saw it.
        state.SetPointer(MousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left));
    }

    /// <inheritdoc />
    public void Draw(EngineHost host)
    {
        if (_renderer == null) return;
        Raylib.BeginDrawing();
        _renderer.Draw(host);
        _ads?.Draw(host);
        _store?.Draw(host);
        _framesDrawn++;
        if (settings.ScreenshotPath is { } path && !_screenshotTaken && (_framesDrawn == settings.LastFrame || host.QuitRequested))
        {
            _screenshotTaken = true;
            ScreenshotFailed = !SaveScreenshot(path);
        }
        Raylib.EndDrawing();
    }

    /// <inheritdoc />
    public void Shutdown()
    {
        _renderer?.Dispose();
        _renderer = null;
        _ads = null;
        _store = null;
        _testCards = null;
        _audio.Dispose();
        MouseButtonEvents.Stop();
        if (_windowOpen) Raylib.CloseWindow();
        _windowOpen = false;
    }

    // The display's size is known only once the window is open; a window larger than it is made smaller at once.
    private void FitToDisplay()
    {
        int monitor = Raylib.GetCurrentMonitor();
        var (width, height) = WindowSizeLimit.Fit(settings.Width, settings.Height,
            Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor), out string? message);
        if (message == null) return;
        Console.Error.WriteLine($"ToyHeap: {message}");
        EngineLog.Warning("{0}", message);
        if (width != Raylib.GetScreenWidth() || height != Raylib.GetScreenHeight()) Raylib.SetWindowSize(width, height);
    }

    // In screen pixels with the origin at the bottom left, as the engine counts them.
    private static Vector2 MousePosition()
    {
        var mouse = Raylib.GetMousePosition();
        return new Vector2(mouse.X, Raylib.GetScreenHeight() - mouse.Y);
    }

    // The window can be resized at any time; the layout follows the size it has at the start of each frame.
    private static void UpdateScreen(EngineHost host)
    {
        host.Screen.Width = Raylib.GetScreenWidth();
        host.Screen.Height = Raylib.GetScreenHeight();
    }

    private void ApplyPacing(ScreenState screen)
    {
        if (screen.VSync != _appliedVSync)
        {
            if (screen.VSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            _appliedVSync = screen.VSync;
        }
        if (screen.TargetFrameRate == _appliedFrameRate) return;
        _appliedFrameRate = screen.TargetFrameRate;
        // "Platform default" is the monitor's rate, so a display without vertical sync does not spin.
        int rate = screen.TargetFrameRate > 0 ? screen.TargetFrameRate : Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        Raylib.SetTargetFPS(rate > 0 ? rate : 60);
    }

    // Reading a multisampled window straight back gives its unresolved samples on some drivers (jagged edges
    // the window never shows), so such a frame is resolved into a plain target first.
    private Raylib_cs.Image ReadFrame()
    {
        if (settings.Antialiasing != Antialiasing.Multisample) return Raylib.LoadImageFromScreen();
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        var target = Raylib.LoadRenderTexture(width, height);
        try
        {
            if (!NativeGl.ResolveWindowInto(target.Id, width, height)) return Raylib.LoadImageFromScreen();
            var image = Raylib.LoadImageFromTexture(target.Texture);
            // Textures are stored bottom row first.
            Raylib.ImageFlipVertical(ref image);
            return image;
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    // Read back before the buffers swap, so the file holds exactly the frame just drawn. Encoded in memory and
    // written by us: raylib's own writers pick the format from the name and some keep only the file name.
    private bool SaveScreenshot(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            Rlgl.DrawRenderBatchActive();
            var image = ReadFrame();
            int size = 0;
            byte* png;
            using (var extension = new Utf8Buffer(".png")) png = Raylib.ExportImageToMemory(image, extension.AsPointer(), &size);
            Raylib.UnloadImage(image);
            if (png == null || size <= 0)
            {
                EngineLog.Error("Could not encode the screenshot [{0}]", full);
                return false;
            }
            try { File.WriteAllBytes(full, new ReadOnlySpan<byte>(png, size)); }
            finally { Raylib.MemFree(png); }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            EngineLog.Error("Could not write the screenshot [{0}], error [{1}]", path, e.Message);
            return false;
        }
    }
}
