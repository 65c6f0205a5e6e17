using System.Numerics;
using Raylib_cs;
using ToyHeap.Desktop.Ads;
using ToyHeap.Desktop.Audio;
using ToyHeap.Desktop.Rendering;
using ToyHeap.Engine;

namespace ToyHeap.Desktop.Backend;

/// <summary>
/// The engine's host on a desktop through raylib: a resizable, high-DPI aware window, the mouse (or first touch)
/// as the pointer, the frame pacing the engine's screen asks for, the drawing of every frame and the sound device.
/// The window's close button and Escape end the frame loop.
/// </summary>
internal sealed unsafe class RaylibBackend(WindowSettings settings) : IHostBackend
{
    private const float FirstFrameSeconds = 1f / 60f;
    private const float LongestFrameSeconds = 0.25f;

    private readonly DesktopAudio _audio = new();
    private SceneRenderer? _renderer;
    private TestAdPainter? _ads;
    private ScreenState? _screen;
    private bool _windowOpen;
    private int _appliedFrameRate = int.MinValue;
    private bool _appliedVSync;
    private long _framesDrawn;
    private bool _screenshotTaken;

    /// <summary>True when a screenshot was asked for and could not be written.</summary>
    public bool ScreenshotFailed { get; private set; }

    /// <inheritdoc />
    public bool CloseRequested => _windowOpen && Raylib.WindowShouldClose();

    /// <inheritdoc />
    public bool HasFocus => !_windowOpen || Raylib.IsWindowFocused();

    /// <inheritdoc />
    public void Initialize(EngineHost host)
    {
        // raylib crashes inside InitWindow when there is no display to talk to, so ask first.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            throw new WindowUnavailableException("no display to open the window on (DISPLAY is not set; try xvfb-run -a)");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow;
        if (host.Screen.VSync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(settings.Width, settings.Height, settings.Title);
        if (!Raylib.IsWindowReady())
            throw new WindowUnavailableException("the window could not be opened: no display, or no OpenGL 3.3");
        _windowOpen = true;
        _screen = host.Screen;
        _appliedVSync = host.Screen.VSync;
        Raylib.SetWindowMinSize(160, 160);
        Raylib.SetExitKey(KeyboardKey.Escape);
        ApplyPacing(host.Screen);

        _renderer = new SceneRenderer(settings.FontPath);
        _ads = new TestAdPainter(settings.FontPath);
        host.GetSystem<UISystem>().TextMeasurer = _renderer.TextMeasurer;
        if (settings.Audio) _audio.Open();
        UpdateScreen(host);
    }

    /// <inheritdoc />
    public float BeginFrame()
    {
        if (_screen != null) ApplyPacing(_screen);
        float seconds = Raylib.GetFrameTime();
        return seconds > 0f ? MathF.Min(seconds, LongestFrameSeconds) : FirstFrameSeconds;
    }

    /// <inheritdoc />
    public void ReadInput(EngineHost host)
    {
        UpdateScreen(host);
        var state = host.GetSystem<InputSystem>().State;
        // One pointer: the first touch when there is one (further touches are never reported), else the mouse.
        if (Raylib.GetTouchPointCount() > 0)
        {
            var touch = Raylib.GetTouchPosition(0);
            state.SetPointer(new Vector2(touch.X, host.Screen.Height - touch.Y), true);
            return;
        }
        var mouse = Raylib.GetMousePosition();
        var at = new Vector2(mouse.X, host.Screen.Height - mouse.Y);
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        // A click shorter than a frame is pressed and released between two polls: report both edges.
        if (!down && Raylib.IsMouseButtonPressed(MouseButton.Left)) state.SetPointer(at, true);
        state.SetPointer(at, down);
    }

    /// <inheritdoc />
    public void Draw(EngineHost host)
    {
        if (_renderer == null) return;
        Raylib.BeginDrawing();
        _renderer.Draw(host);
        _ads?.Draw(host);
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
        _ads?.Dispose();
        _ads = null;
        _audio.Dispose();
        if (_windowOpen) Raylib.CloseWindow();
        _windowOpen = false;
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

    // Read back before the buffers swap, so the file holds exactly the frame just drawn. Encoded in memory and
    // written by us: raylib's own writers pick the format from the name and some keep only the file name.
    private static bool SaveScreenshot(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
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
