using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>
/// One animated piece of a page. Showing or hiding it activates its object, plays its transition and raises
/// the start event, then the finished event once the transition's duration has passed (at once for 0). A later
/// show or hide stops the tweens but not an earlier finish call, which still arrives.
/// </summary>
public class UIElement : Component
{
    public WiredEvent OnShowStartHandler = new();
    public WiredEvent OnShowFinishedHander = new();
    public WiredEvent OnHideStartHandler = new();
    public WiredEvent OnHideFinishedHander = new();
    private UIElementTransition? _cacheTranstion;

    /// <summary>The transition on the same object (added when missing).</summary>
    public UIElementTransition CacheTransition =>
        _cacheTranstion ??= SceneObjectUtils.GetOrAddComponent<UIElementTransition>(this);

    /// <summary>Records the rest pose the transitions are relative to.</summary>
    public void CacheDefaultTransform() => CacheTransition.CacheDefaultLocalTransform();

    public void PrepareForShowAnimation() => CacheTransition.PrepareForShowAnimation();

    public void PrepareForHideAnimation() => CacheTransition.PrepareForHideAnimation();

    public float GetShowDuration() => CacheTransition.GetShowDuration();

    public float GetHideDuration() => CacheTransition.GetHideDuration();

    public void Show()
    {
        CheckToActiveSceneObject();
        CacheTransition.Show();
        OnShowStartHandler.Invoke();
        Finish(GetShowDuration(), OnShowFinishedHander);
    }

    // Hiding keeps the object active: its page hides by turning its canvas off.
    public void Hide()
    {
        CheckToActiveSceneObject();
        CacheTransition.Hide();
        OnHideStartHandler.Invoke();
        Finish(GetHideDuration(), OnHideFinishedHander);
    }

    /// <summary>Only activates the object.</summary>
    public void ShowWithoutAnimation() => CheckToActiveSceneObject();

    /// <summary>Does nothing: a page hides its elements by turning its canvas off.</summary>
    public void HideWithoutAnimation()
    {
    }

    /// <summary>Activates the element's object when it is inactive.</summary>
    public void CheckToActiveSceneObject()
    {
        if (!SceneObject.ActiveSelf) SceneObject.SetActive(true);
    }

    private void Finish(float duration, WiredEvent finished)
    {
        if (duration > 0f) Tweens.DelayedCall(duration, finished.Invoke, this);
        else finished.Invoke();
    }
}
