using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Components;

/// <summary>
/// Fades the loading cover in and out around scene changes. The first scene has nothing to show (it only routes
/// on to the tutorial or the home), so the cover put up at the start stays up through its first lift and is only
/// lifted by the scene change that follows: one cover from the first frame to the first real scene. Nothing fades
/// until that lift, so the loading screen's waits for the start's show, its lift and the first change's close are cut.
/// While the cover is fully up it tells the renderer that the world is hidden, so covered frames draw only the cover.
/// </summary>
public class LoadingCoverFade : Component
{
    public CanvasGroup? cover;
    public LoadingScreen? screen;
    public float fadeSeconds = 0.45f;

    // Any wait above nothing lets the first frame draw the cover before the next scene is built.
    private const float ShortestWait = 1e-4f;

    private RenderingSystem? _rendering;
    private bool _holdingStartCover;
    private bool _closeWaitCut;
    private float _closeSeconds, _openSeconds;

    protected override void Awake() => _rendering = EngineHost.CurrentOrNull?.GetSystem<RenderingSystem>();

    protected override void OnEnable() => HideWorldWhenCovered();

    // After the tweens, so the frame is drawn as the cover stands.
    protected override void LateUpdate() => HideWorldWhenCovered();

    protected override void OnDisable()
    {
        if (_rendering != null) _rendering.WorldHidden = false;
    }

    /// <summary>Up at once, before the first frame is drawn.</summary>
    public void CoverAtStart()
    {
        _holdingStartCover = true;
        if (screen != null)
        {
            (_closeSeconds, _openSeconds) = (screen.closeScreenAnimationDuration, screen.openScreenAnimationDuration);
            screen.delayAfterFinishedLoadScene = ShortestWait;
            screen.closeScreenAnimationDuration = 0f;
            screen.openScreenAnimationDuration = 0f;
            _closeWaitCut = true;
        }
        Show(1f, 0f);
    }

    /// <summary>Fades the cover in; after the start it is already up, and the next lift is a real one.</summary>
    public void Close()
    {
        // This change's close is not seen (the cover is up) but its lift is.
        if (_holdingStartCover && screen != null) screen.openScreenAnimationDuration = _openSeconds;
        _holdingStartCover = false;
        Show(1f, fadeSeconds);
    }

    /// <summary>Fades the cover out, unless it is the start's cover, which waits for the first scene change.</summary>
    public void Open()
    {
        if (_holdingStartCover) return;
        if (_closeWaitCut && screen != null)
        {
            screen.closeScreenAnimationDuration = _closeSeconds;
            _closeWaitCut = false;
        }
        Show(0f, fadeSeconds);
    }

    private void HideWorldWhenCovered()
    {
        if (_rendering != null) _rendering.WorldHidden = cover != null && cover.Alpha >= 1f;
    }

    private void Show(float alpha, float seconds)
    {
        if (cover == null) return;
        // While covered the cover swallows every press.
        cover.BlocksRaycasts = alpha > 0f;
        if (seconds <= 0f) cover.Alpha = alpha;
        else Tweens.Fade(cover, alpha, seconds, TweenEaseType.easeInOutQuad);
    }
}
