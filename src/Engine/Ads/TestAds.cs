using System.Numerics;

namespace ToyHeap.Engine;

/// <summary>
/// The stand-in ad networks of a host and the test ads they put in the window: at most one full-window ad, which
/// pauses the game under it (time scale 0, no pointer events) until it closes, and the banner strip. It also turns
/// the window's focus changes into the app-state notifications of the first network.
/// </summary>
public sealed class TestAds : IEngineSystem
{
    private readonly List<TestBanner> _banners = new();
    private EngineHost? _host;
    private InputSystem? _input;
    private bool _focused = true;
    private float _pausedTimeScale = 1f;

    /// <summary>The running host's test ads, attached on first use.</summary>
    public static TestAds Current => EngineHost.CurrentOrThrow.GetSystem<TestAds>();

    /// <summary>The stand-in of the first network (with its consent step and app-state notifications).</summary>
    public AdmobStandIn Admob { get; private set; } = null!;

    /// <summary>The stand-in of the second network.</summary>
    public SecondNetworkStandIn SecondNetwork { get; private set; } = null!;

    /// <summary>The full-window ad on screen, or null.</summary>
    public TestAdShow? FullScreen { get; private set; }

    /// <summary>The banner drawn now, or null: the one shown last among the loaded and shown ones.</summary>
    public TestBanner? VisibleBanner
    {
        get
        {
            for (int i = _banners.Count - 1; i >= 0; i--)
                if (_banners[i].Visible) return _banners[i];
            return null;
        }
    }

    internal long FrameCount => Host.Clock.FrameCount;

    internal double RealTime => Host.Clock.UnscaledTime;

    private EngineHost Host => _host ?? throw new InvalidOperationException("The test ads are not attached.");

    /// <summary>Presses the full-window ad's close button.</summary>
    public void PressClose()
    {
        var show = FullScreen;
        if (show == null) return;
        FullScreen = null;
        Resume();
        show.Close();
    }

    void IEngineSystem.Attach(EngineHost host)
    {
        _host = host;
        // Attached first, so its input phase has run when ours looks at the close button.
        _input = host.GetSystem<InputSystem>();
        _focused = host.Backend.HasFocus;
        Admob = new AdmobStandIn(this);
        SecondNetwork = new SecondNetworkStandIn(this);
        host.AddPhaseHandler(FramePhase.Input, Step);
    }

    void IEngineSystem.Detach()
    {
        if (FullScreen != null) Resume();
        FullScreen = null;
        Admob.Shutdown();
        SecondNetwork.Shutdown();
    }

    internal void Present(TestAdShow show)
    {
        FullScreen = show;
        _pausedTimeScale = Host.Clock.TimeScale;
        Host.Clock.TimeScale = 0f;
        _input!.Suspend(this);
    }

    internal TestBanner AddBanner(TestBanner banner)
    {
        _banners.RemoveAll(static b => b.Destroyed);
        _banners.Add(banner);
        return banner;
    }

    internal void Raise(TestBanner banner)
    {
        // The one shown last is drawn.
        if (_banners.Remove(banner)) _banners.Add(banner);
    }

    private void Resume()
    {
        Host.Clock.TimeScale = _pausedTimeScale;
        _input!.Resume(this);
    }

    private void Step()
    {
        var host = Host;
        Admob.RunUpdateWork();

        bool focused = host.Backend.HasFocus;
        if (focused != _focused)
        {
            _focused = focused;
            Admob.NotifyAppState(focused ? AppState.Foreground : AppState.Background);
        }

        if (FullScreen is { } show)
        {
            var state = _input!.State;
            var screen = new Vector2(host.Screen.Width, host.Screen.Height);
            bool pressedClose = state.UpThisFrame && TestAdLayout.IsOnCloseButton(screen, state.Position);
            if (show.Step(host.Clock.UnscaledDeltaTime) || pressedClose) PressClose();
        }

        long frame = host.Clock.FrameCount;
        double now = host.Clock.UnscaledTime;
        Admob.Step(frame, now);
        SecondNetwork.Step(frame, now);
    }
}
