namespace ToyHeap.Engine;

/// <summary>
/// What the stand-in networks share: a script per format, answers delivered on the network's own thread after a
/// scripted real-time delay and never inside the call that asked, and the test ads shown in the window.
/// </summary>
public abstract class TestAdNetwork
{
    private readonly object _gate = new();
    private readonly List<Delivery> _pending = new();
    private readonly List<Delivery> _due = new();
    private readonly Dictionary<AdFormat, TestAdScript> _scripts = new();
    private readonly AdSdkThread _thread;

    private protected TestAdNetwork(TestAds ads, string name)
    {
        Ads = ads;
        Name = name;
        _thread = new AdSdkThread(name + " SDK");
    }

    /// <summary>The network's name, shown on its test ads.</summary>
    public string Name { get; }

    /// <summary>The managed id of the thread this network calls back on.</summary>
    public int CallbackThreadId => _thread.ManagedThreadId;

    private protected TestAds Ads { get; }

    /// <summary>The script of <paramref name="format"/>, made with the defaults on first use.</summary>
    public TestAdScript Script(AdFormat format)
    {
        if (!_scripts.TryGetValue(format, out var script)) _scripts[format] = script = new TestAdScript();
        return script;
    }

    /// <summary>Runs <paramref name="callback"/> on the network's thread in a later frame, once <paramref name="seconds"/> of real time have passed.</summary>
    private protected void Deliver(float seconds, Action callback)
    {
        var delivery = new Delivery(Ads.FrameCount, Ads.RealTime + seconds, callback);
        lock (_gate) _pending.Add(delivery);
    }

    /// <summary>Counts a load of <paramref name="format"/> and gives its scripted answer and delay.</summary>
    private protected TestAdLoad BeginLoad(AdFormat format, out float seconds)
    {
        var script = Script(format);
        script.LoadsRequested++;
        seconds = script.LoadSeconds;
        return script.NextLoad();
    }

    /// <summary>Puts a full-window test ad on screen; false (nothing shown) when the script fails the show or another ad is up.</summary>
    private protected bool TryPresent(AdFormat format, Action onOpened, Action onWatched, Action<bool> onClosed)
    {
        var script = Script(format);
        script.ShowsRequested++;
        if (script.FailShow || Ads.FullScreen != null) return false;
        Ads.Present(new TestAdShow(Name, format, script, () => Deliver(0f, onWatched), watched => Deliver(0f, () => onClosed(watched))));
        Deliver(0f, onOpened);
        return true;
    }

    /// <summary>A banner of this network, hidden until loaded and shown.</summary>
    private protected TestBanner NewBanner() => Ads.AddBanner(new TestBanner(Name));

    internal void Step(long frame, double now)
    {
        lock (_gate)
        {
            int kept = 0;
            for (int i = 0; i < _pending.Count; i++)
            {
                var delivery = _pending[i];
                if (delivery.Frame < frame && delivery.DueTime <= now) _due.Add(delivery);
                else _pending[kept++] = delivery;
            }
            _pending.RemoveRange(kept, _pending.Count - kept);
        }
        foreach (var delivery in _due) _thread.Run(delivery.Callback);
        _due.Clear();
    }

    internal void Shutdown()
    {
        lock (_gate) _pending.Clear();
        _thread.Dispose();
    }

    private readonly record struct Delivery(long Frame, double DueTime, Action Callback);
}
