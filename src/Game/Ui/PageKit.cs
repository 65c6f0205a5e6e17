using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;
using static ToyHeap.Game.StandardAssetsNew.UIElementTransition;

namespace ToyHeap.Game.Ui;

/// <summary>
/// Builds pages and their animated elements for scene code: a page over the whole of its parent, an element's
/// show and hide tweens, and the tween entries themselves.
/// </summary>
public static class PageKit
{
    /// <summary>A page object stretched over <paramref name="parent"/>, with its canvas and canvas group.</summary>
    public static UIPage Page(Transform parent, string name)
    {
        var rect = UIKit.Rect(parent, name, default);
        rect.StretchToParent();
        var page = rect.SceneObject.AddComponent<UIPage>();
        _ = page.CacheCanvas;
        _ = page.CachedCanvasGroup;
        return page;
    }

    /// <summary>Makes <paramref name="obj"/> an animated element with these show and hide tweens.</summary>
    public static UIElement Element(SceneObject obj, TransitionConfig[] show, TransitionConfig[] hide)
    {
        var transition = obj.GetOrAddComponent<UIElementTransition>();
        transition.showTransitions = show;
        transition.hideTranstions = hide;
        return obj.GetOrAddComponent<UIElement>();
    }

    /// <summary>Adds <paramref name="element"/> to the page's order with the waits after it.</summary>
    public static UIElement AddTo(UIPage page, UIElement element, float delayShowNext = 0f, float delayHideNext = 0f)
    {
        page.elementConfig.Add(new UIPage.UIElementConfig
        {
            element = element,
            delayShowNextElement = delayShowNext,
            delayHideNextElement = delayHideNext,
        });
        return element;
    }

    public static TransitionConfig Fade(float from, float to, float seconds, TweenEaseType easing = TweenEaseType.easeOutQuad) =>
        Entry(UITransitionType.Fade, from, to, seconds, easing);

    public static TransitionConfig Zoom(float from, float to, float seconds, TweenEaseType easing = TweenEaseType.easeOutBack) =>
        Entry(UITransitionType.Zoom, from, to, seconds, easing);

    /// <summary>A move along y from an offset to an offset of the rest position, in canvas units.</summary>
    public static TransitionConfig MoveY(float from, float to, float seconds, TweenEaseType easing = TweenEaseType.easeOutQuad) =>
        Entry(UITransitionType.MoveY, from, to, seconds, easing);

    /// <summary>A turn about z from and to degrees off the rest rotation.</summary>
    public static TransitionConfig Turn(float from, float to, float seconds, TweenEaseType easing = TweenEaseType.easeOutBack) =>
        Entry(UITransitionType.RotateZ, from, to, seconds, easing);

    private static TransitionConfig Entry(UITransitionType type, float from, float to, float seconds, TweenEaseType easing) =>
        new() { transitionType = type, begin = from, end = to, duration = seconds, easing = easing };
}
