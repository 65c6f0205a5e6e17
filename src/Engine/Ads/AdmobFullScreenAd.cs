namespace ToyHeap.Engine;

/// <summary>
/// A loaded full-window ad of the first network (interstitial, rewarded or app-open). Its events are raised on
/// the network's thread. An impression is recorded when the ad has been watched to the end of its countdown.
/// </summary>
public sealed class AdmobFullScreenAd
{
    private readonly AdmobStandIn _sdk;
    private bool _used;
    private bool _destroyed;

    internal AdmobFullScreenAd(AdmobStandIn sdk, AdFormat format, string unitId)
    {
        _sdk = sdk;
        Format = format;
        ResponseInfo = $"test {format} ad for unit {unitId} from {sdk.Name}";
    }

    /// <summary>The format it was loaded as.</summary>
    public AdFormat Format { get; }

    /// <summary>A description of the response that served it.</summary>
    public string ResponseInfo { get; }

    /// <summary>The ad is on screen.</summary>
    public event Action? OnAdFullScreenContentOpened;
    /// <summary>The ad has been closed.</summary>
    public event Action? OnAdFullScreenContentClosed;
    /// <summary>The ad has been watched to the end of its countdown.</summary>
    public event Action? OnAdImpressionRecorded;
    /// <summary>The ad could not be shown; the text says why.</summary>
    public event Action<string>? OnAdFullScreenContentFailed;

    /// <summary>True until it was shown or destroyed.</summary>
    public bool CanShowAd() => !_used && !_destroyed;

    /// <summary>Shows it over the game; a show that cannot happen raises the failed event later.</summary>
    public void Show()
    {
        if (!CanShowAd())
        {
            _sdk.Later(() => OnAdFullScreenContentFailed?.Invoke(_destroyed ? "The ad was destroyed." : "The ad has already been shown."));
            return;
        }
        _used = true;
        bool shown = _sdk.Present(Format,
            onOpened: () => OnAdFullScreenContentOpened?.Invoke(),
            onWatched: () => OnAdImpressionRecorded?.Invoke(),
            onClosed: _ => OnAdFullScreenContentClosed?.Invoke());
        if (!shown) _sdk.Later(() => OnAdFullScreenContentFailed?.Invoke("The test ad could not be shown (scripted failure or another ad on screen)."));
    }

    /// <summary>Releases it; it can no longer be shown.</summary>
    public void Destroy() => _destroyed = true;
}
