using ToyHeap.Engine;

namespace ToyHeap.Game.Components;

/// <summary>
/// Fades the loading cover in and out around scene changes. The first scene has nothing to show (it only routes
/// on to the tutorial or the home), so the cover put up at the start stays up through its first lift and is only
/// lifted by the scene change that follows: one cover from the first frame to the first real scene.
/// </summary>
public class LoadingCoverFade : Component
{
    public CanvasGroup? cover;
    public float fadeSeconds = 0.45f;

    private bool _holdingStartCover;

    /// <summary>Up at once, before the first frame is drawn.</summary>
    public void CoverAtStart()
    {
        _holdingStartCover = true;
        Show(1f, 0f);
    }

    /// <summary>Fades the cover in; after the start it is already up, and the next lift is a real one.</summary>
    public void Close()
    {
        _holdingStartCover = false;
        Show(1f, fadeSeconds);
    }

    /// <summary>Fades the cover out, unless it is the start's cover, which waits for the first scene change.</summary>
    public void Open()
    {
        if (_holdingStartCover) return;
        Show(0f, fadeSeconds);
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
