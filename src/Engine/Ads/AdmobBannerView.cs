namespace ToyHeap.Engine;

/// <summary>The first network's banner view: loads into a strip that shows when asked. Events come on the network's thread.</summary>
public sealed class AdmobBannerView
{
    private readonly AdmobStandIn _sdk;
    private readonly TestBanner _banner;

    internal AdmobBannerView(AdmobStandIn sdk, TestBanner banner, string unitId, AdPosition position)
    {
        _sdk = sdk;
        _banner = banner;
        UnitId = unitId;
        banner.Position = position;
    }

    /// <summary>The ad unit it loads from.</summary>
    public string UnitId { get; }

    /// <summary>The strip drawn for it.</summary>
    public TestBanner Banner => _banner;

    /// <summary>A banner has arrived.</summary>
    public event Action? OnBannerAdLoaded;
    /// <summary>No banner arrived; the text says why.</summary>
    public event Action<string>? OnBannerAdLoadFailed;

    /// <summary>Requests a banner; <paramref name="collapsible"/> asks for one that collapses (drawn the same here).</summary>
    public void LoadAd(bool collapsible = false)
    {
        var answer = _sdk.BeginBannerLoad(out float seconds);
        _sdk.Later(seconds, () =>
        {
            if (answer == TestAdLoad.Fill)
            {
                _banner.Loaded = true;
                OnBannerAdLoaded?.Invoke();
            }
            else OnBannerAdLoadFailed?.Invoke(AdmobStandIn.Describe(answer));
        });
    }

    /// <summary>Shows the strip (once loaded).</summary>
    public void Show() => _sdk.ShowBanner(_banner);

    /// <summary>Hides the strip.</summary>
    public void Hide() => _banner.Shown = false;

    /// <summary>Moves the strip.</summary>
    public void SetPosition(AdPosition position) => _banner.Position = position;

    /// <summary>Removes the view for good.</summary>
    public void Destroy() => _banner.Destroyed = true;
}
