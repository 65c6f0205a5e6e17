namespace ToyHeap.Engine;

/// <summary>A full-window test ad on screen: whose it is, its format and its countdown.</summary>
public sealed class TestAdShow
{
    private readonly Action _onWatched;
    private readonly Action<bool> _onClosed;
    private bool _closed;

    internal TestAdShow(string network, AdFormat format, TestAdScript script, Action onWatched, Action<bool> onClosed)
    {
        Network = network;
        Format = format;
        Viewer = script.Viewer;
        SecondsLeft = MathF.Max(script.CountdownSeconds, 0f);
        _onWatched = onWatched;
        _onClosed = onClosed;
    }

    /// <summary>The network's name, shown on the card.</summary>
    public string Network { get; }

    /// <summary>The ad's format, shown on the card.</summary>
    public AdFormat Format { get; }

    /// <summary>Who watches it.</summary>
    public TestAdViewer Viewer { get; }

    /// <summary>Real seconds until it counts as watched.</summary>
    public float SecondsLeft { get; private set; }

    /// <summary>True once the countdown has ended.</summary>
    public bool Watched { get; private set; }

    /// <summary>Frames it has been on screen.</summary>
    internal int FramesShown { get; private set; }

    internal bool IsClosed => _closed;

    /// <summary>Counts down; true when the viewer closes it now.</summary>
    internal bool Step(float realSeconds)
    {
        FramesShown++;
        if (!Watched)
        {
            SecondsLeft = MathF.Max(SecondsLeft - realSeconds, 0f);
            if (SecondsLeft <= 0f)
            {
                Watched = true;
                _onWatched();
            }
        }
        return Viewer switch
        {
            TestAdViewer.WatchesToEnd => Watched,
            TestAdViewer.ClosesEarly => !Watched,
            _ => false,
        };
    }

    internal void Close()
    {
        if (_closed) return;
        _closed = true;
        _onClosed(Watched);
    }
}
