namespace ToyHeap.Engine;

/// <summary>
/// A stand-in for the second ad network's SDK: placements (each of one format, as set up on the network's side
/// with <see cref="AddPlacement"/>) that load and show, and a banner. Notifications arrive on the network's own
/// thread in a later frame; nothing is ever contacted.
/// </summary>
public sealed class SecondNetworkStandIn : TestAdNetwork
{
    private readonly Dictionary<string, AdFormat> _placements = new(StringComparer.Ordinal);
    private readonly HashSet<string> _loaded = new(StringComparer.Ordinal);
    private TestBanner? _banner;

    internal SecondNetworkStandIn(TestAds ads) : base(ads, "Second network")
    {
    }

    /// <summary>The game id of the last initialisation, or null.</summary>
    public string? GameId { get; private set; }

    /// <summary>Declares a placement of <paramref name="format"/>; loads of undeclared placements fail as not found.</summary>
    public void AddPlacement(string placementId, AdFormat format) => _placements[placementId] = format;

    /// <summary>Starts the network for <paramref name="gameId"/>.</summary>
    public void Initialize(string gameId, bool testMode, ISecondNetworkInitializationListener? listener)
    {
        GameId = gameId;
        if (listener != null) Deliver(0f, listener.OnInitializationComplete);
    }

    /// <summary>Loads <paramref name="placementId"/>; <paramref name="listener"/> hears the outcome.</summary>
    public void Load(string placementId, ISecondNetworkLoadListener? listener)
    {
        if (!_placements.TryGetValue(placementId, out var format))
        {
            if (listener != null) Deliver(0f, () => listener.OnSecondNetworkAdsFailedToLoad(placementId, SecondNetworkError.NotFound, $"No placement [{placementId}]."));
            return;
        }
        var answer = BeginLoad(format, out float seconds);
        Deliver(seconds, () =>
        {
            if (answer == TestAdLoad.Fill) _loaded.Add(placementId);
            if (listener == null) return;
            if (answer == TestAdLoad.Fill) listener.OnSecondNetworkAdsAdLoaded(placementId);
            else listener.OnSecondNetworkAdsFailedToLoad(placementId,
                answer == TestAdLoad.NoFill ? SecondNetworkError.NoFill : SecondNetworkError.Internal, AdmobStandIn.Describe(answer));
        });
    }

    /// <summary>Shows <paramref name="placementId"/> over the game; <paramref name="listener"/> hears start, failure and completion.</summary>
    public void Show(string placementId, ISecondNetworkShowListener listener)
    {
        if (!_placements.TryGetValue(placementId, out var format) || !_loaded.Remove(placementId))
        {
            Deliver(0f, () => listener.OnSecondNetworkAdsShowFailure(placementId, SecondNetworkError.NotReady, $"Placement [{placementId}] is not loaded."));
            return;
        }
        bool shown = TryPresent(format,
            onOpened: () => listener.OnSecondNetworkAdsShowStart(placementId),
            onWatched: () => { },
            onClosed: watched => listener.OnSecondNetworkAdsShowComplete(placementId, watched ? ShowCompletionState.Completed : ShowCompletionState.Skipped));
        if (!shown) Deliver(0f, () => listener.OnSecondNetworkAdsShowFailure(placementId, SecondNetworkError.Internal, "The test ad could not be shown (scripted failure or another ad on screen)."));
    }

    /// <summary>Loads the banner of <paramref name="placementId"/>; it reports to no one.</summary>
    public void BannerLoad(string placementId)
    {
        _banner ??= NewBanner();
        var answer = BeginLoad(AdFormat.Banner, out float seconds);
        var banner = _banner;
        Deliver(seconds, () => banner.Loaded |= answer == TestAdLoad.Fill);
    }

    /// <summary>Shows the banner of <paramref name="placementId"/> once it has loaded.</summary>
    public void BannerShow(string placementId)
    {
        _banner ??= NewBanner();
        _banner.Shown = true;
        Ads.Raise(_banner);
    }

    /// <summary>Moves the banner.</summary>
    public void BannerSetPosition(AdPosition position)
    {
        if (_banner != null) _banner.Position = position;
    }

    /// <summary>Hides the banner without destroying it.</summary>
    public void BannerHide()
    {
        if (_banner != null) _banner.Shown = false;
    }
}
