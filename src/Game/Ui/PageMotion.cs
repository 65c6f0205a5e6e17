using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;
using static ToyHeap.Game.StandardAssetsNew.UIElementTransition;

namespace ToyHeap.Game.Ui;

/// <summary>
/// A page's show and hide motion for scene code: animated elements with their show and hide tweens, their place in
/// the page's order, the tween entries themselves, and the motions every popup shares.
/// </summary>
public static class PageMotion
{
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

    /// <summary>A panel's show and hide: it pops in from half size and shrinks away.</summary>
    public static UIElement PopIn(SceneObject panel) => Element(panel,
        [Zoom(0.5f, 1f, 0.3f), Fade(0f, 1f, 0.15f)],
        [Zoom(1f, 0.8f, 0.2f, TweenEaseType.easeInQuad), Fade(1f, 0f, 0.2f)]);

    /// <summary>Content's show and hide: it rises into view and fades away.</summary>
    public static UIElement Rise(SceneObject content) => Element(content,
        [MoveY(-80f, 0f, 0.25f), Fade(0f, 1f, 0.25f)],
        [Fade(1f, 0f, 0.15f)]);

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
